namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A place the main camera can be sent to: while it is live (enabled, on an active object) and has the highest
/// <see cref="Priority"/>, the <see cref="CameraRig"/> blends the main camera to its position, rotation and field of view;
/// when it stops being live the rig blends back. Among equal priorities the one made live last wins.
/// </summary>
public sealed class VirtualCamera : RenderComponent
{
    private static long activations;

    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees; null keeps the rig's own.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>
    /// The narrowest horizontal field of view in degrees it keeps on any screen; on a screen too narrow for it the
    /// vertical field of view widens. Null leaves the vertical one as it is.
    /// </summary>
    public float? MinHorizontalFieldOfView { get; set; }

    /// <summary>The vertical field of view it asks for on a screen of <paramref name="aspect"/> (width over height); null keeps the rig's own.</summary>
    public float? FieldOfViewFor(float aspect)
    {
        if (FieldOfView is not { } vertical || MinHorizontalFieldOfView is not { } horizontal || aspect <= 0) return FieldOfView;
        var needed = 2f * MathF.Atan(MathF.Tan(horizontal * MathF.PI / 360f) / aspect) * 180f / MathF.PI;
        return MathF.Max(vertical, needed);
    }

    internal long ActivationOrder { get; private set; }

    private protected override void Register(RenderSystem system)
    {
        ActivationOrder = ++activations;
        system.VirtualCameras.Add(this);
    }

    private protected override void Unregister(RenderSystem system) => system.VirtualCameras.Remove(this);
}
