using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

public partial class UiElement
{
    /// <summary>
    /// The rectangle the anchor model gives inside <paramref name="parent"/>: the pivot sits at the anchors'
    /// reference point (between the anchor corners, by the pivot) plus the anchored position.
    /// </summary>
    public static RectangleF Place(RectangleF parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var origin = parent.Position;
        var min = origin + anchorMin * parent.Size;
        var max = origin + anchorMax * parent.Size;
        var size = max - min + sizeDelta;
        var pivotPoint = Vector2.Lerp(min, max, pivot) + anchoredPosition;
        var corner = pivotPoint - size * pivot;
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The size this element would like inside a layout group that gives it <paramref name="width"/>; fixed elements keep their size delta.</summary>
    public virtual Vector2 PreferredSize(float width) => SizeDelta;

    /// <summary>Sets the placement so that the rectangle is the parent's inset by the margins (anchors at the parent's corners).</summary>
    public void SetMargins(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        var offsetMin = new Vector2(left, top);
        SizeDelta = new Vector2(-right - left, -bottom - top);
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
    }

    internal void LayoutTree(RectangleF parentRect)
    {
        Rect = Place(parentRect, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
        if (Layout is not null && Layout.Arrange(this)) Rect = Place(parentRect, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
        BeforeChildrenLayout();
        // By index: a widget may close a popup of its own while the tree is laid out.
        for (var i = 0; i < children.Count; i++)
            if (children[i].Active) children[i].LayoutTree(Rect);
    }

    /// <summary>A hook for widgets that move their own children (a scroll list's content) once their rectangle is known.</summary>
    protected virtual void BeforeChildrenLayout() { }

    /// <summary>Lays out this element's subtree inside its parent's last rectangle, for a widget that changed it mid-frame.</summary>
    public void LayoutNow()
    {
        if (Parent is { } p) LayoutTree(p.Rect);
        else if (Canvas is { } c) c.Layout();
    }
}
