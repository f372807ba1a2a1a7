using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player.Autoplay;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Player;

/// <summary>
/// The store playing itself from a richer saved game than a new one: a thirty-day game from new never has the money
/// to grow, so these start where a good month would have left it.
/// </summary>
public sealed class AutoplayGrowthTests
{
    private const int Milk = 120;

    /// <summary>
    /// The new store saved at <paramref name="level"/> with <paramref name="money"/>, its day opening on that
    /// balance; <paramref name="author"/> changes more before the save. The autoplay then starts from the save.
    /// </summary>
    private static void SaveRichGame(StoreHarness harness, int seed, decimal money, int level, Action<DataManager>? author = null, bool stocked = false)
    {
        AudioSystem.Use(new NullAudioDevice(), harness.Loop);
        harness.StoreScene(demoStock: stocked);
        if (stocked) harness.Seconds(1f);
        var data = DataManager.Instance!;
        data.Data.PlayerMoney = money;
        data.Data.CurrentSummary = new SummaryData(money);
        data.Data.CurrentLevel = level;
        author?.Invoke(data);
        harness.Quit();
        harness.Restart(seed);
    }

    private static void AssertBooksBalance(StoreHarness harness, Autoplayer run)
    {
        Assert.Empty(run.Ledger.Failures);
        Assert.Empty(harness.Warnings);
        Assert.Equal(run.Ledger.StartBalance + run.Ledger.Revenue - run.Ledger.Spending + (run.Data!.CurrentSummary is { } today ? today.TotalRevenues - today.TotalSpending : 0m), run.Data.PlayerMoney);
    }

    [Fact]
    public void A_rich_store_buys_every_licence_its_level_allows_then_both_expansions_and_keeps_its_reserve()
    {
        using var harness = new StoreHarness(seed: 2);
        SaveRichGame(harness, seed: 2, money: 16_000m, level: 5);

        var run = AutoplayTests.PlayDays(harness, days: 2);

        var data = run.Data!;
        Assert.Equal([3, 4, 5, 6, 7, 8], data.OwnedLicenses.Where(id => id > 2).Order());
        Assert.Equal(6, run.LicencesBought);
        Assert.Equal(2, data.ExpansionLevel);
        Assert.True(data.IsWarehouseUnlocked);
        Assert.True(data.PlayerMoney >= Autoplayer.GrowthReserve, $"{data.PlayerMoney} left");
        AssertBooksBalance(harness, run);
    }

    [Fact]
    public void A_store_with_money_to_spare_hires_a_cashier_first_and_keeps_its_wages_back()
    {
        using var harness = new StoreHarness(seed: 3);
        SaveRichGame(harness, seed: 3, money: 5_000m, level: 1);

        var run = AutoplayTests.PlayDays(harness, days: 1);

        var hired = Assert.Single(run.Data!.HiredEmployees);
        Assert.Equal(EmployeeType.Cashier, hired.Type);
        Assert.Equal(1, run.StaffHired);
        // What the day spent after the hire still left the reserve and the cashier's wages for the weeks kept.
        Assert.True(run.Data.PlayerMoney >= Autoplayer.GrowthReserve + Autoplayer.WageWeeksKept * 180m, $"{run.Data.PlayerMoney} left");
        AssertBooksBalance(harness, run);
    }

    [Fact]
    public void A_saved_day_that_has_already_taken_money_keeps_its_books_from_the_balance_it_opened_with()
    {
        using var harness = new StoreHarness(seed: 6);
        // A reward collected in the night before the save: the day's summary holds it already.
        SaveRichGame(harness, seed: 6, money: 2_000m, level: 1, data => data.Earn(33.40m));

        var run = AutoplayTests.PlayDays(harness, days: 1);

        Assert.Equal(2_000m, run.Ledger.StartBalance);
        AssertBooksBalance(harness, run);
    }

