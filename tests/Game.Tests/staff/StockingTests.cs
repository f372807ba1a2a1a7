/*
 * Runs the whole store scene with the stock room open and the shop closed, then checks which shelf
 * needs stock and how hired stockers and sorters move boxes. xUnit builds a new instance for each
 * test, so the constructor and Dispose give every test its own store. Apart from the first test,
 * which asks the store directly, each sets out labels and boxes, hires workers and steps the
 * harness until a state is reached or a time limit passes. The claims under test are the
 * IsTargeted flags on shelves and racks, and a box's parent tells who or what holds it.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>Stockers refilling labelled shelves from the racks, sorters carrying deliveries to the racks, and the claims they hold.</summary>
public sealed class StockingTests : IDisposable
{
    private static readonly Vector3 Delivery = new(-5.6f, 0.3f, 1.5f);
    private readonly StaffFixture store = new();

    // No shoppers: a customer at a unit takes it out of the stockers' reach for a while.
    public StockingTests()
    {
        store.OpenStockRoom();
        store.Store.ToggleOpenState(false);
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Looked up again on each read. Four shelves are required because the first test indexes up to
    /// Shelves[3].
    /// </summary>
    private ShelvingUnit Unit => store.Store.ShelvingUnits.First(u => u.Section == Section.Shelf && u.Shelves.Count >= 4);

    [Fact]
    public void The_shelf_to_stock_is_the_emptiest_labelled_one_the_warehouse_can_refill_and_no_one_has_claimed()
    {
        var shelves = Unit.Shelves;
        var soup = store.Product(StaffFixture.Soup);
        shelves[0].RestoreProducts(soup, 3);
        shelves[0].SetLabel(soup);
        shelves[1].SetLabel(soup);
        shelves[2].RestoreProducts(soup, 1);
        shelves[3].SetLabel(store.Product(StaffFixture.Beans));
        // Three shelves are labelled, but no rack holds a box yet, so nothing could refill them.
        Assert.Null(store.Store.GetShelfToStock());

        store.Stored(StaffFixture.Soup, store.Racks[0]);
        // Shelf 1 holds 0 units against 3 on shelf 0. Shelf 2 holds soup but has no label, and
        // shelf 3 is empty but wants beans, which no rack has.
        Assert.Same(shelves[1], store.Store.GetShelfToStock());
        shelves[1].IsTargeted = true;
        // With shelf 1 claimed, shelf 0 wins with 3 units although shelf 2 holds only 1, because
        // an unlabelled shelf is not a candidate.
        Assert.Same(shelves[0], store.Store.GetShelfToStock());
        shelves[0].RestoreProducts(soup, shelves[0].Capacity);
        Assert.Null(store.Store.GetShelfToStock());
    }

    [Fact]
    public void A_stocker_fetches_a_box_from_the_rack_and_fills_the_labelled_shelf_a_unit_at_a_time()
    {
        var shelf = Unit.Shelves[1];
        shelf.SetLabel(store.Product(StaffFixture.Soup));
        var box = store.Stored(StaffFixture.Soup, store.Racks[0]);
        var inBox = box.Quantity;
        var stocker = (Stocker)store.Hire(EmployeeType.Stocker);

        // A box on a rack is also parented, to that rack, so it is the rack's null Product in the
        // next check that shows the box has left it.
        Assert.True(store.Harness.RunUntil(() => stocker.TargetBox == box && box.Transform.Parent is not null, 40f));
        Assert.Null(store.Racks[0].Product);
        Assert.True(store.Harness.RunUntil(() => shelf.Quantity > 0, 40f));
        var start = store.Harness.Time;
        Assert.True(store.Harness.RunUntil(() => stocker.ShelfToStock is null, 60f));
        // Timing starts with the first unit already placed, so n units span n - 1 gaps: 11 units
        // in 5 seconds would give 0.5 each. Math.Max avoids dividing by zero when only one unit
        // was placed.
        var perUnit = (store.Harness.Time - start) / Math.Max(1, shelf.Quantity - 1);

        Assert.Equal(StaffFixture.Soup, shelf.Product?.ProductID);
        // The shelf started empty, so shelf and box together must still add up to the box's first
        // count.
        Assert.Equal(inBox, shelf.Quantity + box.Quantity);
        Assert.False(shelf.IsTargeted);
        Assert.Null(box.Transform.Parent);
        Assert.InRange(perUnit, 0.45f, 0.6f);
    }

    [Fact]
    public void A_stocker_never_puts_a_unit_on_a_shelf_relabelled_while_it_walked()
    {
        var shelf = Unit.Shelves[1];
        shelf.SetLabel(store.Product(StaffFixture.Soup));
        var box = store.Stored(StaffFixture.Soup, store.Racks[0]);
        var stocker = (Stocker)store.Hire(EmployeeType.Stocker);
        Assert.True(store.Harness.RunUntil(() => stocker.TargetBox == box, 40f));

        shelf.SetLabel(store.Product(StaffFixture.Beans));
        var mixed = false;
        // The condition never returns true, so this runs the full 30 seconds and its result is
        // ignored. The flag latches, catching soup that was on the shelf only briefly and would be
        // missed by a check at the end.
        store.Harness.RunUntil(() =>
        {
            mixed |= shelf.Product?.ProductID == StaffFixture.Soup;
            return false;
        }, 30f);

        Assert.False(mixed);
        Assert.Equal(0, shelf.Quantity);
        Assert.False(shelf.IsTargeted);
        Assert.Null(stocker.TargetBox);
        Assert.True(box.Quantity > 0);
    }

    [Fact]
    public void A_dismissed_worker_lets_go_of_its_shelf_and_rack_at_once_and_drops_what_it_carries()
    {
        var shelf = Unit.Shelves[1];
        shelf.SetLabel(store.Product(StaffFixture.Soup));
        var stored = store.Stored(StaffFixture.Soup, store.Racks[0]);
        var delivered = store.Delivered(StaffFixture.Beans, Delivery);
        var stocker = (Stocker)store.Hire(EmployeeType.Stocker);
        var sorter = (Sorter)store.Hire(EmployeeType.Sorter);
        // Waits until both workers are in mid-job. A delivered box starts with no parent, so
        // having one means the sorter has picked it up.
        Assert.True(store.Harness.RunUntil(() => stocker.TargetBox == stored && sorter.TargetBox == delivered && delivered.Transform.Parent is not null, 40f));
        var rack = sorter.EmptyRack!;
        Assert.True(shelf.IsTargeted && rack.IsTargeted);

        store.Staff.FireEmployee(new EmployeeData(EmployeeType.Stocker, 0));
        store.Staff.FireEmployee(new EmployeeData(EmployeeType.Sorter, 0));

        // No frame is stepped between the dismissals and these checks, so the claims must be
        // released within FireEmployee itself.
        Assert.False(shelf.IsTargeted);
        Assert.False(rack.IsTargeted);
        // The frames let any pending destruction happen, so a box destroyed along with its carrier
        // would show up here.
        store.Harness.Step(2);
        Assert.All(new[] { stored, delivered }, b => Assert.True(b is { IsDestroyed: false, Transform.Parent: null }));
    }

    [Fact]
    public void A_sorter_that_loses_its_box_keeps_its_rack_for_the_next_box_and_leaves_stored_and_warehouse_boxes_alone()
    {
        // Loose like a delivery, but already lying in the warehouse, so the sorter must not pick
        // it up.
        var inWarehouse = store.Delivered(StaffFixture.Beans, new Vector3(3f, 0.3f, 12.5f));
        var first = store.Delivered(StaffFixture.Soup, Delivery);
        var sorter = (Sorter)store.Hire(EmployeeType.Sorter);
        Assert.True(store.Harness.RunUntil(() => sorter.EmptyRack is not null && sorter.TargetBox == first, 20f));
        var rack = sorter.EmptyRack!;

        // The player takes the box first.
        var hands = new SceneObject("Someone's hands");
        first.Transform.SetParent(hands.Transform, keepWorldPose: true);
        // Once the box has another parent the sorter drops it as a target, but keeps its rack and
        // the claim on it.
        Assert.True(store.Harness.RunUntil(() => sorter.TargetBox is null, 10f));
        Assert.Same(rack, sorter.EmptyRack);
        Assert.True(rack.IsTargeted);

        var second = store.Delivered(StaffFixture.Soup, Delivery);
        Assert.True(store.Harness.RunUntil(() => second.IsStored, 60f));
        Assert.Same(rack, second.Transform.Parent?.SceneObject.GetComponent<Rack>());
        Assert.True(store.Harness.RunUntil(() => !rack.IsTargeted, 5f));
        // Gives the idle sorter time to go after the warehouse box or the one in the hands, which
        // the last two checks rule out.
        store.Harness.Seconds(10f);
        Assert.Null(inWarehouse.Transform.Parent);
        Assert.Same(hands.Transform, first.Transform.Parent);
    }
}
