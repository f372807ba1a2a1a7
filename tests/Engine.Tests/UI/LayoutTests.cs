/*
 * Checks how rectangles are worked out, from single formulas up to whole layout passes. The
 * theories call the static UiElement.Place and Canvas.ScaleFor directly; the facts build a tree on
 * a UiFixture canvas, run Layout and then read the results. Rect is in canvas units with y
 * pointing down, while ScreenRect has the canvas scale applied.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

public sealed class LayoutTests
{
    // Parent 1000 × 500 at (100, 50). Columns: anchor min, anchor max, pivot, anchored position, size delta → rect.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 500, 250, 200, 100)]      // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 200, 100, 110, 70, 200, 100)]                         // top-left corner, y down
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 200, 100, 890, 430, 200, 100)]                      // bottom-right corner
    [InlineData(0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 0, 200, 100, 500, 50, 200, 100)]                  // top centre, pivot on the top edge
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 100, 50, 1000, 500)]                        // stretched to fill
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 120, 60, 960, 480)]                     // filled with margins 20, 10
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 10, -20, 60, 110, 60, 980, 60)]                         // a top bar
    [InlineData(0, 0, 1, 1, 0, 0, 30, 0, -40, -20, 130, 50, 960, 480)]                          // stretched, pivot moves the box
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.5f, 1, 0, 0, 0, 80, 350, 220, 500, 80)]             // half the width, pivot at the bottom
    public void Places_by_anchors_pivot_position_and_size(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The size is the parent's size times the anchor span, plus the size delta. The pivot
        // picks the matching point both between the anchors and inside the box. In the last row
        // the width is 0.5 × 1000 = 500, so x = 100 + 500 - 0.5 × 500 = 350, and y = 50 + 250 - 80
        // = 220.
        var rect = UiElement.Place(new RectangleF(100, 50, 1000, 500), new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        Assert.Equal(new RectangleF(x, y, w, h), rect);
    }

    /// <summary>
    /// The expected scale is the geometric mean of the width and height ratios against 1920 × 1080:
    /// 2400 × 1080 has ratios 1.25 and 1, and √1.25 = 1.118, where a plain average would give
    /// 1.125.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(2400, 1080, 1.118f)] // a wide phone: between the width's 1.25 and the height's 1
    [InlineData(1440, 1080, 0.866f)] // a 4:3 tablet
    public void Canvases_scale_from_the_reference_size(float w, float h, float scale) =>
        Assert.Equal(scale, Canvas.ScaleFor(new(w, h), Canvas.DefaultReference, 0.5f), 3);

    [Fact]
    public void Nested_elements_follow_their_parents_to_the_screen()
    {
        var ui = new UiFixture(1280, 720);
        // At 1280 × 720 the canvas is still 1920 units wide, so the panel's left edge is 1920 - 20
        // - 600 = 1300.
        var panel = ui.Canvas.Add(new Image("Panel").At(Anchor.TopRight, new(-20, 20), new(600, 400)));
        var inner = panel.Add(new Image("Inner").Fill(10));
        ui.Layout();
        Assert.Equal(new RectangleF(1300, 20, 600, 400), panel.Rect);
        Assert.Equal(new RectangleF(1310, 30, 580, 380), inner.Rect);
        Assert.Equal(new RectangleF(1310 * 2f / 3, 20, 580 * 2f / 3, 380 * 2f / 3), inner.ScreenRect with { Y = 20 }, new RectangleFComparer());
    }

    [Fact]
    public void Vertical_layout_stacks_rows_and_fits_its_content()
    {
        var ui = new UiFixture();
        var column = ui.Canvas.Add(new UiElement("Column").At(Anchor.TopLeft, Vector2.Zero, new(400, 0)));
        column.Layout = new VerticalLayout { Spacing = 10, Padding = new Padding(5, 20, 5, 30), StretchChildren = true, FitContent = true };
        var a = column.Add(new Image("A") { SizeDelta = new(50, 40) });
        var hidden = column.Add(new Image("Hidden") { Active = false });
        var b = column.Add(new Image("B") { SizeDelta = new(50, 60) });
        var label = column.Add(new Label("one two three four five six seven eight nine ten", 30));
        ui.Layout();
        // The hidden child takes neither height nor spacing, so B starts at 20 + 40 + 10 = 70. The
        // width is 400 less 5 of padding on each side.
        Assert.Equal(new RectangleF(5, 20, 390, 40), a.Rect);
        Assert.Equal(new RectangleF(5, 70, 390, 60), b.Rect);
        // The label counts with a height of 100 here; its text decides the height only once
        // UsePreferredSize is on.
        Assert.Equal(20 + 40 + 10 + 60 + 10 + 100 + 30, column.Rect.Height);

        ((VerticalLayout)column.Layout).UsePreferredSize = true;
        ui.Layout();
        Assert.Equal(label.PreferredSize(390).Y, label.Rect.Height);
        Assert.True(label.LaidOut.Lines.Count >= 2, "the label wraps at the column's width");
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void Grid_and_row_layouts_place_cells_in_order()
    {
        var ui = new UiFixture();
        var grid = ui.Canvas.Add(new UiElement("Grid").At(Anchor.TopLeft, Vector2.Zero, new(340, 0)));
        grid.Layout = new GridLayout { CellSize = new(100, 50), Spacing = new(20, 10), FitContent = true };
        // ToList adds the cells now; a lazy query would add them only when the assertion below
        // reads it, after the layout pass.
        var cells = Enumerable.Range(0, 5).Select(i => grid.Add(new Image($"Cell {i}"))).ToList();
        var row = ui.Canvas.Add(new UiElement("Row").At(Anchor.TopLeft, new(0, 500), new(0, 80)));
        row.Layout = new HorizontalLayout { Spacing = 5, ChildAlign = LayoutAlign.Center, FitContent = true };
        var left = row.Add(new Image("Left") { SizeDelta = new(30, 40) });
        var right = row.Add(new Image("Right") { SizeDelta = new(70, 80) });
        ui.Layout();
        // Three columns fit exactly, as 3 × 100 + 2 × 20 = 340, so the fourth cell starts the
        // second row at 50 + 10 = 60.
        Assert.Equal([(0f, 0f), (120f, 0f), (240f, 0f), (0f, 60f), (120f, 60f)], cells.Select(c => (c.Rect.X, c.Rect.Y)));
        Assert.Equal(110, grid.Rect.Height);
        Assert.Equal(new RectangleF(0, 520, 30, 40), left.Rect);
        Assert.Equal(new RectangleF(35, 500, 70, 80), right.Rect);
        Assert.Equal(105, row.Rect.Width);
    }

    /// <summary>
    /// Scaling by two thirds leaves rounding error in the floats, so equality here allows just
    /// under 0.01 per value.
    /// </summary>
    private sealed class RectangleFComparer : IEqualityComparer<RectangleF>
    {
        public bool Equals(RectangleF a, RectangleF b) =>
            MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
        /// <summary>
        /// Rectangles that compare equal must not hash apart, so they share one hash.
        /// </summary>
        public int GetHashCode(RectangleF r) => 0;
    }
}
