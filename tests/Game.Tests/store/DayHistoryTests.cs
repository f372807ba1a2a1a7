/*
 * Checks the finished-day figures behind the summary chart in three ways: saved and read back
 * through a whole store fixture, loaded from unreadable text, and recorded directly on a history
 * without a store. The file belongs to a slot number and lies apart from the save itself, so the
 * tests reach it through PathOf with the same number they pass to Load.
 */
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class DayHistoryTests
{
    [Fact]
    public void A_save_writes_the_clock_and_the_finished_days_beside_the_slot_and_a_load_reads_them_back()
    {
        using var f = new DayFixture(day: 2, minute: 22 * 60 + 10);
        // Money gained outside a sale still counts as the day's revenue, which is why the entry
        // for day 2 reads 40 earned and 0 spent.
        f.Data.PlayerMoney += 40m;
        f.Continue(skip: true);
        f.Harness.Seconds(2f);
        Assert.True(f.Data.SaveGameData());

        Assert.True(File.Exists(DayHistory.PathOf(1)));
        var saved = SaveSystem.LoadData(SaveSystem.SlotFileName(1)).Data!;
        Assert.Equal(f.Clock.TotalMinutes, saved.TotalMinutes);
        Assert.Equal(3, saved.TotalDays);

        var reloaded = new DayHistory();
        reloaded.Load(1);
        Assert.Equal([new DayFigures(2, 40m, 0m)], reloaded.Days);

        // A loaded slot gets its history back through the clock's save participant.
        var restored = new DayHistory();
        new ClockSaveParticipant(f.Clock, restored).Restore(saved);
        Assert.Equal(reloaded.Days, restored.Days);
    }

    [Theory]
    [InlineData("{ \"days\": [ { \"day\": 1, \"revenue\": \"lots\" } ] }")]
    [InlineData("\u0000\u0001 not json")]
    [InlineData("")]
    public void A_damaged_history_is_an_empty_chart_and_a_warning(string text)
    {
        using var harness = new StoreHarness();
        File.WriteAllText(DayHistory.PathOf(2), text);
        var history = new DayHistory();
        // An entry is recorded first so that the empty list afterwards proves a failed load also
        // drops what was in memory.
        history.Record(9, new SummaryData(0m) { TotalRevenues = 1m });
        history.Load(2);
        Assert.Empty(history.Days);
        Assert.Contains(harness.Warnings, w => w.Contains("day history"));
    }

    [Fact]
    public void The_chart_shows_the_last_six_finished_days_before_today_then_today_and_keeps_one_entry_a_day()
    {
        var history = new DayHistory();
        for (var day = 1; day <= 12; day++) history.Record(day, new SummaryData(0m) { TotalRevenues = day, TotalSpending = 1m });
        history.Record(5, new SummaryData(0m) { TotalRevenues = 50m });
        Assert.Equal(12, history.Days.Count);
        Assert.Equal(50m, history.Days.Single(d => d.Day == 5).Revenue);

        var today = new SummaryData(0m) { TotalRevenues = 7m, TotalSpending = 3m };
        // Days 4 to 9 come from the record and day 10 from the live summary, so its 7 and 3
        // replace the recorded 10 and 1; days 11 and 12 lie after today and are left out.
        var shown = history.LastDays(7, 10, today);
        Assert.Equal([4, 5, 6, 7, 8, 9, 10], shown.Select(d => d.Day));
        Assert.Equal(new DayFigures(10, 7m, 3m), shown[^1]);
        Assert.Equal([new DayFigures(1, 0m, 0m)], new DayHistory().LastDays(7, 1, new SummaryData(0m)));

        for (var day = 13; day <= 50; day++) history.Record(day, new SummaryData(0m));
        Assert.Equal(DayHistory.KeptDays, history.Days.Count);
        Assert.Equal(50, history.Days[^1].Day);
    }
}
