/*
 * Draws flat shapes, textures and text through raylib for whichever surface is current. The caller
 * selects the target and sets Size before drawing, since the outermost clip is cut to it. Shapes
 * are converted to raylib's conventions for angles, winding and roundness, while text is sent to
 * rlgl as one textured quad per visible glyph. Clips live on a stack whose top mirrors the active
 * scissor rectangle, so each PushClip needs a PopClip, with ResetClips as the way back to an empty
 * stack.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Flat drawing on the window or on a render target, in pixels from the top-left corner. Text is drawn glyph by glyph
/// from the font atlases (so italic can lean); clips nest as intersections through the GPU's scissor test.
/// </summary>
internal sealed class RaylibPainter(GpuTextures textures, FontSet fonts) : IPainter2D
{
    /// <summary>How far italic glyphs lean: horizontal pixels per pixel of height.</summary>
    private const float ItalicShear = 0.2f;

    /// <summary>
    /// Each entry is already cut by the ones below it, so the top alone is the whole effective
    /// clip.
    /// </summary>
    private readonly Stack<RectangleF> clips = new();

    public Vector2 Size { get; set; }

    public void FillRect(RectangleF rect, Color color) => DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());

    public void FillRoundedRect(RectangleF rect, float radius, Color color)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0 || shortSide <= 0)
        {
            FillRect(rect, color);
            return;
        }
        // raylib takes roundness as a share of half the short side: radius 10 on a 100 by 40
        // rectangle gives 0.5, and radius 30 gives 1.5, clamped to 1 for fully round ends.
        var roundness = Math.Clamp(2 * radius / shortSide, 0f, 1f);
        // Larger corners get more segments: radius 4 gives the minimum of 4, radius 20 gives 10,
        // and from radius 32 it stays at 16.
        var segments = Math.Clamp((int)(radius / 2), 4, 16);
        DrawRectangleRounded(rect.ToRaylib(), roundness, segments, color.ToRaylib());
    }

    public void StrokeRect(RectangleF rect, float thickness, Color color) => DrawRectangleLinesEx(rect.ToRaylib(), thickness, color.ToRaylib());

    public void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color)
    {
        // raylib measures from +x, clockwise on screen; ours from straight up.
        var start = startDegrees - 90;
        // About one segment per 6 degrees: a 90 degree sweep gets 15, a 10 degree one the minimum
        // of 4.
        var segments = Math.Clamp((int)(MathF.Abs(sweepDegrees) / 6), 4, 90);
        DrawCircleSector(centre, radius, start, start + sweepDegrees, segments, color.ToRaylib());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib draws only corners that run anticlockwise on the screen (y down): a negative cross product.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // For (0,0), (10,0), (0,10) the cross product is 100, so the last two corners swap;
        // callers may pass either winding.
        if (cross > 0) (b, c) = (c, b);
        DrawTriangle(a, b, c, color.ToRaylib());
    }

    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint)
    {
        var t = textures.Get(texture);
        var src = source.ToRaylib();
        if (texture.IsRenderTarget) src = new Raylib_cs.Rectangle(source.X, texture.Height - source.Y, source.Width, -source.Height);
        DrawTexturePro(t, src, destination.ToRaylib(), Vector2.Zero, 0, tint.ToRaylib());
    }

    /// <summary>
    /// Picks the atlas the same way as DrawText, so measured and drawn text use the same glyphs.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontStyle style) => fonts.For(size, style).Measure(text, size);

    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color)
    {
        if (text.Length == 0 || size <= 0) return;
        var atlas = fonts.For(size, style);
        var font = atlas.Font;
        var scale = size / atlas.BaseSize;
        var shear = style.HasFlag(FontStyle.Italic) ? ItalicShear : 0f;
        var c = color.ToRaylib();
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var x = position.X;
        var y = position.Y;
        // The baseline is taken as 80% of the size below the line's top. Italic lean is measured
        // from it, so points on it stay put: at size 20 a point 15 pixels above leans 3 right, and
        // one 5 below leans 1 left.
        var baseline = y + size * 0.8f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                // A new line returns to the starting x and moves down by exactly the text size.
                x = position.X;
                y += size;
                baseline += size;
                continue;
            }
            var g = atlas.GlyphIndex(rune);
            // A space draws no quad but still advances x below.
            if (rune.Value != ' ')
            {
                unsafe
                {
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    // The quad grows by the atlas padding on each side, and the texture
                    // coordinates below grow by the same amount, so the glyph keeps its scale and
                    // its edge pixels are not cut off.
                    var x0 = x + (info.OffsetX - pad) * scale;
                    var y0 = y + (info.OffsetY - pad) * scale;
                    var x1 = x0 + (rec.Width + 2 * pad) * scale;
                    var y1 = y0 + (rec.Height + 2 * pad) * scale;
                    float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                    float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                    var lean0 = (baseline - y0) * shear;
                    var lean1 = (baseline - y1) * shear;
                    Rlgl.SetTexture(font.Texture.Id);
                    Rlgl.Begin(Raylib_cs.DrawMode.Quads);
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    Rlgl.Normal3f(0, 0, 1);
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0 + lean0, y0);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0 + lean1, y1);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1 + lean1, y1);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1 + lean0, y0);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                }
            }
            // The advance is in atlas pixels, so it is scaled like the glyph itself.
            x += atlas.Advance(g) * scale;
        }
    }

    public void PushClip(RectangleF rect)
    {
        // The first clip is cut to the surface, later ones to their parent, so a nested clip
        // cannot widen the area.
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect.Intersect(new RectangleF(0, 0, Size.X, Size.Y));
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        // raylib keeps one scissor rectangle, not a stack, so the parent's must be set again.
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else EndScissorMode();
    }

    /// <summary>Drops clips left open by a drawer that threw, so the next one starts unclipped.</summary>
    public void ResetClips()
    {
        if (clips.Count == 0) return;
        clips.Clear();
        EndScissorMode();
    }

    private static void ApplyClip(RectangleF r)
    {
        // Rounds outwards so partly covered pixels stay visible: X 10.4 to Right 20.2 becomes x
        // 10, width 11. Negative extents become 0.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }
}
