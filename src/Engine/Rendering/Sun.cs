using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Directional light: it shines along its object's forward axis, so turning the object (the clock does, through its
/// Euler angles) moves the light. The scene's sun is <see cref="RenderSettings.Sun"/> when set, else the first live one.
/// </summary>
public sealed class Sun : RenderComponent
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Multiplies <see cref="Color"/>; 1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    private protected override void Register(RenderSystem system) => system.Suns.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Suns.Remove(this);
}
