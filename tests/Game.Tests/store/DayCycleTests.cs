using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class DayCycleTests
{
    private const int Open = 8 * 60;

    [Fact]
    public void At_closing_time_the_clock_stops_the_customers_are_sent_away_and_the_summary_waits_for_the_last_to_leave()
    {
        using var f = new DayFixture(day: 3, minute: 22 * 60 - 1, clockRate: 0.5f);
        f.Manager.ToggleOpenState(true);
        var stayer = SpawnOne(f);
        stayer.Carried.Add(f.Data.ProductDB[0]);
        Assert.True(f.Manager.IsSpawning);

        Assert.True(f.Harness.RunUntil(() => f.Manager.IsTodayEnded, 3f));
        Assert.Equal(22 * 60, f.Clock.TotalMinutes);

        Assert.True(f.Manager.IsTodayEnded);
        Assert.Equal(3, f.Manager.LastTotalDays);
        Assert.False(f.Clock.AllowTimeUpdate);
        Assert.False(f.Manager.IsSpawning);
        Assert.Equal(1, stayer.TimesAsked);
        f.Harness.Seconds(2f);
        Assert.False(f.Summary.IsShown);

        // The one carrying goods pays and goes; then the day's figures come up and the game stands still.
        stayer.Carried.Clear();
        stayer.AskToLeave();
        f.Harness.Step(2);
        Assert.True(f.Summary.IsShown);
        Assert.Equal(PlayerState.Paused, f.Player.StateManager.CurrentState);
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);
    }

    [Theory]
    // Closing on day 5 and skipping at once gives day 6 at opening time.
    [InlineData(5, 22 * 60 + 30, 6)]
    // Loaded after midnight: midnight already made it day 6, and the skip keeps it.
    [InlineData(6, 2 * 60, 6)]
    // Loaded just before midnight: the skip counts the day.
    [InlineData(5, 23 * 60 + 59, 6)]
    public void A_game_loaded_after_hours_ends_its_day_at_once_and_a_skip_starts_exactly_one_next_day(int day, int minute, int nextDay)
    {
        using var f = new DayFixture(day, minute);

        Assert.True(f.Manager.IsTodayEnded);
        Assert.True(f.Summary.IsShown);
        f.Continue(skip: true);

        Assert.Equal(nextDay, f.Data.Data.TotalDays);
        Assert.Equal(Open, f.Clock.TotalMinutes);
        Assert.Equal([nextDay], f.DaysStarted);
        Assert.False(f.Manager.IsTodayEnded);
        Assert.False(f.Skip.IsShown);
        Assert.True(f.Manager.IsSpawning);
        Assert.Equal(PlayerState.Free, f.Player.StateManager.CurrentState);
        Assert.Equal(DayTimeDisplay.Format(nextDay, "08:00 AM"), f.Hud.GetComponent<DayTimeDisplay>()!.DisplayText.Text);

        // The new day is a day like any other: an hour on, nothing more has started or ended.
        f.Harness.Seconds(60f);
        Assert.Equal([nextDay], f.DaysStarted);
        Assert.False(f.Manager.IsTodayEnded);
    }

    [Theory]
    // Waiting through the night from closing time: midnight counts the day, opening time starts it.
    [InlineData(5, 22 * 60, 6)]
    // Loaded after midnight, the day already counted: opening time starts that same day, once.
    [InlineData(6, 3 * 60, 6)]
    public void Waiting_out_the_night_starts_the_next_day_at_opening_time_once(int day, int minute, int nextDay)
    {
        using var f = new DayFixture(day, minute, clockRate: 600f);
        Assert.True(f.Summary.IsShown);
        f.Continue(skip: false);
        Assert.True(f.Skip.IsShown);
        Assert.True(f.Clock.AllowTimeUpdate);

        Assert.True(f.Harness.RunUntil(() => f.DaysStarted.Count > 0, 120f));

        Assert.Equal([nextDay], f.DaysStarted);
        Assert.Equal(nextDay, f.Data.Data.TotalDays);
        Assert.InRange(f.Clock.TotalMinutes, Open, Open + 15);
        Assert.False(f.Skip.IsShown);
        f.Harness.Seconds(1f);
        Assert.Equal([nextDay], f.DaysStarted);
    }

    [Fact]
    public void The_skip_dialog_skips_once_and_a_later_key_press_does_nothing()
    {
        using var f = new DayFixture(day: 4, minute: 23 * 60);
        f.Continue(skip: false);
        Assert.True(f.Skip.IsShown);

        Press(f, Engine.Input.Key.Z);
        Assert.Equal([5], f.DaysStarted);
        Assert.Equal(Open, f.Clock.TotalMinutes);
        Assert.False(f.Skip.IsShown);
        Press(f, Engine.Input.Key.Z);
        Assert.Equal([5], f.DaysStarted);
    }

    [Fact]
    public void With_the_toggle_on_each_continue_skips_once_and_the_toggle_stays_on_for_the_next_day()
    {
        using var f = new DayFixture(day: 1, minute: 22 * 60, clockRate: 900f);
        f.Continue(skip: true);
        Assert.Equal([2], f.DaysStarted);
        Assert.False(f.Skip.IsShown);

        // The next day runs out at a fast clock; its summary comes up with the toggle still ticked.
        Assert.True(f.Harness.RunUntil(() => f.Summary.IsShown, 120f));
        Assert.True(f.Summary.SkipToggle.IsOn);
        f.Summary.ContinueButton.Click();
        f.Harness.Step(2);
        Assert.Equal([2, 3], f.DaysStarted);
        Assert.False(f.Skip.IsShown);
    }

    [Fact]
    public void Return_presses_continue_with_keyboard_and_mouse()
    {
        using var f = new DayFixture(day: 2, minute: 22 * 60 + 5);
        f.Summary.SkipToggle.IsOn = true;
        Press(f, Engine.Input.Key.Enter);
        Assert.False(f.Summary.IsShown);
        Assert.Equal([3], f.DaysStarted);
    }

    [Fact]
    public void A_loaded_day_is_not_ended_before_the_clock_has_read_its_minute()
    {
        // The clock wakes frames after the store: until it has read 10:00 it would say midnight.
        using var f = new DayFixture(day: 2, minute: 10 * 60, clockLate: true);
        f.Harness.Step(5);
        Assert.False(f.Manager.IsTodayEnded);
        f.AddClock();
        f.Harness.Step(5);
        Assert.False(f.Manager.IsTodayEnded);
        Assert.Equal(10 * 60, f.Clock.TotalMinutes);
        Assert.Empty(f.DaysStarted);
    }

    [Theory]
    [InlineData(5, 22 * 60, 5)]
    [InlineData(5, 23 * 60 + 59, 5)]
    [InlineData(6, 0, 5)]
    [InlineData(6, 7 * 60 + 59, 5)]
    public void The_day_that_ended_is_one_back_once_midnight_has_passed_since_closing(int totalDays, int minute, int ended) =>
        Assert.Equal(ended, StoreManager.DayNumberAtClose(totalDays, minute, new TimeRange(8, 0, 22, 0)));

    [Fact]
    public void The_day_summary_shows_its_five_lines()
    {
        var day = new SummaryData(1000m) { TotalCustomers = 12, TotalRevenues = 250.50m, TotalSpending = 100m };
        Assert.Equal(
            "12\n$1,000.00\n<color=green>+$250.50\n<color=red>-$100.00\n<color=white>$1,150.50",
            SummaryScreen.FormatValues(day, 1150.50m));
    }

    private static TestShopper SpawnOne(DayFixture f)
    {
        f.Manager.ValidateShelvingUnit(new Engine.Scenes.SceneObject("Unit").AddComponent<Tallybrook.Products.ShelvingUnit>());
        Assert.True(f.Harness.RunUntil(() => f.Manager.Customers.Count > 0, 1.5f));
        return (TestShopper)f.Manager.Customers[0];
    }

    private static void Press(DayFixture f, Engine.Input.Key key)
    {
        f.Harness.Input.Hold(key);
        f.Harness.Step();
        f.Harness.Input.Release(key);
        f.Harness.Step(2);
    }
}
