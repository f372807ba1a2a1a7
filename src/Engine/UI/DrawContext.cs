using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// What an element needs to draw itself: the painter, its rectangle in screen pixels, the canvas scale (screen
/// pixels per canvas unit) and the opacity of its groups, to multiply into its colours.
/// </summary>
public readonly record struct DrawContext(IPainter2D Painter, RectangleF Rect, float Scale, float Opacity)
{
    public Color Fade(Color c) => c with { A = c.A * Opacity };
}
