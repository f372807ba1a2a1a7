using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Store;

// What the staff ask the store for: a shelf to refill and the nearest mess to clean.
public sealed partial class StoreManager
{
    private readonly Needed<WarehouseManager> warehouse = new(static () => WarehouseManager.Instance, "The store's restocking");

    /// <summary>
    /// The labelled shelf most in need of goods that the warehouse can refill: not claimed by a worker, on a unit no
    /// customer is at, not full, and with a rack holding its product; the fewest units first, then the first in
    /// order (units as registered, shelves in their unit's order). Null when none qualifies.
    /// </summary>
    public Shelf? GetShelfToStock()
    {
        var racks = warehouse.Get();
        if (racks is null) return null;
        Shelf? best = null;
        foreach (var unit in shelvingUnitList)
        foreach (var shelf in unit.Shelves)
        {
            if (shelf.IsTargeted || shelf.AssignedProduct is not { } product) continue;
            if (shelf.Product is not null && shelf.IsFull) continue;
            if (best is not null && shelf.Quantity >= best.Quantity) continue;
            if (racks.GetRackWithProduct(product) is null) continue;
            best = shelf;
        }
        return best;
    }

    /// <summary>
    /// Of the messes no one is cleaning (and, given a cleaner, that it has a tool for), the nearest to
    /// <paramref name="position"/> in a straight line; on a tie the one registered first. Null when none.
    /// </summary>
    public Cleanable? GetNearestCleanable(Vector3 position, Cleaner? by = null)
    {
        Cleanable? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var entry in cleanables)
        {
            if (entry is not Cleanable mess || mess.HasCleaner || mess.IsCleaned) continue;
            if (by is not null && by.ToolFor(mess.ToolType) is null) continue;
            var distance = Vector3.DistanceSquared(position, mess.Transform.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = mess;
        }
        return nearest;
    }
}
