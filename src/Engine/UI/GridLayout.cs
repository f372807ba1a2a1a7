using System.Numerics;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 for as many as fit the container's inner width.</summary>
    public int Columns { get; set; }

    internal override bool Arrange(UiElement container)
    {
        var p = Padding;
        var columns = Columns > 0 ? Columns
            : Math.Max(1, (int)((container.Rect.Width - p.Left - p.Right + Spacing.X) / (CellSize.X + Spacing.X)));
        var index = 0;
        foreach (var child in Arranged(container))
        {
            var (row, column) = Math.DivRem(index++, columns);
            Put(child, p.Left + column * (CellSize.X + Spacing.X), p.Top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
        if (!FitContent) return false;
        var rows = (index + columns - 1) / columns;
        return Resize(container, null, p.Top + p.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }
}
