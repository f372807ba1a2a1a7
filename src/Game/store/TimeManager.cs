using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The store's clock: the time of day runs from the saved minute at <see cref="TimeScale"/> in-game minutes per
/// real second, turns the sun, switches the night lighting and counts the days. The store manager stops and restarts
/// it through <see cref="AllowTimeUpdate"/> at the end of a day. Set the authored values before it wakes.
/// </summary>
public sealed partial class TimeManager : Behaviour
{
    public const float MinutesPerDay = 1440f;

    private float totalMinutes;
    private float timeScale = 1f;
    private bool wasNightTime;
    private int previousMinute;
    private Sun? sun;
    private readonly Needed<DataManager> days = new(static () => DataManager.Instance, "The clock");

    /// <summary>The live clock, set when it is created.</summary>
    public static TimeManager? Instance { get; private set; }

    /// <summary>Sun pitch at midnight, degrees; the sun turns a full circle a day from there.</summary>
    public float SunMidnightOffset { get; init; } = -90f;

    /// <summary>Sun heading, degrees.</summary>
    public float SunDirectionOffset { get; init; } = -90f;

    /// <summary>The hours that count as night; a range such as 20:00–06:00 runs past midnight.</summary>
    public TimeRange NightTime { get; init; }

    /// <summary>Materials that glow at night only (windows, signs, lamp heads).</summary>
    public List<Material> EmissiveMaterials { get; } = new();

    public Color NightFogColor { get; init; } = new(0.5f, 0.5f, 0.5f, 1f);
    public Color DayFogColor { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>Whether the clock runs; the day cycle stops it while the last customers leave.</summary>
    public bool AllowTimeUpdate { get; set; } = true;

    /// <summary>
    /// False until the clock has read the saved minute on its first frame. Whatever reads the time to decide
    /// something (the end of the day) waits for it: before, the minute would be a meaningless 0.
    /// </summary>
    public bool IsClockSet { get; private set; }

    /// <summary>In-game minutes that pass per real second.</summary>
    public float TimeScale => timeScale;

    /// <summary>The sun the clock turns; made on the first frame.</summary>
    public Sun? SunLight => sun;

    public int Hour => (int)MathF.Floor(totalMinutes / 60f);
    public int Minute => (int)MathF.Floor(totalMinutes % 60f);

    /// <summary>Whole minutes since midnight, 0–1439.</summary>
    public int TotalMinutes => (int)MathF.Floor(totalMinutes);

    /// <summary>Raised with the new state when night begins or ends.</summary>
    public event Action<bool>? OnNightTimeChanged;

    /// <summary>Raised when the minute of the hour changes while the clock runs.</summary>
    public event Action? OnMinutePassed;

    protected override void Awake() => Instance = this;

    protected override void Start() => StartSequence(StartClock());

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator StartClock()
    {
        sun = CreateSun();
        if (DataManager.Instance is not { IsLoaded: true })
            yield return new WaitUntil(() => DataManager.Instance is { IsLoaded: true });
        var data = DataManager.Instance!.Data;
        if (LaunchSettings.StartTime is { } start) data.TotalMinutes = start.Hours * 60 + start.Minutes;
        if (LaunchSettings.ClockRate is { } rate) SetTimeScale(rate);
        totalMinutes = Math.Clamp(data.TotalMinutes, 0, (int)MinutesPerDay - 1);
        previousMinute = Minute;
        // The opposite of now, so the first running update announces the night state to the lamps.
        wasNightTime = !IsNightTime();
        TurnSun();
        IsClockSet = true;
    }

    protected override void Update()
    {
        if (AllowTimeUpdate && IsClockSet) AdvanceClock(Time.DeltaTime);
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> of scaled time, as one frame does.</summary>
    internal void AdvanceClock(float seconds)
    {
        totalMinutes += seconds * timeScale;
        if (totalMinutes >= MinutesPerDay)
        {
            // Whatever lies past midnight is dropped: the new day starts at exactly 00:00.
            totalMinutes = 0f;
            if (days.Get() is { } data) data.Data.TotalDays++;
        }
        TurnSun();
        UpdateTimeState();
    }

    public bool IsNightTime() => NightTime.IsWithinRange(TotalMinutes);

    /// <summary>Sets the time of day (hour 0–23, minute 0–59, clamped) and turns the sun to match.</summary>
    public void SetTime(int newHour, int newMinute)
    {
        totalMinutes = Math.Clamp(newHour, 0, 23) * 60 + Math.Clamp(newMinute, 0, 59);
        TurnSun();
    }

    /// <summary>In-game minutes per real second; below 0 is 0.</summary>
    public void SetTimeScale(float newTimeScale) => timeScale = Math.Max(0f, newTimeScale);

    /// <summary>The time as "08:05 AM", with the invariant AM/PM marker.</summary>
    public string GetFormattedTime() => FormatTime(TotalMinutes);

    public static string FormatTime(int minuteOfDay) =>
        DateTime.MinValue.AddMinutes(minuteOfDay).ToString("hh:mm tt", CultureInfo.InvariantCulture);

    private void UpdateTimeState()
    {
        var isNight = IsNightTime();
        if (isNight != wasNightTime)
        {
            wasNightTime = isNight;
            OnNightTimeChanged?.Invoke(isNight);
            foreach (var material in EmissiveMaterials) material.EmissionEnabled = isNight;
            FadeFog(isNight);
        }
        if (Minute != previousMinute)
        {
            previousMinute = Minute;
            OnMinutePassed?.Invoke();
        }
    }
}
