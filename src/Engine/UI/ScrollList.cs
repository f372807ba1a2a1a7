using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A vertical window onto <see cref="Content"/>, which spans the list's width and is as tall as its own size (a
/// vertical layout with <see cref="LayoutGroup.FitContent"/> keeps it the height of its rows). Children are clipped
/// to the list. The wheel and a drag (started anywhere on the list, also on a row's button) scroll it; the offset
/// always stays within the content.
/// </summary>
public sealed class ScrollList : Image, IPointerHandler, IScrollHandler
{
    private float offset;
    private float dragOffset;
    private float dragFrom;

    public ScrollList(string name = "") : base(name, Color.Clear)
    {
        ClipsChildren = true;
        SizeDelta = new(600, 400);
        Content = Add(new UiElement("Content")
        {
            AnchorMin = Anchor.TopLeft,
            AnchorMax = Anchor.TopRight,
            Pivot = Anchor.TopLeft,
            SizeDelta = Vector2.Zero,
        });
    }

    /// <summary>Where the rows go.</summary>
    public UiElement Content { get; }

    /// <summary>How far the content is scrolled up, canvas units, 0 at the top.</summary>
    public float ScrollOffset
    {
        get => Math.Clamp(offset, 0f, MaxOffset);
        set => offset = Math.Max(0f, value);
    }

    public float MaxOffset => MathF.Max(0f, Content.SizeDelta.Y - Rect.Height);

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    public Color ScrollBarColor { get; set; } = new(1, 1, 1, 0.35f);

    public void ScrollToTop() => offset = 0;
    public void ScrollToBottom() => offset = float.MaxValue;

    protected override void BeforeChildrenLayout()
    {
        offset = ScrollOffset;
        Content.AnchoredPosition = new Vector2(0, -offset);
    }

    protected override void OnDrawOver(in DrawContext context)
    {
        var content = Content.SizeDelta.Y;
        if (content <= Rect.Height || content <= 0) return;
        var r = context.Rect;
        var width = 6f * context.Scale;
        var height = MathF.Max(r.Height * Rect.Height / content, 24f * context.Scale);
        var y = r.Y + (r.Height - height) * (MaxOffset <= 0 ? 0 : ScrollOffset / MaxOffset);
        context.Painter.FillRoundedRect(new RectangleF(r.Right - width - 3 * context.Scale, y, width, height), width / 2, context.Fade(ScrollBarColor));
    }

    void IScrollHandler.OnScroll(float notches) => ScrollOffset -= notches * WheelStep;

    bool IPointerHandler.CapturesDrag => true;

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        dragOffset = ScrollOffset;
        dragFrom = position.Y;
    }

    void IPointerHandler.OnPointerDrag(Vector2 position) => ScrollOffset = dragOffset - (position.Y - dragFrom);
}
