namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// Arranges a container's active children (those not marked <see cref="UiElement.IgnoreLayout"/>) in sibling
/// order on every layout, overriding their placement: each child ends up pinned to the container's top-left
/// corner with its position and size set by the group.
/// </summary>
public abstract class LayoutGroup
{
    public Padding Padding { get; set; }

    /// <summary>Grows or shrinks the container along the group's direction to hold its children exactly (its anchors there must coincide).</summary>
    public bool FitContent { get; set; }

    /// <summary>Places the children; true when the container's own size changed (so it must be placed again).</summary>
    internal abstract bool Arrange(UiElement container);

    /// <summary>The children a layout places; walked without allocating, since layouts run every frame.</summary>
    protected static ArrangedChildren Arranged(UiElement container) => new(container.Children);

    protected readonly struct ArrangedChildren(IReadOnlyList<UiElement> children)
    {
        public Enumerator GetEnumerator() => new(children);

        public struct Enumerator(IReadOnlyList<UiElement> children)
        {
            private int index = -1;

            public readonly UiElement Current => children[index];

            public bool MoveNext()
            {
                while (++index < children.Count)
                    if (children[index] is { Active: true, IgnoreLayout: false }) return true;
                return false;
            }
        }
    }

    protected static void Put(UiElement child, float x, float y, float width, float height)
    {
        child.AnchorMin = Anchor.TopLeft;
        child.AnchorMax = Anchor.TopLeft;
        child.Pivot = Anchor.TopLeft;
        child.AnchoredPosition = new(x, y);
        child.SizeDelta = new(width, height);
    }

    protected static bool Resize(UiElement container, float? width, float? height)
    {
        var size = container.SizeDelta;
        var wanted = new System.Numerics.Vector2(width ?? size.X, height ?? size.Y);
        if (wanted == size) return false;
        container.SizeDelta = wanted;
        return true;
    }

    protected static float Offset(LayoutAlign align, float room) => align switch
    {
        LayoutAlign.Center => room / 2f,
        LayoutAlign.End => room,
        _ => 0f,
    };
}

/// <summary>Inner margins of a container, canvas units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }
}

/// <summary>Where children sit across a layout's direction when they are narrower than the container.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}
