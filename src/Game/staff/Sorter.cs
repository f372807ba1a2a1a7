using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Carries boxes of goods lying loose outside the warehouse (fresh deliveries, part-used boxes) to a rack that can
/// take them and stores them there. The rack is claimed from the moment it is chosen until the box is on it.
/// </summary>
public sealed class Sorter : Employee
{
    private readonly Needed<WarehouseManager> warehouse = new(static () => WarehouseManager.Instance, "A sorter");
    private Box? filledBox;
    private Rack? emptyRack;

    public override EmployeeType Type => EmployeeType.Sorter;

    public override Box? TargetBox { get => filledBox; protected set => filledBox = value; }

    /// <summary>The rack it has claimed for its box.</summary>
    public Rack? EmptyRack => emptyRack;

    protected override IEnumerator Work()
    {
        while (true)
        {
            yield return FindFilledBox();
            yield return StoreFilledBox();
            yield return Rest();
        }
    }

    protected override void LocateTargets()
    {
        var rooms = warehouse.Get();
        if (rooms is null) return;
        filledBox ??= FindLooseBox(box => box.Quantity > 0 && !rooms.IsWithinWarehouse(box.Transform.Position));
        if (emptyRack is null && filledBox?.Product is { } product && rooms.GetAvailableRack(product) is { } rack)
        {
            emptyRack = rack;
            rack.IsTargeted = true;
        }
    }

    protected override bool IsTargetsLocated() => filledBox is not null && emptyRack is not null;

    protected override void ReleaseClaims() => ReleaseRack();

    private void ReleaseRack()
    {
        if (emptyRack is not null) emptyRack.IsTargeted = false;
        emptyRack = null;
    }

    private static bool IsGone(Rack? rack) => rack is null || rack.IsDestroyed || rack.SceneObject.IsDestroyPending;

    // Someone else taking the box leaves the claimed rack claimed, for the next box.
    private IEnumerator FindFilledBox()
    {
        yield return FetchLooseBox();
        filledBox?.CloseIfOpened();
    }

    private IEnumerator StoreFilledBox()
    {
        if (filledBox is not { } box) yield break;
        if (emptyRack is not { } rack)
        {
            DropBox();
            yield break;
        }
        if (rack.StorageRack is not { } storage)
        {
            DropBox();
            ReleaseRack();
            yield break;
        }
        WalkTo(storage.Front);
        yield return null;
        while (!HasArrived())
        {
            if (IsGone(rack) || storage.IsMoving)
            {
                StopWalking();
                DropBox();
                ReleaseRack();
                yield break;
            }
            yield return null;
        }
        yield return LookAt(storage.Transform);
        SetIKWeight(0f, HandSeconds);
        if (StaffAnimation.ReachFor(rack.Transform.Position.Y) is { } reach) animator?.SetTrigger(reach);
        if (box.Store(rack, isPlayer: false)) filledBox = null;
        else DropBox();
        yield return new WaitForSeconds(0.5f);
        filledBox = null;
        ReleaseRack();
    }
}
