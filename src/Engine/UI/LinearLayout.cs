namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>Children one after another, top to bottom (<see cref="VerticalLayout"/>) or left to right (<see cref="HorizontalLayout"/>).</summary>
public abstract class LinearLayout(bool vertical) : LayoutGroup
{
    /// <summary>Gap between neighbours, canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Across the direction: where narrower children sit.</summary>
    public LayoutAlign ChildAlign { get; set; }

    /// <summary>Across the direction: children fill the container's inner width (height for a row).</summary>
    public bool StretchChildren { get; set; }

    /// <summary>Along the direction: children take their preferred length (a label's text height) instead of their own size.</summary>
    public bool UsePreferredSize { get; set; }

    internal override bool Arrange(UiElement container)
    {
        var p = Padding;
        var cross = vertical ? container.Rect.Width - p.Left - p.Right : container.Rect.Height - p.Top - p.Bottom;
        var along = vertical ? p.Top : p.Left;
        var any = false;
        foreach (var child in Arranged(container))
        {
            var own = child.SizeDelta;
            var across = StretchChildren ? cross : vertical ? own.X : own.Y;
            var length = vertical ? own.Y : own.X;
            if (UsePreferredSize)
            {
                var preferred = child.PreferredSize(vertical ? across : float.PositiveInfinity);
                length = vertical ? preferred.Y : preferred.X;
            }
            var offset = Offset(ChildAlign, cross - across);
            if (vertical) Put(child, p.Left + offset, along, across, length);
            else Put(child, along, p.Top + offset, length, across);
            along += length + Spacing;
            any = true;
        }
        if (any) along -= Spacing;
        if (!FitContent) return false;
        return vertical ? Resize(container, null, along + p.Bottom) : Resize(container, along + p.Right, null);
    }
}

public sealed class VerticalLayout() : LinearLayout(vertical: true);

public sealed class HorizontalLayout() : LinearLayout(vertical: false);
