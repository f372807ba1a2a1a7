using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cutting of blocked corners, steps weighted by the area
/// costs), then line-of-sight smoothing that never shortcuts through costlier cells than the path it replaces.
/// Buffers are kept between queries; one finder serves one thread.
/// </summary>
public sealed class NavPathfinder
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);
    private float[] cost = [];
    private int[] parent = [];
    private int[] seen = [];
    private int[] closed = [];
    private int stamp;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = new();

    /// <summary>
    /// Fills <paramref name="corners"/> with the path from <paramref name="start"/> toward <paramref name="goal"/>:
    /// the start, the turning points and the end, which is the goal when it is reachable and otherwise the reachable
    /// point nearest to it. <paramref name="areaCosts"/> holds a cost factor (≥ 1) per area number.
    /// </summary>
    public NavPathStatus FindPath(NavGrid grid, Vector3 start, Vector3 goal, ReadOnlySpan<float> areaCosts, List<Vector3> corners)
    {
        corners.Clear();
        var from = grid.NearestWalkable(start, 1f);
        if (from < 0) return NavPathStatus.Invalid;
        var snappedGoal = grid.NearestWalkable(goal, 0.75f);
        Reserve(grid.Width * grid.Depth);

        var reached = Search(grid, from, snappedGoal, goal, areaCosts, out var end);
        cells.Clear();
        for (var c = end; c != -1; c = parent[c]) cells.Add(c);
        cells.Reverse();

        corners.Add(start);
        Smooth(grid, areaCosts, corners);
        var exact = reached && grid.CellOf(goal) == (end % grid.Width, end / grid.Width) && grid.IsWalkable(goal);
        var last = exact ? new Vector3(goal.X, grid.Heights[end], goal.Z) : grid.CenterOf(end);
        if (Vector3.DistanceSquared(corners[^1], last) > 1e-8f) corners.Add(last);
        return reached && (exact || Vector3.Distance(last, goal) <= 0.75f + grid.CellSize) ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private void Reserve(int count)
    {
        if (seen.Length >= count) return;
        cost = new float[count];
        parent = new int[count];
        seen = new int[count];
        closed = new int[count];
        stamp = 0;
    }

    private bool Search(NavGrid grid, int from, int to, Vector3 goal, ReadOnlySpan<float> areaCosts, out int end)
    {
        if (++stamp == int.MaxValue) { Array.Clear(seen); Array.Clear(closed); stamp = 1; }
        int w = grid.Width, d = grid.Depth;
        var h = grid.Heights;
        var areas = grid.Areas;
        var size = grid.CellSize;
        var (gx, gz) = to >= 0 ? (to % w, to / w) : grid.CellOf(goal);
        open.Clear();
        cost[from] = 0;
        parent[from] = -1;
        seen[from] = stamp;
        open.Enqueue(from, Heuristic(from % w, from / w, gx, gz) * size);
        end = from;
        var bestGuess = float.MaxValue;
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current] == stamp) continue;
            closed[current] = stamp;
            int cx = current % w, cz = current / w;
            var guess = Heuristic(cx, cz, gx, gz);
            if (guess < bestGuess) { bestGuess = guess; end = current; }
            if (current == to) return true;
            var here = h[current];
            var hereCost = areaCosts[areas[current]];
            for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= w || nz >= d) continue;
                var next = nz * w + nx;
                if (closed[next] == stamp || float.IsNaN(h[next]) || MathF.Abs(h[next] - here) > grid.MaxClimb) continue;
                if (dx != 0 && dz != 0 && (float.IsNaN(h[cz * w + nx]) || float.IsNaN(h[nz * w + cx]))) continue;
                var step = (dx != 0 && dz != 0 ? Sqrt2 : 1f) * size * 0.5f * (hereCost + areaCosts[areas[next]]);
                var g = cost[current] + step;
                if (seen[next] == stamp && g >= cost[next]) continue;
                seen[next] = stamp;
                cost[next] = g;
                parent[next] = current;
                open.Enqueue(next, g + Heuristic(nx, nz, gx, gz) * size);
            }
        }
        return false;
    }

    /// <summary>Octile distance in cells: exact on an open floor of cost 1, never more than the true cost.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps only the cells where the path must turn: each corner is the furthest cell seen from the last.</summary>
    private void Smooth(NavGrid grid, ReadOnlySpan<float> areaCosts, List<Vector3> corners)
    {
        var anchor = 0;
        var worst = areaCosts[grid.Areas[cells[0]]];
        for (var i = 1; i < cells.Count; i++)
        {
            worst = MathF.Max(worst, areaCosts[grid.Areas[cells[i]]]);
            if (Visible(grid, areaCosts, cells[anchor], cells[i], worst)) continue;
            anchor = i - 1;
            corners.Add(grid.CenterOf(cells[anchor]));
            worst = MathF.Max(areaCosts[grid.Areas[cells[anchor]]], areaCosts[grid.Areas[cells[i]]]);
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

/// <summary>How far a computed path goes.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start is off the walkable surface, or nothing is built.</summary>
    Invalid,
    /// <summary>The goal is unreachable; the path ends at the reachable point nearest to it.</summary>
    Partial,
    Complete,
}
