using System.Globalization;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

/// <summary>Money amounts from whole cents, and the one way back to whole cents.</summary>
public static class Money
{
    /// <summary>
    /// Exactly <paramref name="cents"/> / 100, always with two decimal places (250 is 2.50, not 2.5), so that
    /// margins and sums built on it keep showing cents: 2.50 plus a quarter of it is 3.1250.
    /// </summary>
    public static decimal FromCents(long cents) => cents * 0.01m;

    /// <summary>
    /// <paramref name="amount"/> in whole cents, fractions of a cent dropped, for counts kept as 32-bit numbers
    /// (mission revenue). Prices and totals stay decimal; an amount beyond what such a count holds
    /// (±$21,474,836.47) is clamped to it, with a warning, rather than overflowing.
    /// </summary>
    public static int ToWholeCents(decimal amount)
    {
        const decimal most = int.MaxValue / 100m;
        const decimal least = int.MinValue / 100m;
        if (amount is >= least and <= most) return (int)decimal.Truncate(amount * 100m);
        var clamped = amount > 0 ? int.MaxValue : int.MinValue;
        DevLog.Warning(string.Format(CultureInfo.InvariantCulture, "${0} is more cents than a count holds; it counts as {1} cents.", amount, clamped));
        return clamped;
    }
}
