using System.Numerics;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>
/// A business day the staff run on their own: cashiers at both counters, a sorter and a stocker, the stock room open,
/// two deliveries at the mark and a labelled shelf running low. No one touches anything.
/// </summary>
public sealed class StaffDayFlowTests
{
    [Fact]
    public void Staff_run_an_opened_day_on_their_own_and_every_unit_is_still_in_the_store_or_sold()
    {
        using var store = new StaffFixture(seed: 5, demoStock: true, clockRate: 4f);
        store.OpenStockRoom();
        var data = store.Data;
        var hud = UIManager.Instance!;

        // The demo's own delivery goes: only the two boxes below wait at the mark.
        foreach (var box in store.All<Box>().Where(b => b.Transform.Parent is null)) Engine.Scenes.SceneObject.Destroy(box.SceneObject);
        store.Harness.Step();
        // A labelled shelf running low, its product on a rack; two boxes of another at the delivery mark.
        var low = store.Store.ShelvingUnits.SelectMany(u => u.Shelves).First(s => s.AssignedProduct is not null && s.Product == s.AssignedProduct && s.Capacity > 8);
        var lowProduct = low.AssignedProduct!;
        while (low.Quantity > 2) Engine.Scenes.SceneObject.Destroy(low.TakeProductModel());
        var rackBox = store.Stored(lowProduct.ProductID, store.Racks[0]);
        var delivered = new[] { store.Delivered(StaffFixture.Beans, new Vector3(-5.9f, 0.3f, 1.3f)), store.Delivered(StaffFixture.Beans, new Vector3(-5.2f, 0.3f, 1.8f)) };
        foreach (var counter in new[] { 0, 1 }) store.Hire(EmployeeType.Cashier, counter);
        store.Hire(EmployeeType.Sorter);
        store.Hire(EmployeeType.Stocker);
        store.Store.ToggleOpenState(true);

        var before = store.UnitsHeld();
        var moneyBefore = data.PlayerMoney;
        var lowBefore = low.Quantity;
        // What each shopper carried last: units taken from the shelves, paid for at a till or not yet.
        var carried = new Dictionary<Customer, Dictionary<int, int>>();
        var paid = new HashSet<Customer>();
        void Watch()
        {
            foreach (var customer in store.All<Customer>())
            {
                if (customer.Inventory.Count > 0) carried[customer] = customer.Inventory.GroupBy(p => p.ProductID).ToDictionary(g => g.Key, g => g.Count());
                else if (carried.ContainsKey(customer)) paid.Add(customer);
            }
        }

        Assert.True(store.Harness.RunUntil(() =>
        {
            Watch();
            return hud.SummaryScreen.IsShown;
        }, 400f), $"the day did not end; at {Tallybrook.Store.TimeManager.Instance!.GetFormattedTime()}");

        Assert.All(delivered, b => Assert.True(b.IsStored, "a delivered box was left lying"));
        Assert.True(low.Quantity > lowBefore, $"the low shelf still holds {low.Quantity}");
        Assert.NotEmpty(paid);
        Assert.True(data.PlayerMoney > moneyBefore, $"the tills took {data.PlayerMoney - moneyBefore}");
        Assert.True(rackBox.Quantity < rackBox.Capacity || rackBox.IsDestroyed);

        var after = store.UnitsHeld();
        foreach (var units in carried.Values)
        foreach (var (product, count) in units)
            after[product] = after.GetValueOrDefault(product) + count;
        Assert.Equal(StaffFixture.Describe(before), StaffFixture.Describe(after));
    }
}
