namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// The notes and coins of the till, in cents, largest first. The cash a customer hands over is worked out by
/// walking this list from the top, so the order is part of the rules, not a presentation choice.
/// </summary>
public static class MoneyDenominations
{
    public static IReadOnlyList<int> All { get; } = [5000, 2000, 1000, 500, 100, 50, 25, 10, 5, 1];

    /// <summary>Whether a denomination is paper; coins sound different when taken from the drawer.</summary>
    public static bool IsNote(int cents) => cents >= 100;

    /// <summary>"$20" for a note, "25¢" for a coin.</summary>
    public static string Caption(int cents) => IsNote(cents) ? $"${cents / 100}" : $"{cents}¢";
}
