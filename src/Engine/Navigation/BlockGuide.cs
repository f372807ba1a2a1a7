namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// Cheapest costs from every block to the goal's block over <see cref="NavBlocks"/> (each block weighed by the
/// cheapest area in it): a floor under the real cost of walking from a block to the goal, give or take one block
/// at either end. The path search adds it to its straight-line estimate, so it heads for the door it must use
/// instead of flooding every aisle that points at the goal. Buffers are kept between queries.
/// </summary>
internal sealed class BlockGuide
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>What <see cref="Toward"/> answers in the goal's block and where the way is not worked out.</summary>
    public const byte Here = 255;

    // The direction back along each of NavGrid.Directions.
    private static readonly byte[] Back = [1, 0, 3, 2, 7, 6, 5, 4];
    private readonly CellHeap open = new();
    private float[] costs = [];
    private float[] blockCost = [];
    private byte[] toward = [];
    private int[] seen = [];
    private int[] settled = [];
    private float frontier;
    private int stamp;

    /// <summary>
    /// Works out the costs to <paramref name="goalBlock"/>, outwards from it until past the start's block by
    /// <paramref name="margin"/>: blocks further out than that cannot be on the way.
    /// </summary>
    public void Prepare(NavBlocks blocks, int goalBlock, int startBlock, float margin, ReadOnlySpan<float> areaCosts, float cellSize)
    {
        var count = blocks.Width * blocks.Depth;
        if (seen.Length < count)
        {
            costs = new float[count];
            blockCost = new float[count];
            toward = new byte[count];
            seen = new int[count];
            settled = new int[count];
            stamp = 0;
        }
        if (++stamp == int.MaxValue) { Array.Clear(seen); Array.Clear(settled); stamp = 1; }

        var w = blocks.Width;
        var side = NavBlocks.Size * cellSize;
        var links = blocks.Links;
        open.Clear();
        Reach(blocks, goalBlock, 0f, areaCosts);
        toward[goalBlock] = Here;
        open.Push(goalBlock, 0f);
        var stop = float.PositiveInfinity;
        frontier = float.PositiveInfinity;
        while (open.TryPop(out var block, out var cost))
        {
            if (settled[block] == stamp) continue;
            if (cost > stop) { frontier = cost; break; }
            settled[block] = stamp;
            if (block == startBlock) stop = cost + margin;
            int bx = block % w, bz = block / w;
            var here = blockCost[block];
            var out8 = links[block];
            for (var dir = 0; out8 != 0; dir++, out8 >>= 1)
            {
                if ((out8 & 1) == 0) continue;
                var (dx, dz) = NavGrid.Directions[dir];
                var next = (bz + dz) * w + bx + dx;
                var step = (dir >= 4 ? Sqrt2 : 1f) * side * 0.5f;
                if (seen[next] != stamp) Reach(blocks, next, float.PositiveInfinity, areaCosts);
                var g = cost + step * (here + blockCost[next]);
                if (g >= costs[next]) continue;
                costs[next] = g;
                toward[next] = Back[dir];
                open.Push(next, g);
            }
        }
    }

    /// <summary>
    /// The cost floor from a block to the goal's: its cost where worked out, otherwise the cost the work stopped at
    /// (infinite once every block the goal can be reached from was worked out).
    /// </summary>
    public float CostFrom(int block) => settled[block] == stamp ? costs[block] : frontier;

    /// <summary>The direction (as in <see cref="NavGrid.Directions"/>) of the next block on the cheapest way to the goal's, or <see cref="Here"/>.</summary>
    public byte Toward(int block) => settled[block] == stamp ? toward[block] : Here;

    private void Reach(NavBlocks blocks, int block, float cost, ReadOnlySpan<float> areaCosts)
    {
        seen[block] = stamp;
        costs[block] = cost;
        var cheapest = float.PositiveInfinity;
        for (var areas = blocks.Areas[block]; areas != 0; areas &= areas - 1)
            cheapest = MathF.Min(cheapest, areaCosts[System.Numerics.BitOperations.TrailingZeroCount(areas)]);
        blockCost[block] = cheapest;
    }
}
