using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Keeps labelled shelves filled from the warehouse: claims the emptiest labelled shelf whose product some rack
/// holds, fetches a box from that rack, carries it to the shelf and moves its units over one at a time. It never
/// puts a unit of one product on a shelf of another, whatever was relabelled while it walked.
/// </summary>
public sealed class Stocker : Employee
{
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A stocker");
    private readonly Needed<WarehouseManager> warehouse = new(static () => WarehouseManager.Instance, "A stocker");
    private Box? heldBox;
    private Shelf? shelfToStock;
    private Rack? sourceRack;

    public override EmployeeType Type => EmployeeType.Stocker;

    public override Box? TargetBox { get => heldBox; protected set => heldBox = value; }

    /// <summary>The shelf it has claimed.</summary>
    public Shelf? ShelfToStock => shelfToStock;

    public Rack? SourceRack => sourceRack;

    protected override IEnumerator Work()
    {
        while (true)
        {
            yield return RetrieveBox();
            yield return StockShelf();
            yield return Rest();
        }
    }

    protected override void LocateTargets()
    {
        // A claimed shelf whose label changed (or went, or whose shelf did) is given up rather than waited on for ever.
        if (shelfToStock is { } claimed && (IsGone(claimed) || claimed.AssignedProduct is null || claimed.IsFull && claimed.Product is not null))
            ReleaseShelf();
        if (shelfToStock is null && store.Get()?.GetShelfToStock() is { } shelf)
        {
            shelfToStock = shelf;
            shelf.IsTargeted = true;
        }
        if (shelfToStock is { AssignedProduct: { } wanted } && sourceRack?.Product != wanted)
            sourceRack = warehouse.Get()?.GetRackWithProduct(wanted);
    }

    protected override bool IsTargetsLocated() => shelfToStock is not null && sourceRack is not null;

    protected override void ReleaseClaims() => ReleaseShelf();

    private void ReleaseShelf()
    {
        if (shelfToStock is not null) shelfToStock.IsTargeted = false;
        shelfToStock = null;
    }

    private static bool IsGone(Shelf shelf) => shelf.IsDestroyed || shelf.SceneObject.IsDestroyPending;

    private static bool IsGone(Rack rack) => rack.IsDestroyed || rack.SceneObject.IsDestroyPending;

    private IEnumerator RetrieveBox()
    {
        if (sourceRack is not { } rack || rack.StorageRack is not { } storage) yield break;
        WalkTo(storage.Front);
        yield return null;
        while (!HasArrived())
        {
            if (IsGone(rack) || storage.IsMoving)
            {
                StopWalking();
                sourceRack = null;
                yield break;
            }
            yield return null;
        }
        yield return LookAt(storage.Transform);
        // Someone emptied the rack, or filled it with something else, while it walked.
        if (rack.Product != shelfToStock?.AssignedProduct || rack.RetrieveBox() is not { } box)
        {
            sourceRack = null;
            yield break;
        }
        if (StaffAnimation.ReachFor(rack.Transform.Position.Y) is { } reach) animator?.SetTrigger(reach);
        heldBox = box;
        yield return PickupBox();
    }

    private IEnumerator StockShelf()
    {
        if (heldBox is not { } box || shelfToStock is not { } shelf) yield break;
        if (shelf.ShelvingUnit is not { } unit) yield break;
        WalkTo(unit.Front);
        yield return null;
        while (!HasArrived())
        {
            if (IsGone(shelf) || unit.IsMoving)
            {
                StopWalking();
                StopStocking();
                yield break;
            }
            yield return null;
        }
        yield return LookAt(unit.Transform);
        box.OpenLidsSmooth();
        yield return new WaitWhile(() => box.Lids.IsAnimating);
        if (shelf.Product is null)
        {
            if (shelf.AssignedProduct is not { } assigned || assigned != box.Product)
            {
                StopStocking();
                yield break;
            }
            shelf.Initialize(assigned);
        }
        var reach = StaffAnimation.ReachFor(shelf.Transform.Position.Y);
        while (CanStockOneMore(box, shelf, unit))
        {
            if (reach is not null) animator?.SetTrigger(reach);
            box.Stock(shelf);
            yield return new WaitForSeconds(TaskInterval);
        }
        StopStocking();
    }

    /// <summary>
    /// Units left, room on the shelf, the unit standing still, and the box's product still the one the shelf is
    /// labelled with and holds: checked before every unit, since the label may be changed at any moment.
    /// </summary>
    public static bool CanStockOneMore(Box box, Shelf shelf, ShelvingUnit unit) =>
        box.Quantity > 0 && !shelf.IsFull && !unit.IsMoving && !shelf.IsDestroyed
        && box.Product is { } product && shelf.AssignedProduct == product && (shelf.Product is null || shelf.Product == product);

    /// <summary>Puts the box down where the stocker stands, with what is left in it, and gives up the shelf and rack.</summary>
    private void StopStocking()
    {
        DropBox();
        ReleaseShelf();
        sourceRack = null;
    }
}