    [Fact]
    public void A_store_whose_money_runs_below_a_fortnight_of_wages_lets_the_last_hired_go_and_keeps_the_rest()
    {
        using var harness = new StoreHarness(seed: 7);
        // $700 is less than $150 and two weeks of the cashier's $180 and the janitor's $120, but covers the cashier's.
        SaveRichGame(harness, seed: 7, money: 700m, level: 1, data =>
        {
            data.Data.HiredEmployees.Add(new EmployeeData(EmployeeType.Cashier, 0));
            data.Data.HiredEmployees.Add(new EmployeeData(EmployeeType.Janitor, 0));
        });

        var run = AutoplayTests.PlayDays(harness, days: 1);

        Assert.Equal([EmployeeType.Cashier], run.Data!.HiredEmployees.Select(e => e.Type));
        Assert.Equal(1, run.StaffLetGo);
        Assert.True(run.Data.PlayerMoney >= Autoplayer.OrderReserve + Autoplayer.StockWageWeeks * 180m, $"{run.Data.PlayerMoney} left");
        AssertBooksBalance(harness, run);
    }

    private static void OpenAllTheFloor(DataManager data)
    {
        data.Data.ExpansionLevel = 2;
        data.Data.IsWarehouseUnlocked = true;
    }

    [Fact]
    public void With_all_its_floor_a_rich_store_hires_a_cashier_then_a_stocker_then_a_janitor_and_a_sorter()
    {
        using var harness = new StoreHarness(seed: 4);
        SaveRichGame(harness, seed: 4, money: 12_000m, level: 1, OpenAllTheFloor);

        var run = AutoplayTests.PlayDays(harness, days: 1);

        Assert.Equal([EmployeeType.Cashier, EmployeeType.Stocker, EmployeeType.Janitor, EmployeeType.Sorter], run.Data!.HiredEmployees.Select(e => e.Type));
        Assert.Equal(4, EmployeeManager.Instance!.Workers.Count());
        AssertBooksBalance(harness, run);
    }

    [Fact]
    public void With_the_stock_room_open_it_props_its_door_stores_what_the_shelves_cannot_take_and_labels_an_empty_shelf_for_the_stocker()
    {
        using var harness = new StoreHarness(seed: 5);
        // A stocked store whose chiller stands empty, a box of milk on a rack, a cashier and a stocker on the
        // staff already, and too little money for more: no sorter takes the boxes at the door away.
        SaveRichGame(harness, seed: 5, money: 3_500m, level: 1, data =>
        {
            OpenAllTheFloor(data);
            data.Data.HiredEmployees.Add(new EmployeeData(EmployeeType.Cashier, 0));
            data.Data.HiredEmployees.Add(new EmployeeData(EmployeeType.Stocker, 0));
            var chiller = harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Fridge>()).Single();
            foreach (var shelf in chiller.Shelves)
            {
                while (shelf.TakeProductModel() is { } unit) SceneObject.Destroy(unit);
                shelf.SetLabel(null);
            }
            var rack = WarehouseManager.Instance!.StorageRacks[0].Racks[0];
            var box = Box.Deliver(data.GetProductById(Milk)!, rack.Transform.Position + Vector3.UnitY, Quaternion.Identity)!;
            harness.Step();
            Assert.True(box.Store(rack, isPlayer: false));
        }, stocked: true);

        var run = AutoplayTests.PlayDays(harness, days: 2);

        var roots = harness.Loop.Scenes.ActiveScene.Roots;
        Assert.True(roots.SelectMany(r => r.GetComponentsInChildren<Door>()).Single(d => d is not EntranceDoor).IsOpen);
        Assert.True(run.BoxesRacked >= 2, $"{run.BoxesRacked} boxes stored");
        Assert.Contains(WarehouseManager.Instance!.StorageRacks.SelectMany(r => r.Racks), l => l.BoxQuantity > 0);
        // The chiller's shelves are labelled with what the racks held, and the milk went up from the rack.
        var chiller = roots.SelectMany(r => r.GetComponentsInChildren<Fridge>()).Single();
        Assert.True(run.ShelvesLabelled >= 1);
        Assert.Contains(chiller.Shelves, s => s.AssignedProduct?.ProductID == Milk && s.Product?.ProductID == Milk && s.Quantity > 0);
        Assert.Equal(2, run.Data!.HiredEmployees.Count);
        AssertBooksBalance(harness, run);
    }
}
