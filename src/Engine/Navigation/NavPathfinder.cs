using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cutting of blocked corners, steps weighted by the area
/// costs), steered by the cheapest way over the grid's coarse <see cref="NavBlocks"/>, then line-of-sight smoothing
/// that never shortcuts through costlier cells than the path it replaces. Buffers are kept between queries; one
/// finder serves one thread.
/// </summary>
public sealed partial class NavPathfinder
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    // An estimate a shade above the true cost breaks the many ties of an open floor toward the goal, so far fewer
    // cells are opened; paths stay within a few percent of the cheapest, and smoothing straightens them anyway.
    private const float Greed = 1.1f;

    // How far the block costs may run over the cost of walking, in block diagonals: at each end of a path a block's
    // middle is up to half a diagonal from the cell that stands for it. Counting less than the worst case keeps the
    // search tighter at the price of a path a few centimetres longer now and then.
    private const float BlockOvershoot = 0.5f;

    private Node[] nodes = [];
    private int stamp;
    private readonly CellHeap open = new();
    private readonly BlockGuide guide = new();
    private readonly List<int> cells = new();
    private readonly List<int> turns = new();

    // The query in progress.
    private int goalX, goalZ;
    private bool guided;
    private float slack;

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

        // A goal off the surface or on another piece of it is out of reach: the path ends at the cell nearest to it
        // on the start's piece, found there rather than by searching every cell the start can reach. (A goal beyond
        // the grid's edge still takes the search.)
        var target = snappedGoal;
        var regions = grid.Regions;
        var (aimX, aimZ) = snappedGoal >= 0 ? (snappedGoal % grid.Width, snappedGoal / grid.Width) : grid.CellOf(goal);
        var outOfReach = snappedGoal < 0 ? grid.Contains(goal) : regions[snappedGoal] != regions[from];
        if (outOfReach) target = grid.NearestInRegion(aimX, aimZ, regions[from], Math.Max(grid.Width, grid.Depth));
        var reached = Search(grid, from, target, goal, areaCosts, out var end) && !outOfReach;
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

    /// <summary>The cost of the last path found, before smoothing: for checking the search against an exact one.</summary>
    internal float LastCost { get; private set; }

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
        var links = grid.Links;
        var size = grid.CellSize;
        var blocks = grid.Blocks;
        (goalX, goalZ) = to >= 0 ? (to % w, to / w) : grid.CellOf(goal);
        slack = BlockOvershoot * NavBlocks.Size * Sqrt2 * size;
        // Without a goal cell, or with none the blocks reach, there is nothing to steer by: the search floods what
        // it can reach for the cell nearest the goal.
        guided = false;
        if (to >= 0)
        {
            var startBlock = blocks.Of(from % w, from / w);
            guide.Prepare(blocks, blocks.Of(goalX, goalZ), startBlock, 2 * slack, areaCosts, size);
            guided = !float.IsPositiveInfinity(guide.CostFrom(startBlock));
        }

        open.Clear();
        nodes[from] = new Node { Cost = 0, Parent = -1, Seen = stamp };
        open.Push(from, Estimate(blocks, from % w, from / w, size));
        end = from;
        var bestGuess = float.MaxValue;
        while (open.TryPop(out var current))
        {
            ref var here = ref nodes[current];
            if (here.Closed == stamp) continue;
            here.Closed = stamp;
            int cx = current % w, cz = current / w;
            var guess = Heuristic(cx, cz, goalX, goalZ);
            if (guess < bestGuess) { bestGuess = guess; end = current; }
            if (current == to) break;
            var hereCost = areaCosts[areas[current]];
            var out8 = links[current];
            for (var dir = 0; out8 != 0; dir++, out8 >>= 1)
            {
                if ((out8 & 1) == 0) continue;
                var (dx, dz) = NavGrid.Directions[dir];
                var next = current + dz * w + dx;
                ref var node = ref nodes[next];
                if (node.Closed == stamp) continue;
                var g = here.Cost + (dir >= 4 ? Sqrt2 : 1f) * size * 0.5f * (hereCost + areaCosts[areas[next]]);
                if (node.Seen == stamp && g >= node.Cost) continue;
                node.Seen = stamp;
                node.Cost = g;
                node.Parent = current;
                open.Push(next, g + Estimate(blocks, cx + dx, cz + dz, size));
            }
        }
        LastCost = nodes[end].Cost;
        return end == to;
    }

    /// <summary>
    /// The cost still to go from a cell, a shade high: the straight-line distance, or where the way round is longer,
    /// the way over the blocks less what it may run over.
    /// </summary>
    private float Estimate(NavBlocks blocks, int x, int z, float size)
    {
        var straight = Heuristic(x, z, goalX, goalZ) * size;
        if (!guided) return straight * Greed;
        var block = blocks.Of(x, z);
        var toward = guide.Toward(block);
        float floor;
        if (toward == BlockGuide.Here) floor = guide.CostFrom(block);
        else
        {
            // Across to the middle of the next block on the way, then on from there: this falls cell by cell as the
            // search moves on, where the block's own cost would leave all its cells alike and the search would open
            // every one of them.
            var (dx, dz) = NavGrid.Directions[toward];
            var middleX = ((x >> NavBlocks.Shift) + dx) * NavBlocks.Size + NavBlocks.Size / 2;
            var middleZ = ((z >> NavBlocks.Shift) + dz) * NavBlocks.Size + NavBlocks.Size / 2;
            floor = guide.CostFrom(block + dz * blocks.Width + dx) + Heuristic(x, z, middleX, middleZ) * size;
        }
        return MathF.Max(straight, floor - slack) * Greed;
    }

    /// <summary>Octile distance in cells: exact on an open floor of cost 1, never more than the true cost.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz);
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
