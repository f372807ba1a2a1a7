namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The figures of finished days, oldest first and one entry per day number, for the summary's chart. The save file
/// keeps only the current day's summary, so the past days live in a small file of their own beside the slot.
/// </summary>
public sealed partial class DayHistory
{
    /// <summary>How many finished days are kept; the chart needs a week of them.</summary>
    public const int KeptDays = 30;

    private readonly List<DayFigures> days = new();

    public IReadOnlyList<DayFigures> Days => days;

    /// <summary>Keeps the final figures of day <paramref name="day"/>, replacing any kept before for that day.</summary>
    public void Record(int day, SummaryData summary) => Add(new DayFigures(day, summary.TotalRevenues, summary.TotalSpending));

    /// <summary>
    /// The last <paramref name="count"/> days up to <paramref name="today"/>, oldest first: the finished days kept
    /// before it, then today from its running figures.
    /// </summary>
    public IReadOnlyList<DayFigures> LastDays(int count, int today, SummaryData current)
    {
        var before = days.Where(d => d.Day < today).ToList();
        var shown = before.Skip(Math.Max(0, before.Count - (count - 1))).ToList();
        shown.Add(new DayFigures(today, current.TotalRevenues, current.TotalSpending));
        return shown;
    }

    public void Clear() => days.Clear();

    private void Add(DayFigures figures)
    {
        days.RemoveAll(d => d.Day == figures.Day);
        var at = days.FindIndex(d => d.Day > figures.Day);
        if (at < 0) days.Add(figures);
        else days.Insert(at, figures);
        if (days.Count > KeptDays) days.RemoveRange(0, days.Count - KeptDays);
    }
}

/// <summary>What one day took in and paid out.</summary>
public readonly record struct DayFigures(int Day, decimal Revenue, decimal Spending);
