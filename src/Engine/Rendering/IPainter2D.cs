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

    /// <summary>
    /// A filled triangle, its corners in any order. The default paints it in rows of one pixel, which any surface
    /// can do; the backend draws it in one call.
    /// </summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var top = MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
        var bottom = MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        for (var y = top; y < bottom; y++)
        {
            // Where the row's middle line crosses the three edges; a row the triangle misses has no span.
            var middle = y + 0.5f;
            var left = float.PositiveInfinity;
            var right = float.NegativeInfinity;
            Cross(a, b, middle, ref left, ref right);
            Cross(b, c, middle, ref left, ref right);
            Cross(c, a, middle, ref left, ref right);
            if (right > left) FillRect(new RectangleF(left, y, right - left, 1f), color);
        }

        static void Cross(Vector2 p, Vector2 q, float y, ref float left, ref float right)
        {
            if ((y < p.Y) == (y < q.Y)) return;
            var x = p.X + (y - p.Y) / (q.Y - p.Y) * (q.X - p.X);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
    }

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
