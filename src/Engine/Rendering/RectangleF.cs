/*
 * Stores a corner and a size, from which the edges are computed, so moving X or Y shifts Right or
 * Bottom too.
 */
using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>An axis-aligned rectangle in pixels (x right, y down).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Right and bottom edges are excluded, so a point on a shared edge belongs to one neighbour
    /// only.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectangleF Intersect(RectangleF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        // Rectangles that don't overlap give zero size: spans 0–10 and 20–30 yield x = 20, width
        // 0.
        return new RectangleF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public RectangleF Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public static RectangleF FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);
}
