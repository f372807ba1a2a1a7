using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Navigation;

public sealed partial class NavPathfinder
{
    /// <summary>
    /// Keeps only the turns the path needs: of the cells where the grid path changes direction, each corner is the
    /// last one seen in a straight line from the previous corner.
    /// </summary>
    private void Smooth(NavGrid grid, ReadOnlySpan<float> areaCosts, List<Vector3> corners)
    {
        turns.Clear();
        turns.Add(0);
        for (var i = 1; i < cells.Count - 1; i++)
        {
            var inStep = cells[i] - cells[i - 1];
            var outStep = cells[i + 1] - cells[i];
            if (inStep != outStep) turns.Add(i);
        }
        if (cells.Count > 1) turns.Add(cells.Count - 1);

        var anchor = 0;
        var worst = areaCosts[grid.Areas[cells[0]]];
        var scanned = 0;
        for (var t = 1; t < turns.Count; t++)
        {
            for (var i = scanned + 1; i <= turns[t]; i++) worst = MathF.Max(worst, areaCosts[grid.Areas[cells[i]]]);
            scanned = turns[t];
            if (Visible(grid, areaCosts, cells[turns[anchor]], cells[turns[t]], worst)) continue;
            anchor = t - 1;
            corners.Add(grid.CenterOf(cells[turns[anchor]]));
            worst = areaCosts[grid.Areas[cells[turns[anchor]]]];
            for (var i = turns[anchor] + 1; i <= turns[t]; i++) worst = MathF.Max(worst, areaCosts[grid.Areas[cells[i]]]);
        }
    }

    /// <summary>Walks the cells a straight line crosses (with both cells at a diagonal crossing) and checks each.</summary>
    private static bool Visible(NavGrid grid, ReadOnlySpan<float> areaCosts, int a, int b, float maxCost)
    {
        var w = grid.Width;
        int x0 = a % w, z0 = a / w, x1 = b % w, z1 = b / w;
        int dx = Math.Abs(x1 - x0), dz = Math.Abs(z1 - z0);
        int sx = x1 > x0 ? 1 : -1, sz = z1 > z0 ? 1 : -1;
        var x = x0;
        var z = z0;
        var previous = grid.Heights[a];
        var error = dx - dz;
        for (var n = dx + dz; n > 0; n--)
        {
            var e2 = 2 * error;
            if (e2 > -dz && e2 < dx)
            {
                // Through a corner: both side cells must be open.
                if (!Open(grid, areaCosts, x + sx, z, maxCost, previous) || !Open(grid, areaCosts, x, z + sz, maxCost, previous)) return false;
                x += sx;
                z += sz;
                error += dx - dz;
                n--;
            }
            else if (e2 > -dz) { x += sx; error -= dz; }
            else { z += sz; error += dx; }
            if (!Open(grid, areaCosts, x, z, maxCost, previous)) return false;
            previous = grid.Heights[z * w + x];
        }
        return true;
    }

    private static bool Open(NavGrid grid, ReadOnlySpan<float> areaCosts, int x, int z, float maxCost, float previousHeight)
    {
        if (!grid.IsWalkable(x, z)) return false;
        var i = z * grid.Width + x;
        return MathF.Abs(grid.Heights[i] - previousHeight) <= grid.MaxClimb && areaCosts[grid.Areas[i]] <= maxCost;
    }
}

