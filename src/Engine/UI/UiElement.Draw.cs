using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

public partial class UiElement
{
    /// <summary>Draws this element alone, behind its children; plain containers draw nothing.</summary>
    protected virtual void OnDraw(in DrawContext context) { }

    /// <summary>Draws over the children (a scroll bar, a slider's handle over its parts).</summary>
    protected virtual void OnDrawOver(in DrawContext context) { }

    internal void DrawTree(IPainter2D painter, float scale, float parentOpacity)
    {
        if (!Active) return;
        var opacity = parentOpacity * Math.Clamp(Opacity, 0f, 1f);
        if (opacity <= 0f) return;
        var context = new DrawContext(painter, Scale(Rect, scale), scale, opacity);
        OnDraw(context);
        if (children.Count > 0)
        {
            if (ClipsChildren) painter.PushClip(context.Rect);
            foreach (var child in children) child.DrawTree(painter, scale, opacity);
            if (ClipsChildren) painter.PopClip();
        }
        OnDrawOver(context);
    }

    /// <summary>The topmost element under <paramref name="point"/> (canvas units) that catches the pointer, or null.</summary>
    internal UiElement? HitTest(Vector2 point)
    {
        if (!Active || !BlocksInput) return null;
        var inside = Rect.Contains(point);
        if (ClipsChildren && !inside) return null;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].HitTest(point) is { } hit) return hit;
        return HitTarget && inside ? this : null;
    }
}
