/*
 * Exercises the store clock: minute ticks, midnight, night lighting, fog, sun, time text and
 * launch settings. Start writes the saved time, adds a TimeManager to the scene and steps one
 * frame, so anything the clock reads on waking must be set before it is called. Tests then either
 * push time with AdvanceClock, which gives exact amounts, or run harness frames where the
 * per-frame behaviour matters.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class ClockTests : IDisposable
{
    private static readonly Color NightFog = new(0.1f, 0.1f, 0.2f);
    private static readonly Color DayFog = new(0.7f, 0.8f, 0.9f);
    private readonly StoreHarness harness = new();
    private readonly Material window = new("window") { EmissionColor = Color.White };
    /// <summary>
    /// Filled in by Start, so it is null until a test has called that.
    /// </summary>
    private DataManager data = null!;

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The minute and day go into the data before the clock joins the scene, because it takes its
    /// time from there as it wakes. The night range wraps past midnight, from 20:00 to 6:00.
    /// </summary>
    private TimeManager Start(int minute, int day = 1)
    {
        data = harness.Open();
        data.Data.TotalMinutes = minute;
        data.Data.TotalDays = day;
        var clock = new TimeManager { NightTime = new TimeRange(20, 0, 6, 0), NightFogColor = NightFog, DayFogColor = DayFog };
        clock.EmissiveMaterials.Add(window);
        new SceneObject("Clock").AddComponent(clock);
        harness.Step();
        return clock;
    }

    [Fact]
    public void Half_a_minute_passes_in_half_a_second_and_the_minute_tick_comes_on_the_frame_the_minute_changes()
    {
        var clock = Start(8 * 60);
        var ticks = 0;
        clock.OnMinutePassed += () => ticks++;
        var start = clock.TotalMinutes;

        // At one game minute a second this reaches half past 8:00, still the same whole minute;
        // the second half second brings 8:01 and the single tick.
        clock.AdvanceClock(0.5f);
        Assert.Equal(start, clock.TotalMinutes);
        Assert.Equal(0, ticks);
        clock.AdvanceClock(0.5f);
        Assert.Equal(start + 1, clock.TotalMinutes);
        Assert.Equal(1, ticks);

        // A stopped clock neither moves nor ticks.
        clock.AllowTimeUpdate = false;
        // Runs real frames rather than AdvanceClock, so the clock's own update has to respect the
        // stop.
        harness.Seconds(3f);
        Assert.Equal(start + 1, clock.TotalMinutes);
        Assert.Equal(1, ticks);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(90f)]
    public void Passing_midnight_gives_exactly_midnight_and_one_more_day_however_far_past(float seconds)
    {
        var clock = Start(23 * 60 + 59, day: 4);
        clock.AdvanceClock(0.5f);
        Assert.Equal(4, data.Data.TotalDays);
        // From half a minute past 23:59, 0.6 seconds overshoots midnight by 0.1 minute and 90
        // seconds would reach about 1:29. Both must land on 0 with day 5, so the overshoot is
        // dropped.
        clock.AdvanceClock(seconds);
        Assert.Equal(0, clock.TotalMinutes);
        Assert.Equal(0, clock.Hour);
        Assert.Equal(5, data.Data.TotalDays);
    }

    [Fact]
    public void Lamps_and_glowing_windows_are_on_at_five_fifty_nine_and_off_at_six_while_the_fog_eases_over()
    {
        var lamp = new SceneObject("Lamp");
        var emitter = new SceneObject("Lamps").AddComponent<LightEmitter>();
        emitter.LightObjects.Add(lamp);
        var clock = Start(5 * 60 + 59);
        // Subscribed after Start, so the list holds only changes from 5:59 on: a single false at
        // six.
        var changes = new List<bool>();
        clock.OnNightTimeChanged += changes.Add;
        harness.Step();
        Assert.True(lamp.ActiveSelf);
        Assert.True(window.EmissionEnabled);

        Assert.True(harness.RunUntil(() => clock.TotalMinutes == 6 * 60, 1.5f));
        Assert.False(lamp.ActiveSelf);
        Assert.False(window.EmissionEnabled);
        Assert.Equal([false], changes);

        // The fog takes three seconds to reach the day's colour, evenly.
        var settings = RenderSystem.Current.Settings;
        var from = settings.FogColor;
        harness.Seconds(1.5f);
        // Min and Max make the check hold whichever of the two colours has more blue.
        Assert.InRange(settings.FogColor.B, Math.Min(from.B, DayFog.B), Math.Max(from.B, DayFog.B));
        // Brings the total to 3.5 seconds, past the three-second fade, so the colour can be
        // compared exactly.
        harness.Seconds(2f);
        Assert.Equal(DayFog, settings.FogColor);
    }

    [Fact]
    public void The_clock_starts_from_the_saved_minute_with_the_sun_at_its_place_and_lights_by_day_only()
    {
        var clock = Start(12 * 60);
        var sun = clock.SunLight!;
        Assert.Equal("Sun", sun.SceneObject.Name);
        Assert.Same(sun, RenderSystem.Current.Settings.Sun);
        // At noon the sun is straight overhead: its light falls straight down, at full strength.
        Assert.True(sun.Direction.Y < -0.99f, $"noon light along {sun.Direction}");
        Assert.Equal(clock.SunIntensity, sun.Intensity, 3);
        // The sun is checked with no frame in between, so SetTime must move it at once. At
        // midnight its light points straight up and has no strength.
        clock.SetTime(0, 0);
        Assert.True(sun.Direction.Y > 0.99f);
        Assert.Equal(0f, sun.Intensity);
    }

    /// <summary>
    /// Minutes 0 and 720 both read as 12, differing only in AM and PM, and 485 shows the hour
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "12:00 AM")]
    [InlineData(8 * 60 + 5, "08:05 AM")]
    [InlineData(12 * 60, "12:00 PM")]
    [InlineData(23 * 60 + 59, "11:59 PM")]
    public void The_time_reads_on_a_twelve_hour_clock(int minute, string text) => Assert.Equal(text, TimeManager.FormatTime(minute));

    [Fact]
    public void Setting_the_time_clamps_hour_and_minute_and_a_negative_rate_stops_the_clock()
    {
        var clock = Start(8 * 60);
        // Hour and minute are clamped separately, to 23 and 59, giving 1439; the 75 minutes do not
        // carry into the hour.
        clock.SetTime(25, 75);
        Assert.Equal(23 * 60 + 59, clock.TotalMinutes);
        clock.SetTime(-3, -1);
        Assert.Equal(0, clock.TotalMinutes);
        clock.SetTimeScale(-2f);
        Assert.Equal(0f, clock.TimeScale);
    }

    [Fact]
    public void The_command_line_sets_the_starting_time_and_the_rate()
    {
        // Both must be set before Start, where they override the saved 8:00 and the default rate.
        LaunchSettings.StartTime = new TimeSpan(21, 30, 0);
        LaunchSettings.ClockRate = 12f;
        var clock = Start(8 * 60);
        Assert.Equal(12f, clock.TimeScale);
        // 21:30 is minute 1290. The extra minute allows for the frame Start has already run at
        // twelve minutes a second.
        Assert.InRange(clock.TotalMinutes, 21 * 60 + 30, 21 * 60 + 31);
    }

    [Fact]
    public void A_running_clock_allocates_nothing_between_minutes()
    {
        var clock = Start(10 * 60);
        // A first call gets one-time costs out of the way before measuring.
        clock.AdvanceClock(0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Sixty steps of 1/120 second make half a minute, so with the 0.01 before them no new
        // minute begins.
        for (var i = 0; i < 60; i++) clock.AdvanceClock(1f / 120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
