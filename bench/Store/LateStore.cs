using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Game.Harness;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>The store as late in a game as it gets: both expansions bought and 60 pieces of furniture across the floor.</summary>
internal static class LateStore
{
    public const int Pieces = 60;

    /// <summary>Builds it in the harness's store scene, with its walkable surface rebuilt for the furniture.</summary>
    public static Tallybrook.Store.StoreManager Build(StoreHarness harness)
    {
        var store = harness.StoreScene();
        DataManager.Instance!.Earn(1_000_000m);
        while (store.PurchaseExpansion()) harness.Step();
        harness.Step();
        PlaceFurniture(store, NavigationSystem.Of(harness.Loop));
        harness.Step();
        store.UpdateNavMeshSurface();
        harness.Step();
        return store;
    }

    // Rows over the store's floor, each place still walkable before its piece goes down, until the store holds 60.
    private static void PlaceFurniture(Tallybrook.Store.StoreManager store, NavigationSystem navigation)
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
}
