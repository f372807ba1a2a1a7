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

    /// <summary>Full screen for this run (<c>--fullscreen</c>, <c>--windowed</c>), over the stored setting.</summary>
    public static bool? FullScreen { get; set; }

    /// <summary>The window's size for this run (<c>--window WxH</c>), over the stored setting.</summary>
    public static (int Width, int Height)? WindowSize { get; set; }

    /// <summary>Vertical sync for this run (<c>--vsync on|off</c>).</summary>
    public static bool? VSync { get; set; }

    /// <summary>Frames a second at most for this run with vertical sync off, 0 for no cap at all (<c>--fps-cap N</c>, for measuring).</summary>
    public static int? FrameRateCap { get; set; }

    /// <summary>Whole days the store plays by itself before it quits, or null for a person playing (<c>--autoplay --days N</c>).</summary>
    public static int? AutoplayDays { get; set; }

    /// <summary>The interface's size for this run (<c>--ui-scale X</c>).</summary>
    public static float? InterfaceScale { get; set; }
}
