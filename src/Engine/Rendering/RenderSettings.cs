namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// The lighting of the whole view: ambient light, linear fog and the sky. Every property may be changed (or tweened)
/// at any time and shows in the next frame. Reached as <c>RenderSystem.Current.Settings</c>.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.38f, 0.4f, 0.45f);

    public bool FogEnabled { get; set; } = true;

    /// <summary>What distant surfaces fade to.</summary>
    public Color FogColor { get; set; } = new(0.62f, 0.7f, 0.8f);

    /// <summary>Metres from the camera where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 120f;

    /// <summary>The colour behind everything, where no surface is drawn.</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.68f, 0.85f);

    /// <summary>The sun to use; null takes the first live <see cref="Rendering.Sun"/>.</summary>
    public Sun? Sun { get; set; }
}
