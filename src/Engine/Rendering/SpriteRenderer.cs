using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A flat picture in the world: a <see cref="Size"/>-metre quad in its object's xy plane, centred on it, seen from both
/// sides, unlit and blended. Sprites are drawn after opaque geometry in <see cref="SortingOrder"/> (higher on top),
/// then farthest first — the order the change laid out on a counter needs.
/// </summary>
public sealed class SpriteRenderer : RenderComponent
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture to show, in texture pixels; null for all of it.</summary>
    public RectangleF? Source { get; set; }

    public Vector2 Size { get; set; } = new(0.2f, 0.2f);
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    private protected override void Register(RenderSystem system) => system.Sprites.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Sprites.Remove(this);
}
