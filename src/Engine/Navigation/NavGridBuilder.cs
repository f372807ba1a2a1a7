using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Physics;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// Rasterises solid volumes into vertical spans per cell, finds the floor an agent fits on in each cell, erodes
/// the result by the agent's radius and paints the area volumes.
/// </summary>
internal sealed class NavGridBuilder
{
    private const int MaxSpans = 6;
    private float[] spanMin = [];
    private float[] spanMax = [];
    private byte[] spanCount = [];
    private int[] distance = [];

    /// <summary>A grid from the first <paramref name="count"/> of <paramref name="solids"/> and the area volumes.</summary>
    public NavGrid Build(NavSurfaceSettings settings, SolidVolume[] solids, int count, IReadOnlyList<NavArea> areas)
    {
        var min = settings.Min;
        var size = settings.Max - settings.Min;
        var cell = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Z / cell));
        var grid = new NavGrid(min, cell, width, depth, settings.MaxClimb);
        var cells = width * depth;
        Reserve(cells);
        Array.Clear(spanCount, 0, cells);

        for (var i = 0; i < count; i++) Rasterise(grid, solids[i]);
        FindFloors(grid, settings);
        Erode(grid, settings.AgentRadius);
        for (var i = 0; i < areas.Count; i++) Paint(grid, areas[i].Area, SolidVolume.Of(areas[i]));
        grid.Link();
        return grid;
    }

    private void Reserve(int cells)
    {
        if (spanCount.Length >= cells) return;
        spanMin = new float[cells * MaxSpans];
        spanMax = new float[cells * MaxSpans];
        spanCount = new byte[cells];
        distance = new int[cells];
    }

    // The loops below run over every cell, and the first rebuild in a process runs them before the runtime has
    // seen them often enough to optimise them: they are optimised from the start, and read the grid's arrays
    // directly instead of through its per-cell helpers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rasterise(NavGrid grid, SolidVolume solid)
    {
        if (!CellRange(grid, solid, out var x0, out var x1, out var z0, out var z1)) return;
        var (ox, oz, size, w) = (grid.Origin.X, grid.Origin.Z, grid.CellSize, grid.Width);
        var grow = size * 0.5f;
        if (solid.IsUpright)
        {
            // An unturned box spans the same heights over its whole footprint, which is whole columns and rows.
            if (!solid.VerticalSpan(solid.Center.X, solid.Center.Z, out var bottom, out var top, grow)) return;
            while (x0 <= x1 && !solid.CoversX(ox + (x0 + 0.5f) * size, grow)) x0++;
            while (x1 >= x0 && !solid.CoversX(ox + (x1 + 0.5f) * size, grow)) x1--;
            for (var z = z0; z <= z1; z++)
            {
                if (!solid.CoversZ(oz + (z + 0.5f) * size, grow)) continue;
                for (var x = x0; x <= x1; x++) AddSpan(z * w + x, bottom, top);
            }
            return;
        }
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var px = ox + (x + 0.5f) * size;
            var pz = oz + (z + 0.5f) * size;
            if (solid.VerticalSpan(px, pz, out var bottom, out var top, grow)) AddSpan(z * w + x, bottom, top);
        }
    }

    private static bool CellRange(NavGrid grid, SolidVolume solid, out int x0, out int x1, out int z0, out int z1)
    {
        var (lo, hi) = solid.Bounds;
        lo -= new Vector3(grid.CellSize * 0.5f);
        hi += new Vector3(grid.CellSize * 0.5f);
        x0 = Math.Max(0, (int)MathF.Floor((lo.X - grid.Origin.X) / grid.CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((lo.Z - grid.Origin.Z) / grid.CellSize));
        x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((hi.X - grid.Origin.X) / grid.CellSize));
        z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((hi.Z - grid.Origin.Z) / grid.CellSize));
        return x0 <= x1 && z0 <= z1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(int cell, float bottom, float top)
    {
        var n = spanCount[cell];
        var at = cell * MaxSpans;
        if (n == MaxSpans)
        {
            // Out of room: widen the last span rather than forget the volume.
            spanMin[at + n - 1] = MathF.Min(spanMin[at + n - 1], bottom);
            spanMax[at + n - 1] = MathF.Max(spanMax[at + n - 1], top);
            return;
        }
        // Keep spans sorted by bottom.
        var i = n;
        while (i > 0 && spanMin[at + i - 1] > bottom)
        {
            spanMin[at + i] = spanMin[at + i - 1];
            spanMax[at + i] = spanMax[at + i - 1];
            i--;
        }
        spanMin[at + i] = bottom;
        spanMax[at + i] = top;
        spanCount[cell] = (byte)(n + 1);
    }

    /// <summary>The lowest span top within the bounds' height range with room for the agent above it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindFloors(NavGrid grid, NavSurfaceSettings settings)
    {
        var heights = grid.Heights;
        for (var c = 0; c < heights.Length; c++)
        {
            heights[c] = float.NaN;
            var n = spanCount[c];
            var at = c * MaxSpans;
            var i = 0;
            while (i < n)
            {
                // Merge spans that touch or overlap into one solid block.
                var top = spanMax[at + i];
                var j = i + 1;
                while (j < n && spanMin[at + j] <= top + 0.01f) { top = MathF.Max(top, spanMax[at + j]); j++; }
                var ceiling = j < n ? spanMin[at + j] : float.PositiveInfinity;
                if (top >= settings.Min.Y && top <= settings.Max.Y && ceiling - top >= settings.AgentHeight)
                {
                    heights[c] = top;
                    break;
                }
                i = j;
            }
        }
    }

    /// <summary>Removes cells closer than the agent's radius to anything it cannot stand on or step onto (3-4 chamfer distance).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Erode(NavGrid grid, float radius)
    {
        int w = grid.Width, d = grid.Depth;
        var h = grid.Heights;
        var climb = grid.MaxClimb;
        const int far = int.MaxValue / 4;
        // Volumes were grown by half a cell, so blocked cell centres reach out to every face: a centre the radius
        // away from the nearest blocked centre keeps the agent clear of the volume itself.
        var needed = radius / grid.CellSize * 3f - 0.01f;
        // Forward: from zero where an agent cannot stand, or stands beside a floor it cannot step to (the floors
        // are all found, so a cell ahead is read as it is).
        for (var z = 0; z < d; z++)
        for (var x = 0; x < w; x++)
        {
            var i = z * w + x;
            var here = h[i];
            var boundary = float.IsNaN(here) ||
                (x + 1 < w && MathF.Abs(h[i + 1] - here) > climb) || (x > 0 && MathF.Abs(h[i - 1] - here) > climb) ||
                (z + 1 < d && MathF.Abs(h[i + w] - here) > climb) || (z > 0 && MathF.Abs(h[i - w] - here) > climb);
            var v = boundary ? 0 : far;
            if (x > 0) v = Math.Min(v, distance[i - 1] + 3);
            if (z > 0)
            {
                v = Math.Min(v, distance[i - w] + 3);
                if (x > 0) v = Math.Min(v, distance[i - w - 1] + 4);
                if (x < w - 1) v = Math.Min(v, distance[i - w + 1] + 4);
            }
            distance[i] = v;
        }
        // Backward, each cell's distance final as it is reached: too near, and the cell goes.
        for (var z = d - 1; z >= 0; z--)
        for (var x = w - 1; x >= 0; x--)
        {
            var i = z * w + x;
            var v = distance[i];
            if (x < w - 1) v = Math.Min(v, distance[i + 1] + 3);
            if (z < d - 1)
            {
                v = Math.Min(v, distance[i + w] + 3);
                if (x < w - 1) v = Math.Min(v, distance[i + w + 1] + 4);
                if (x > 0) v = Math.Min(v, distance[i + w - 1] + 4);
            }
            distance[i] = v;
            if (v < needed) h[i] = float.NaN;
        }
    }

    private static void Paint(NavGrid grid, int area, SolidVolume volume)
    {
        if (!CellRange(grid, volume, out var x0, out var x1, out var z0, out var z1)) return;
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var i = z * grid.Width + x;
            var floor = grid.Heights[i];
            if (float.IsNaN(floor) || grid.Areas[i] >= area) continue;
            var px = grid.Origin.X + (x + 0.5f) * grid.CellSize;
            var pz = grid.Origin.Z + (z + 0.5f) * grid.CellSize;
            if (volume.VerticalSpan(px, pz, out var bottom, out var top) && bottom <= floor + 0.5f && top >= floor - 0.05f)
                grid.Areas[i] = (byte)area;
        }
    }
}

/// <summary>What a build needs from its surface: world bounds and the agent's size, all in metres.</summary>
internal readonly record struct NavSurfaceSettings(Vector3 Min, Vector3 Max, float CellSize, float AgentRadius, float AgentHeight, float MaxClimb);
