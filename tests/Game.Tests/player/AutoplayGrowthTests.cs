using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Player.Autoplay;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Player;

/// <summary>
/// The store playing itself from a richer saved game than a new one: a thirty-day game from new never has the money
/// to grow, so these start where a good month would have left it.
/// </summary>
public sealed class AutoplayGrowthTests
{
    /// <summary>
    /// The new store saved at <paramref name="level"/> with <paramref name="money"/>, its day opening on that
    /// balance; <paramref name="author"/> changes more before the save. The autoplay then starts from the save.
    /// </summary>
    private static void SaveRichGame(StoreHarness harness, int seed, decimal money, int level, Action<DataManager>? author = null)
    {
        AudioSystem.Use(new NullAudioDevice(), harness.Loop);
        harness.StoreScene();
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
    public void A_store_with_money_to_spare_hires_a_cashier_first_and_keeps_a_month_of_wages_back()
    {
        using var harness = new StoreHarness(seed: 3);
        SaveRichGame(harness, seed: 3, money: 4_000m, level: 1);

        var run = AutoplayTests.PlayDays(harness, days: 1);

        var hired = Assert.Single(run.Data!.HiredEmployees);
        Assert.Equal(EmployeeType.Cashier, hired.Type);
        Assert.Equal(1, run.StaffHired);
        // What the day spent after the hire still left the reserve and four weeks of the cashier's wages.
        Assert.True(run.Data.PlayerMoney >= Autoplayer.GrowthReserve + Autoplayer.WageWeeksKept * 180m, $"{run.Data.PlayerMoney} left");
        AssertBooksBalance(harness, run);
    }
}
