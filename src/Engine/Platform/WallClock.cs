namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// The one door to the real date and time (save dates, log names). Simulation never reads it; tests replace it.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // the single sanctioned use of the system clock
    private static Func<DateTime> source = () => DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Local wall-clock time now.</summary>
    public static DateTime Now => source();

    /// <summary>Replaces the clock (tests); null restores the system clock.</summary>
    public static void Use(Func<DateTime>? clock)
    {
#pragma warning disable RS0030
        source = clock ?? (() => DateTime.Now);
#pragma warning restore RS0030
    }
}
