using System.Runtime.CompilerServices;
namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// The grid seen from afar: square blocks of <see cref="Size"/> × <see cref="Size"/> cells, linked to a neighbouring
/// block wherever any of their cells links across, with the areas found in each. A block link promises nothing
/// about the cells inside, so a way over the blocks is never much longer than the way over the cells, and often
/// shorter; the path search steers by it and still walks cell by cell.
/// </summary>
internal sealed class NavBlocks
{
    public const int Size = 4;
    public const int Shift = 2;

    // Direction index (as in NavGrid.Directions) of a step between blocks, by (dx + 1) * 3 + (dz + 1); -1 for none.
    private static readonly sbyte[] DirectionOf = [7, 1, 5, 3, -1, 2, 6, 0, 4];

    // Per place of a cell in its block (z * Size + x), the links that lead out of the block.
    private static readonly byte[] Leaving = LinksLeaving();

    private static byte[] LinksLeaving()
    {
        var leaving = new byte[Size * Size];
        for (var place = 0; place < leaving.Length; place++)
        for (var dir = 0; dir < NavGrid.Directions.Length; dir++)
        {
            var (dx, dz) = NavGrid.Directions[dir];
            var (x, z) = (place % Size + dx, place / Size + dz);
            if (x is < 0 or >= Size || z is < 0 or >= Size) leaving[place] |= (byte)(1 << dir);
        }
        return leaving;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public NavBlocks(NavGrid grid)
    {
        Width = (grid.Width + Size - 1) >> Shift;
        Depth = (grid.Depth + Size - 1) >> Shift;
        Links = new byte[Width * Depth];
        Areas = new uint[Width * Depth];
        var heights = grid.Heights;
        for (var z = 0; z < grid.Depth; z++)
        for (var x = 0; x < grid.Width; x++)
        {
            var cell = z * grid.Width + x;
            if (float.IsNaN(heights[cell])) continue;
            var block = Of(x, z);
            Areas[block] |= 1u << grid.Areas[cell];
            var (rx, rz) = (x & (Size - 1), z & (Size - 1));
            var links = grid.Links[cell] & Leaving[rz * Size + rx];
            for (var dir = 0; links != 0; dir++, links >>= 1)
            {
                if ((links & 1) == 0) continue;
                var (dx, dz) = NavGrid.Directions[dir];
                Links[block] |= (byte)(1 << DirectionOf[((rx + dx) >> Shift) * 3 + ((rz + dz) >> Shift) + 4]);
            }
        }
    }

    public int Width { get; }
    public int Depth { get; }

    /// <summary>Per block, one bit per neighbouring block it links to, in the bit order of <see cref="NavGrid.Links"/>.</summary>
    public byte[] Links { get; }

    /// <summary>Per block, one bit per area number among its walkable cells.</summary>
    public uint[] Areas { get; }

    public int Of(int cellX, int cellZ) => (cellZ >> Shift) * Width + (cellX >> Shift);
}
