/*
 * Implements the painter interface with empty drawing methods, so that drawing code can be run for
 * its other effects, such as the order of calls. Only Size gives a real answer, the vector passed
 * in or 1280 × 720, for code that lays itself out by it.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

/// <summary>A surface that paints nothing and keeps nothing, for drawing code whose calls do not matter.</summary>
internal sealed class NullPainter(Vector2 size) : IPainter2D
{
    public NullPainter() : this(new Vector2(1280, 720)) { }

    public Vector2 Size => size;
    public void FillRect(RectangleF rect, Color color) { }
    public void FillRoundedRect(RectangleF rect, float radius, Color color) { }
    public void StrokeRect(RectangleF rect, float thickness, Color color) { }
    public void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color) { }
    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint) { }
    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) { }
    /// <summary>
    /// Clips are not counted, so this painter cannot tell whether pushes and pops match.
    /// </summary>
    public void PushClip(RectangleF rect) { }
    public void PopClip() { }
}
