using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Game.Harness;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// The store as late in a game as it gets, built on the tests' harness: both expansions bought and 60 pieces of
/// furniture across the floor; stocked, it also has every shelf full, every rack level stacked to the top, boxes
/// standing about the sales floor and a full staff.
/// </summary>
public static class LateStore
{
    public const int Pieces = 60;
    public const int LooseBoxes = 40;

    /// <summary>The late store in <paramref name="harness"/>'s slot 1, after its walkable surface is rebuilt.</summary>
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

    /// <summary>As <see cref="Build"/>, then filled as a long game leaves it: shelves, racks, loose boxes and staff.</summary>
    public static Tallybrook.Store.StoreManager BuildStocked(StoreHarness harness)
    {
        var store = Build(harness);
        var data = DataManager.Instance!;
        var offset = 0;
        foreach (var unit in store.ShelvingUnits) offset += DemoStock.Fill(unit, data.ProductDB, offset) > 0 ? unit.Shelves.Count : 0;
        var boxed = data.ProductDB.Where(p => p.Box is not null).ToList();
        var next = 0;
        foreach (var storageRack in WarehouseManager.Instance!.StorageRacks)
        foreach (var rack in storageRack.Racks)
        {
            var product = boxed[next++ % boxed.Count];
            rack.Initialize(product);
            rack.RestoreBoxes(product, Enumerable.Repeat(int.MaxValue, rack.BoxCapacity).ToList());
        }
        // A row of boxes along the front of the sales floor, as deliveries pile up by the door.
        for (var i = 0; i < LooseBoxes; i++)
            Box.Deliver(boxed[i % boxed.Count], new Vector3(-6.5f + i % 20 * 0.65f, 0.3f, -4f + i / 20 * 0.55f), Quaternion.Identity);
        var staff = EmployeeManager.Instance!;
        foreach (var position in staff.Positions.ToList()) staff.HireEmployee(position);
        harness.Seconds(2f);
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
