using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// Navigation in the store as late in a game as it gets: both expansions bought and 60 pieces of furniture across the
/// floor. One path from the street to the front of every shelving unit (reported per path; the goal is under 0.5 ms),
/// and a rebuild of the walkable surface, as an expansion or a placed piece asks for (the goal is under 20 ms).
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class LateStoreNavigationBenchmark
{
    private const int Pieces = LateStore.Pieces;

    private StoreHarness harness = null!;
    private Tallybrook.Store.StoreManager store = null!;
    private NavigationSystem navigation = null!;
    private Vector3 street;
    private Vector3[] shelves = [];
    private Vector3[] blockedShelves = [];
    private readonly float[] costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
    private readonly List<Vector3> corners = new();

    [GlobalSetup]
    public void Setup()
    {
        harness = new StoreHarness(seed: 5);
        store = LateStore.Build(harness);
        navigation = NavigationSystem.Of(harness.Loop);
        street = store.SpawnPoints[0].Position;
        // The shelves a shopper can reach, and apart those whose front the next row blocks: a shopper sent there
        // walks to the nearest point it can reach.
        var grid = navigation.GridAt(street) ?? throw new InvalidOperationException("the street has no walkable surface");
        var fronts = store.ShelvingUnits.Select(u => u.Front).ToArray();
        shelves = fronts.Where(f => navigation.Pathfinder.FindPath(grid, street, f, costs, corners) == NavPathStatus.Complete).ToArray();
        blockedShelves = fronts.Except(shelves).ToArray();
        if (shelves.Length < fronts.Length * 3 / 4 || blockedShelves.Length == 0)
            throw new InvalidOperationException($"{shelves.Length} of {fronts.Length} shelves can be reached from the street");
    }

    [Benchmark]
    public void RebuildWalkableSurface() => store.UpdateNavMeshSurface();

    /// <summary>One path to each shelving unit in turn, reported per path.</summary>
    [Benchmark(OperationsPerInvoke = Pieces)]
    public int PathFromTheStreetToAShelf() => PathsTo(shelves, NavPathStatus.Complete);

    /// <summary>As <see cref="PathFromTheStreetToAShelf"/>, to the shelves whose front is out of reach.</summary>
    [Benchmark(OperationsPerInvoke = Pieces)]
    public int PathFromTheStreetToABlockedShelf() => PathsTo(blockedShelves, NavPathStatus.Partial);

    private int PathsTo(Vector3[] targets, NavPathStatus expected)
    {
        var found = 0;
        for (var i = 0; i < Pieces; i++)
        {
            var shelf = targets[i % targets.Length];
            var grid = navigation.GridAt(street) ?? throw new InvalidOperationException("the street has no walkable surface");
            if (navigation.Pathfinder.FindPath(grid, street, shelf, costs, corners) == expected) found++;
        }
        return found;
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();
}
