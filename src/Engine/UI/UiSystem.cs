using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// The interface of one running game: the enabled canvases, the pointer as the interface sees it, and drawing.
/// The host feeds the pointer (<see cref="ProcessPointer"/>) once a frame before behaviours update, and calls
/// <see cref="Draw"/> after the world is drawn. Everything but drawing works without a window.
/// </summary>
public sealed partial class UiSystem : IFrameSystem
{
    private readonly List<(Canvas Canvas, long Order)> canvases = [];
    private readonly List<(Canvas Canvas, long Order)> ordered = [];
    private long enabledCount;

    /// <summary>The interface of <paramref name="loop"/>, made on first use.</summary>
    public static UiSystem For(GameLoop loop) => loop.GetOrAddSystem(() => new UiSystem());

    /// <summary>The window's size in pixels; canvases scale to it. 1920 × 1080 until the host says otherwise.</summary>
    public Vector2 ScreenSize { get; private set; } = Canvas.DefaultReference;

    /// <summary>The player's size for the whole interface, a factor on every canvas's scale (1 as designed).</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Canvases in drawing order (back to front).</summary>
    public IReadOnlyList<Canvas> Canvases => Ordered().Select(c => c.Canvas).ToList();

    public void SetScreenSize(Vector2 size)
    {
        if (size.X > 0 && size.Y > 0) ScreenSize = size;
    }

    /// <summary>Lays out every canvas for the current screen size.</summary>
    public void Layout()
    {
        foreach (var (c, _) in Ordered()) c.Layout(ScreenSize);
    }

    /// <summary>Draws every canvas, back to front, at the painter's size.</summary>
    public void Draw(IPainter2D painter)
    {
        SetScreenSize(painter.Size);
        Layout();
        foreach (var (c, _) in Ordered()) c.Root.DrawTree(painter, c.Scale, 1f);
    }

    /// <summary>The topmost element that catches the pointer at <paramref name="screenPoint"/> (pixels), or null.</summary>
    public UiElement? HitTest(Vector2 screenPoint)
    {
        var back = Ordered();
        for (var i = back.Count - 1; i >= 0; i--)
            if (back[i].Canvas.Root.HitTest(screenPoint / back[i].Canvas.Scale) is { } hit) return hit;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Any(c => c.Canvas == canvas)) return;
        canvases.Add((canvas, enabledCount++));
    }

    internal void Unregister(Canvas canvas) => canvases.RemoveAll(c => c.Canvas == canvas);

    /// <summary>
    /// The canvases back to front: by sort order, then by when they were enabled. Sorted afresh on each call, since a
    /// canvas's sort order may change at any time, into a list kept between frames (a handful, so insertion sort).
    /// </summary>
    private List<(Canvas Canvas, long Order)> Ordered()
    {
        ordered.Clear();
        foreach (var entry in canvases)
        {
            var at = ordered.Count;
            while (at > 0 && Before(entry, ordered[at - 1])) at--;
            ordered.Insert(at, entry);
        }
        return ordered;
    }

    private static bool Before((Canvas Canvas, long Order) a, (Canvas Canvas, long Order) b) =>
        a.Canvas.SortOrder != b.Canvas.SortOrder ? a.Canvas.SortOrder < b.Canvas.SortOrder : a.Order < b.Order;
}
