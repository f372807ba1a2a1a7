using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Per cell, the number (from 1) of the piece of the surface it belongs to: cells of one piece reach each other,
    /// cells of two never do. 0 off the surface. Numbered when the first path asks, so a rebuild that no path
    /// follows does not pay for it.
    /// </summary>
    internal int[] Regions => regions ??= LabelRegions();

    private int[]? regions;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int[] LabelRegions()
    {
        var labels = new int[Width * Depth];
        var stack = new int[Width * Depth];
        var region = 0;
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] != 0 || float.IsNaN(Heights[seed])) continue;
            labels[seed] = ++region;
            var top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                var cell = stack[--top];
                var links = Links[cell];
                for (var dir = 0; links != 0; dir++, links >>= 1)
                {
                    if ((links & 1) == 0) continue;
                    var (dx, dz) = Directions[dir];
                    var next = cell + dz * Width + dx;
                    if (labels[next] != 0) continue;
                    labels[next] = region;
                    stack[top++] = next;
                }
            }
        }
        return labels;
    }

    /// <summary>
    /// The cell of <paramref name="region"/> nearest to cell (<paramref name="x"/>, <paramref name="z"/>) by eight-way
    /// steps (the first found of equals), or -1 if the region has none within <paramref name="maxCells"/> cells.
    /// </summary>
    internal int NearestInRegion(int x, int z, int region, int maxCells)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        // Ring by ring (r steps out either way): no cell beyond ring r is nearer than r.
        for (var r = 0; r <= maxCells && r <= bestDistance; r++)
        for (var cz = Math.Max(0, z - r); cz <= Math.Min(Depth - 1, z + r); cz++)
        {
            if (cz == z - r || cz == z + r)
                for (var cx = Math.Max(0, x - r); cx <= Math.Min(Width - 1, x + r); cx++) Consider(cx, cz);
            else
            {
                if (x - r >= 0) Consider(x - r, cz);
                if (x + r < Width) Consider(x + r, cz);
            }
        }
        return best;

        void Consider(int cx, int cz)
        {
            var i = cz * Width + cx;
            if (Regions[i] != region) return;
            var (dx, dz) = (Math.Abs(cx - x), Math.Abs(cz - z));
            var distance = Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
    }
}
