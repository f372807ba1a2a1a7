using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Flat drawing in screen pixels (origin top left, y down), implemented by the backend: the UI toolkit and
/// world labels draw through it. Text is drawn one run at a time; wrapping and rich text are laid out by the engine
/// (Text/) with the same font metrics, so layout is identical with or without a window.
/// </summary>
public interface IPainter2D
{
    /// <summary>The size of the surface being painted, in pixels.</summary>
    Vector2 Size { get; }

    void FillRect(RectangleF rect, Color color);

    /// <summary>A rectangle with rounded corners; <paramref name="radius"/> in pixels.</summary>
    void FillRoundedRect(RectangleF rect, float radius, Color color);

    void StrokeRect(RectangleF rect, float thickness, Color color);

    /// <summary>A filled circle sector from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> clockwise (0 = up).</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color);

    /// <summary>Draws part of a texture (source in texture pixels) into <paramref name="destination"/>, tinted.</summary>
    void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint);

    /// <summary>One run of text with its top-left corner at <paramref name="position"/>; <paramref name="size"/> is the font size in pixels.</summary>
    void DrawText(string text, Vector2 position, float size, FontStyle style, Color color);

    /// <summary>
    /// Width and height of a run of text as <see cref="DrawText"/> would draw it. The default is an estimate for
    /// surfaces without fonts; the backend measures with its real font.
    /// </summary>
    Vector2 MeasureText(string text, float size, FontStyle style) => new(text.Length * size * 0.55f, size);

    /// <summary>Limits drawing to the intersection of <paramref name="rect"/> and the current clip until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectangleF rect);

    void PopClip();
}

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
