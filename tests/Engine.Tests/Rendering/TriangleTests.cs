/*
 * Checks the triangle fill that IPainter2D supplies by itself, which covers a triangle with
 * rectangles one unit high. A right triangle with sides of 10 should give 10 rows and an area near
 * 10 * 10 / 2 = 50.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class TriangleTests
{
    [Theory]
    [InlineData(0, 0, 10, 0, 0, 10, 50, 10)]
    [InlineData(0, 10, 10, 0, 0, 0, 50, 10)]      // the same corners the other way round
    [InlineData(5, 0, 0, 10, 10, 10, 50, 10)]
    [InlineData(0, 0, 5, 5, 10, 10, 0, 0)]        // flat: nothing
    public void A_painter_without_its_own_triangles_paints_them_in_rows_covering_their_area(float ax, float ay, float bx, float by, float cx, float cy, float area, int rows)
    {
        // The default method is reachable through the interface, hence the cast below.
        var painter = new RecordingPainter();
        ((IPainter2D)painter).FillTriangle(new(ax, ay), new(bx, by), new(cx, cy), Color.White);
        Assert.Equal(rows, painter.Rects.Count);
        Assert.Equal(area, painter.Rects.Sum(r => r.Width * r.Height), 1f);
        Assert.All(painter.Rects, r => Assert.Equal(1f, r.Height));
    }
}
