namespace Quorrin.Tallybrook.Core;

/// <summary>A daily span of clock time, such as opening hours. An end earlier than the start runs past midnight.</summary>
public struct TimeRange
{
    public int StartHour { get; set; }
    public int StartMinute { get; set; }
    public int EndHour { get; set; }
    public int EndMinute { get; set; }

    public TimeRange(int startHour, int startMinute, int endHour, int endMinute)
    {
        StartHour = startHour;
        StartMinute = startMinute;
        EndHour = endHour;
        EndMinute = endMinute;
    }

    /// <summary>The minute of the day.</summary>
    public static int ToMinutes(int hour, int minute) => hour * 60 + minute;

    /// <summary>Whether the minute of the day lies in the range, its start included and its end not; never when start equals end.</summary>
    public readonly bool IsWithinRange(int currentTimeMinutes)
    {
        var start = ToMinutes(StartHour, StartMinute);
        var end = ToMinutes(EndHour, EndMinute);
        return end >= start
            ? start <= currentTimeMinutes && currentTimeMinutes < end
            : currentTimeMinutes >= start || currentTimeMinutes < end;
    }
}
