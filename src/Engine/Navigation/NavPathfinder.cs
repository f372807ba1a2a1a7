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

    // A heuristic a shade above the true distance breaks the many ties of an open floor toward the goal, so far
    // fewer cells are opened; paths stay within five percent of the cheapest, and smoothing straightens them anyway.
    private const float Greed = 1.05f;
    private Node[] nodes = [];
    private int stamp;
    private readonly CellHeap open = new();
    private readonly List<int> cells = new();
    private readonly List<int> turns = new();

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
        for (var c = end; c != -1; c = nodes[c].Parent) cells.Add(c);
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
        if (nodes.Length >= count) return;
        nodes = new Node[count];
        stamp = 0;
    }

    private bool Search(NavGrid grid, int from, int to, Vector3 goal, ReadOnlySpan<float> areaCosts, out int end)
    {
        if (++stamp == int.MaxValue) { Array.Clear(nodes); stamp = 1; }
        var w = grid.Width;
        var areas = grid.Areas;
        var size = grid.CellSize;
        var (gx, gz) = to >= 0 ? (to % w, to / w) : grid.CellOf(goal);
        open.Clear();
        nodes[from] = new Node { Cost = 0, Parent = -1, Seen = stamp };
        open.Push(from, Heuristic(from % w, from / w, gx, gz) * size * Greed);
        end = from;
        var bestGuess = float.MaxValue;
        while (open.TryPop(out var current))
        {
            ref var here = ref nodes[current];
            if (here.Closed == stamp) continue;
            here.Closed = stamp;
            int cx = current % w, cz = current / w;
            var guess = Heuristic(cx, cz, gx, gz);
            if (guess < bestGuess) { bestGuess = guess; end = current; }
            if (current == to) return true;
            var links = grid.Links[current];
            var hereCost = areaCosts[areas[current]];
            for (var dir = 0; links != 0; dir++, links >>= 1)
            {
                if ((links & 1) == 0) continue;
                var (dx, dz) = NavGrid.Directions[dir];
                int nx = cx + dx, nz = cz + dz;
                var next = nz * w + nx;
                ref var node = ref nodes[next];
                if (node.Closed == stamp) continue;
                var step = (dir >= 4 ? Sqrt2 : 1f) * size * 0.5f * (hereCost + areaCosts[areas[next]]);
                var g = here.Cost + step;
                if (node.Seen == stamp && g >= node.Cost) continue;
                node.Seen = stamp;
                node.Cost = g;
                node.Parent = current;
                open.Push(next, g + Heuristic(nx, nz, gx, gz) * size * Greed);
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

/// <summary>Search state of one cell; the stamps tell this query's marks from stale ones without clearing.</summary>
internal struct Node
{
    public float Cost;
    public int Parent;
    public int Seen;
    public int Closed;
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
