using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

// The business day: when the opening hours are over the clock stops, the last customers are seen out, the day's
// summary is shown, and the next day starts at once (skip) or when the clock reaches opening time again.
public sealed partial class StoreManager
{
    /// <summary>How many days the summary's chart shows, the day just ended the last of them.</summary>
    public const int DayChartDays = 7;

    private int lastTotalDays;

    /// <summary>The day number at the moment the current day ended.</summary>
    public int LastTotalDays => lastTotalDays;

    /// <summary>The finished days' figures, for the summary's chart; saved beside the slot.</summary>
    public DayHistory History { get; } = new();

    private readonly Needed<TimeManager> neededClock = new(static () => TimeManager.Instance, "The store's day");
    private readonly Needed<UIManager> neededHud = new(static () => UIManager.Instance, "The store's day summary");

    /// <summary>The scene's clock; without one the day never ends.</summary>
    private TimeManager? Clock => neededClock.Get();

    protected override void Update()
    {
        // Before the clock has read the saved minute it says 00:00, which would end every loaded day at once.
        if (IsTodayEnded || Clock is not { IsClockSet: true } || DataManager.Instance is not { IsLoaded: true }) return;
        if (!IsOpenTime()) StartSequence(EndOfDay());
    }

    /// <summary>
    /// The day number the store had when its opening hours ended, given the day and minute now. The clock counts a
    /// day at midnight, so once midnight lies between the closing minute and now the day has been counted already:
    /// a game loaded at 02:00 whose day closed at 22:00 the evening before is one day on from that day.
    /// </summary>
    public static int DayNumberAtClose(int totalDays, int minuteOfDay, TimeRange openTime)
    {
        var close = TimeRange.ToMinutes(openTime.EndHour, openTime.EndMinute) % 1440;
        // Closing at midnight itself: the day is counted in the very frame the store closes.
        var midnightPassed = close == 0 || minuteOfDay < close;
        return midnightPassed ? totalDays - 1 : totalDays;
    }

    private IEnumerator EndOfDay()
    {
        var clock = Clock!;
        var data = DataManager.Instance!;
        var hud = neededHud.Get();
        IsTodayEnded = true;
        lastTotalDays = DayNumberAtClose(data.Data.TotalDays, clock.TotalMinutes, openTime);
        clock.AllowTimeUpdate = false;
        StopSpawning();
        AskCustomersToLeave();
        yield return new WaitUntil(() => customers.Count == 0);

        bool? skip = null;
        if (hud is null) skip = false;
        else {
            // The summary takes the whole screen: a player sat at the computer steps back out to read it.
            if (hud.PCMonitor is { IsOpen: true } monitor) monitor.Return();
            var summary = data.Data.CurrentSummary ?? new SummaryData(data.PlayerMoney);
            hud.SummaryScreen.Show(summary, answer => skip = answer, History.LastDays(DayChartDays, lastTotalDays, summary));
        }
        audio.Get()?.StopBGMQueue();
        yield return new WaitUntil(() => skip.HasValue);

        clock.AllowTimeUpdate = true;
        if (skip == true)
        {
            SkipToNextDay();
            yield break;
        }
        var confirmed = false;
        hud?.SkipDialog.Show(() => confirmed = true);
        yield return new WaitUntil(() => confirmed || IsOpenTime());
        if (confirmed)
        {
            SkipToNextDay();
            yield break;
        }
        // Opening time came round: the clock has passed midnight on the way, which counted the day.
        hud?.SkipDialog.Hide();
        StartNewDay();
    }

    /// <summary>Starts the next day now, at opening time: one day on from the day that ended, unless midnight already counted it.</summary>
    private void SkipToNextDay()
    {
        var data = DataManager.Instance!.Data;
        if (data.TotalDays == lastTotalDays) data.TotalDays++;
        Clock!.SetTime(openTime.StartHour, openTime.StartMinute);
        StartNewDay();
    }

    private void StartNewDay()
    {
        var data = DataManager.Instance!;
        if (data.Data.CurrentSummary is { } ended) History.Record(lastTotalDays, ended);
        IsTodayEnded = false;
        data.Data.CurrentSummary = new SummaryData(data.PlayerMoney);
        RaiseDayStarted(data.Data.TotalDays);
        StartSpawning();
        audio.Get()?.PlayBGMQueue();
    }
}
