namespace Quorrin.Tallybrook.Core;

/// <summary>Money amounts from whole cents.</summary>
public static class Money
{
    /// <summary>
    /// Exactly <paramref name="cents"/> / 100, always with two decimal places (250 is 2.50, not 2.5), so that
    /// margins and sums built on it keep showing cents: 2.50 plus a quarter of it is 3.1250.
    /// </summary>
    public static decimal FromCents(long cents) => cents * 0.01m;
}
