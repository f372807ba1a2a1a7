using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// A built walkable surface: a grid of square cells over the build bounds, each with the height of the floor an
/// agent stands on there (NaN where no agent fits) and the navigation area that covers it.
/// </summary>
public sealed partial class NavGrid
{
    internal NavGrid(Vector3 origin, float cellSize, int width, int depth, float maxClimb)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        MaxClimb = maxClimb;
        Heights = new float[width * depth];
        Areas = new byte[width * depth];
        Links = new byte[width * depth];
    }

    /// <summary>The eight neighbour offsets (x, z) in the bit order of <see cref="Links"/>.</summary>
    internal static readonly (int X, int Z)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>The corner of cell (0, 0) with the smallest x and z; y is the bottom of the build bounds.</summary>
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>Largest height difference between neighbouring cells that an agent walks across, metres.</summary>
    public float MaxClimb { get; }

    internal float[] Heights { get; }
    internal byte[] Areas { get; }

    /// <summary>Per cell, one bit per neighbour an agent can step to (walkable, within a climb, no blocked corner cut).</summary>
    internal byte[] Links { get; }

    /// <summary>The coarse view the path search steers by, made when the first path asks for it.</summary>
    internal NavBlocks Blocks => blocks ??= new NavBlocks(this);

    private NavBlocks? blocks;

    // Runs over every cell, the first time before the runtime has seen it often enough to optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Link()
    {
        var h = Heights;
        var climb = MaxClimb;
        for (var z = 0; z < Depth; z++)
        for (var x = 0; x < Width; x++)
        {
            var i = z * Width + x;
            var here = h[i];
            // A step goes to a walkable cell within a climb (NaN, no floor, here or there, compares false).
            bool east = x + 1 < Width && MathF.Abs(h[i + 1] - here) <= climb;
            bool west = x > 0 && MathF.Abs(h[i - 1] - here) <= climb;
            bool north = z + 1 < Depth && MathF.Abs(h[i + Width] - here) <= climb;
            bool south = z > 0 && MathF.Abs(h[i - Width] - here) <= climb;
            // A diagonal needs both cells beside it: no cutting of blocked corners.
            var links = (east ? 1 : 0) | (west ? 2 : 0) | (north ? 4 : 0) | (south ? 8 : 0) |
                (east && north && MathF.Abs(h[i + Width + 1] - here) <= climb ? 16 : 0) |
                (west && north && MathF.Abs(h[i + Width - 1] - here) <= climb ? 32 : 0) |
                (east && south && MathF.Abs(h[i - Width + 1] - here) <= climb ? 64 : 0) |
                (west && south && MathF.Abs(h[i - Width - 1] - here) <= climb ? 128 : 0);
            Links[i] = (byte)links;
        }
    }

    public int WalkableCellCount
    {
        get
        {
            var n = 0;
            foreach (var h in Heights) if (!float.IsNaN(h)) n++;
            return n;
        }
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !float.IsNaN(Heights[z * Width + x]);

    /// <summary>Whether an agent can stand at this point (its cell is walkable and the floor is within a climb of it).</summary>
    public bool IsWalkable(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z) && MathF.Abs(Heights[z * Width + x] - point.Y) <= MaxClimb + 0.5f;
    }

    /// <summary>The floor height under a point, or NaN off the surface.</summary>
    public float HeightAt(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z) ? Heights[z * Width + x] : float.NaN;
    }

    /// <summary>The area number of the cell under a point, or -1 off the surface.</summary>
    public int AreaAt(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z) ? Areas[z * Width + x] : -1;
    }

    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    public bool Contains(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CenterOf(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Heights[index], Origin.Z + (z + 0.5f) * CellSize);
    }

    /// <summary>The walkable cell nearest to a point within <paramref name="maxDistance"/> metres, preferring floors near its height; -1 if none.</summary>
    public int NearestWalkable(Vector3 point, float maxDistance)
    {
        var (cx, cz) = CellOf(point);
        if (IsWalkable(cx, cz) && MathF.Abs(Heights[cz * Width + cx] - point.Y) <= MaxClimb + 0.5f) return cz * Width + cx;
        var rings = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var r = 1; r <= rings; r++)
        {
            for (var z = cz - r; z <= cz + r; z++)
            for (var x = cx - r; x <= cx + r; x++)
            {
                if (Math.Abs(x - cx) != r && Math.Abs(z - cz) != r) continue;
                if (!IsWalkable(x, z)) continue;
                var i = z * Width + x;
                var d = Vector3.DistanceSquared(CenterOf(i), point);
                if (d < bestDistance) { bestDistance = d; best = i; }
            }
            // Anything in a further ring is at least r cells away.
            if (best >= 0 && MathF.Sqrt(bestDistance) <= r * CellSize) break;
        }
        return best >= 0 && MathF.Sqrt(bestDistance) <= maxDistance + CellSize ? best : -1;
    }
}
