using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Game.Harness;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// Navigation in the store as late in a game as it gets: both expansions bought and 60 pieces of furniture across the
/// floor. One path from the street to the front of every shelving unit (reported per path; the goal is under 0.5 ms),
/// and a rebuild of the walkable surface, as an expansion or a placed piece asks for (the goal is under 20 ms).
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class LateStoreNavigationBenchmark
{
    public const int Pieces = 60;

    private StoreHarness harness = null!;
    private Tallybrook.Store.StoreManager store = null!;
    private NavigationSystem navigation = null!;
    private Vector3 street;
    private Vector3[] shelves = [];
    private readonly float[] costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
    private readonly List<Vector3> corners = new();

    [GlobalSetup]
    public void Setup()
    {
        harness = new StoreHarness(seed: 5);
        store = harness.StoreScene();
        var data = DataManager.Instance!;
        data.Earn(1_000_000m);
        while (store.PurchaseExpansion()) harness.Step();
        harness.Step();
        navigation = NavigationSystem.Of(harness.Loop);
        street = store.SpawnPoints[0].Position;
        PlaceFurniture();
        harness.Step();
        store.UpdateNavMeshSurface();
        harness.Step();
        // Only shelves a shopper can reach: a front blocked by the next row would time a search of the whole floor
        // that no shopper makes (they walk to the shelves the store can reach).
        var grid = navigation.GridAt(street) ?? throw new InvalidOperationException("the street has no walkable surface");
        var fronts = store.ShelvingUnits.Select(u => u.Front).ToArray();
        shelves = fronts.Where(f => navigation.Pathfinder.FindPath(grid, street, f, costs, corners) == NavPathStatus.Complete).ToArray();
        if (shelves.Length < fronts.Length * 3 / 4)
            throw new InvalidOperationException($"only {shelves.Length} of {fronts.Length} shelves can be reached from the street");
    }

    // Rows over the store's floor, each place still walkable before its piece goes down, until the store holds 60.
    private void PlaceFurniture()
    {
        var bounds = store.StoreBounds;
        var min = bounds.Center - bounds.Size / 2;
        var max = bounds.Center + bounds.Size / 2;
        // The authored pieces count towards the 60.
        var placed = store.ShelvingUnits.Count;
        int[] kinds = [1, 3, 4, 2];
        // Rows clear of the entrance wall, with a gap every fifth place for the aisles to cross.
        for (var z = min.Z + 2f; z < max.Z - 0.8f && placed < Pieces; z += 1.6f)
        for (var (x, column) = (min.X + 0.9f, 0); x < max.X - 0.6f && placed < Pieces; x += 1.1f, column++)
        {
            var at = new Vector3(x, 0, z);
            if (column % 5 == 4 || navigation.GridAt(at) is not { } grid || !grid.IsWalkable(at)) continue;
            if (Furniture.Spawn(kinds[placed % kinds.Length], at, Quaternion.Identity) is not null) placed++;
        }
        if (placed < Pieces) throw new InvalidOperationException($"only {placed} pieces of furniture found room in the late store");
    }

    [Benchmark]
    public void RebuildWalkableSurface() => store.UpdateNavMeshSurface();

    /// <summary>One path to each shelving unit in turn, reported per path.</summary>
    [Benchmark(OperationsPerInvoke = Pieces)]
    public int PathFromTheStreetToAShelf()
    {
        var found = 0;
        for (var i = 0; i < Pieces; i++)
        {
            var shelf = shelves[i % shelves.Length];
            var grid = navigation.GridAt(street) ?? throw new InvalidOperationException("the street has no walkable surface");
            if (navigation.Pathfinder.FindPath(grid, street, shelf, costs, corners) == NavPathStatus.Complete) found++;
        }
        return found;
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();
}
