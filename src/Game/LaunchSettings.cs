namespace Quorrin.Tallybrook;

/// <summary>
/// What the command line asked of this run, for the parts of the game that honour it. Nothing here is saved.
/// </summary>
public static class LaunchSettings
{
    /// <summary>The save slot to play, instead of the "Slot" preference (<c>--slot N</c>).</summary>
    public static int? Slot { get; set; }

    /// <summary>The control scheme for this run (<c>--controls pc|mobile</c>), instead of the configuration's.</summary>
    public static string? Controls { get; set; }

    /// <summary>Fill the authored shelving units on a new game, for a look at a stocked store (<c>--demo-stock</c>).</summary>
    public static bool DemoStock { get; set; }

    /// <summary>The time of day the store starts at, new game or loaded (<c>--time HH:MM</c>).</summary>
    public static TimeSpan? StartTime { get; set; }

    /// <summary>In-game minutes per real second for this run (<c>--clock-rate X</c>).</summary>
    public static float? ClockRate { get; set; }

    /// <summary>No window: the frame loop runs at a fixed step without drawing (<c>--headless</c>).</summary>
    public static bool Headless { get; set; }
}
