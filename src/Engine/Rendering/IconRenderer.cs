using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Pictures of models for the UI (product and furniture icons), made off screen. <see cref="Request"/> copies the
/// model's meshes at once, so the caller may destroy the model straight after; the returned texture is drawn into at
/// the next rendered frame (<see cref="Texture.IsRendered"/> turns true) on a transparent background.
/// </summary>
public sealed class IconRenderer
{
    private readonly Queue<IconRequest> pending = new();

    internal int PendingCount => pending.Count;

    /// <summary>
    /// An icon of every live mesh renderer under <paramref name="model"/> (inactive parts included when the model itself
    /// is inactive), seen from <paramref name="yawDegrees"/> around and <paramref name="pitchDegrees"/> above its front
    /// (the −z side), framed to fill the picture.
    /// </summary>
    public Texture Request(SceneObject model, int size = 128, float yawDegrees = -30f, float pitchDegrees = 20f)
    {
        var root = model.Transform.WorldToLocalMatrix;
        var parts = new List<IconPart>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Enabled && r.Mesh is { } mesh && r.Material is { } material)
                parts.Add(new IconPart(mesh, material, r.Transform.LocalToWorldMatrix * root));
        return Request(parts, size, yawDegrees, pitchDegrees, model.Name);
    }

    public Texture Request(IReadOnlyList<IconPart> parts, int size = 128, float yawDegrees = -30f, float pitchDegrees = 20f, string name = "icon")
    {
        var target = Texture.CreateRenderTarget(size, size, $"icon {name}");
        pending.Enqueue(new IconRequest(target, parts, yawDegrees, pitchDegrees));
        return target;
    }

    /// <summary>The next icon to draw, for the backend.</summary>
    internal bool TryTake(out IconRequest request) => pending.TryDequeue(out request!);
}

/// <summary>One mesh of an icon's model, placed relative to the model's root.</summary>
public readonly record struct IconPart(Mesh Mesh, Material Material, Matrix4x4 Transform);

internal sealed record IconRequest(Texture Target, IReadOnlyList<IconPart> Parts, float YawDegrees, float PitchDegrees)
{
    /// <summary>The sphere around every part, in the model's space.</summary>
    public (Vector3 Centre, float Radius) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Parts)
            foreach (var v in p.Mesh.Positions)
            {
                var w = Vector3.Transform(v, p.Transform);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        if (min.X > max.X) return (Vector3.Zero, 1);
        return ((min + max) / 2, MathF.Max(0.01f, Vector3.Distance(min, max) / 2));
    }
}
