using System.Numerics;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>Short ways to place an element while building a screen; each returns the element.</summary>
public static class UiPlacement
{
    /// <summary>
    /// A fixed-size element pinned to one point of its parent: anchors and pivot at <paramref name="anchor"/> (unless a
    /// pivot is given), so <paramref name="position"/> is the offset from that point of the parent to the same point of this.
    /// </summary>
    public static T At<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) where T : UiElement
    {
        element.AnchorMin = anchor;
        element.AnchorMax = anchor;
        element.Pivot = pivot ?? anchor;
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        return element;
    }

    /// <summary>Fills the parent, inset by the margins.</summary>
    public static T Fill<T>(this T element, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : UiElement
    {
        element.SetMargins(left, top, right, bottom);
        return element;
    }

    public static T Fill<T>(this T element, float margin) where T : UiElement => element.Fill(margin, margin, margin, margin);

    public static T Named<T>(this T element, string name) where T : UiElement
    {
        element.Name = name;
        return element;
    }
}
