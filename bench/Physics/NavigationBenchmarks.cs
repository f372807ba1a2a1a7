/*
 * Times the building of the store's walkable grid and the search for routes on it. Setup builds
 * the surface once and draws 1,000 start and end pairs from a fixed seed. RebuildSurface then
 * repeats the build, while PathAcrossTheStore sends the same pairs through one finder, reusing one
 * corner list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Navigation;

namespace Quorrin.Tallybrook.Bench.Physics;

/// <summary>Rebuilding the walkable surface of a 30 × 20 m store with 60 pieces of furniture, and paths across it.</summary>
[ShortFrameJob]
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int Queries = 1000;
    private GameLoop loop = null!;
    private NavSurface surface = null!;
    private readonly NavPathfinder finder = new();
    private readonly List<Vector3> corners = new();
    private readonly float[] costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
    private (Vector3 From, Vector3 To)[] trips = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = StoreRoom.Create(furniture: 60, boxes: 0);
        surface = StoreRoom.Surface();
        // Build has to come before the grid is read, since Walkable tests every candidate point
        // against it.
        surface.Build();
        var grid = surface.Grid!;
        var random = new Random(9);
        trips = new (Vector3, Vector3)[Queries];
        for (var i = 0; i < Queries; i++) trips[i] = (Walkable(grid, random), Walkable(grid, random));
    }

    /// <summary>
    /// Rejection sampling: x falls in -14.5 to 14.5 and z in -9.5 to 9.5, half a metre inside the
    /// wall centres, and points that are not walkable are drawn again. A grid with no walkable
    /// point would loop forever.
    /// </summary>
    private static Vector3 Walkable(NavGrid grid, Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 29 - 14.5f, 0, (float)random.NextDouble() * 19 - 9.5f);
            if (grid.IsWalkable(p)) return p;
        }
    }

    [Benchmark]
    public void RebuildSurface() => surface.Build();

    /// <summary>Reported per query.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathAcrossTheStore()
    {
        var grid = surface.Grid!;
        var total = 0;
        foreach (var (from, to) in trips)
        {
            finder.FindPath(grid, from, to, costs, corners);
            total += corners.Count;
        }
        return total;
    }
}
