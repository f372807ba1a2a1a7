/*
 * Plays one business day from opening to the next morning in a single test. It builds the stocked
 * scene, opens the store, lets the loop run until the summary is shown, and checks the closing
 * figures before pressing Continue with the skip on. The steps build on each other: the summary
 * read at closing is later compared with the entry the day leaves in the store's history.
 */
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.Customers;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>
/// A whole business day in the real store: open at 08:00 with stocked shelves and a cashier at each counter, the
/// clock at 30 in-game minutes a second, customers coming and buying, closing at 22:00, the summary, a skip, and the
/// next morning.
/// </summary>
public sealed class DayFlowTests
{
    [Fact]
    public void A_day_runs_from_opening_through_its_customers_to_the_summary_and_a_skip_starts_the_next_day_once()
    {
        using var harness = new StoreHarness(seed: 5);
        LaunchSettings.ClockRate = 30f;
        var store = harness.StoreScene(demoStock: true);
        var clock = TimeManager.Instance!;
        var hud = UIManager.Instance!;
        var data = Tallybrook.Core.DataManager.Instance!.Data;
        var days = new List<int>();
        store.OnDayStarted += days.Add;
        // No input is scripted for the player, so these cashiers are what serves the counters and
        // lets customers pay and leave.
        foreach (var counter in store.CheckoutCounters)
            counter.AssignCashier(new SceneObject("Cashier").AddComponent<TestCashier>().SceneObject);
        store.ToggleOpenState(true);
        Assert.InRange(clock.TotalMinutes, 8 * 60, 8 * 60 + 5);
        Assert.True(store.IsSpawning);

        // Opening hours last 840 minutes, about 28 seconds at this clock rate; the limit of 90
        // leaves the last customers time to finish.
        Assert.True(harness.RunUntil(() => hud.SummaryScreen.IsShown, 90f), $"at {clock.GetFormattedTime()} with {store.Customers.Count} customers in");

        Assert.Equal(22 * 60, clock.TotalMinutes);
        Assert.Empty(store.Customers);
        var day = data.CurrentSummary!;
        Assert.True(day.TotalCustomers >= 2, $"{day.TotalCustomers} customers came");
        Assert.True(day.TotalRevenues > 0m);
        Assert.Contains($"<color=green>+${day.TotalRevenues:N2}", hud.SummaryScreen.ValuesText.Text);
        Assert.Equal(PlayerState.Paused, PlayerController.FindIn(store.SceneObject.Scene)!.StateManager.CurrentState);
        Assert.Empty(days);

        hud.SummaryScreen.SkipToggle.IsOn = true;
        hud.SummaryScreen.ContinueButton.Click();
        harness.Seconds(5f);

        Assert.Equal([2], days);
        Assert.Equal(2, data.TotalDays);
        // Five seconds at 30 minutes a second is about 150 minutes, so the clock should stand near
        // 10:30 at the latest, inside the three-hour bound.
        Assert.InRange(clock.TotalMinutes, 8 * 60, 8 * 60 + 3 * 60);
        Assert.Equal(new DayFigures(1, day.TotalRevenues, day.TotalSpending), store.History.Days.Single());
        Assert.True(store.IsSpawning);
        Assert.False(hud.SkipDialog.IsShown);
    }
}
