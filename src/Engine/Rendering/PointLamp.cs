namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A light at its object's position that fades to nothing at <see cref="Range"/>. Switch it with
/// <see cref="RenderComponent.Enabled"/> or its object's active flag. Up to <see cref="RenderSystem.MaxLamps"/> lamps
/// light a frame: the ones nearest the camera.
/// </summary>
public sealed class PointLamp : RenderComponent
{
    public Color Color { get; set; } = new(1f, 0.9f, 0.75f);

    /// <summary>Metres; the light reaches zero there.</summary>
    public float Range { get; set; } = 8f;

    public float Intensity { get; set; } = 1f;

    private protected override void Register(RenderSystem system) => system.Lamps.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Lamps.Remove(this);
}
