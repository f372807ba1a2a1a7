/*
 * Turns the words of a command line into one immutable `LaunchOptions`, or into a message to show
 * the player. `Parse` walks the arguments once, replacing its record with an altered copy for each
 * flag it knows, and hands numbers, sizes and times to small helpers that check form and range.
 * The helpers report bad text by throwing `FormatException`, which `Parse` catches and returns as
 * the error, so bad input reaches the caller as a value. Rules that join several flags are checked
 * after the walk, when their order no longer matters.
 */
using System.Globalization;

namespace Quorrin.Tallybrook.App;

/// <summary>The flags of a game run, parsed and checked.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public string? Controls { get; init; }
    public int Seed { get; init; }
    /// <summary>
    /// Tells `--seed 0` from no seed at all, since `Seed` is 0 in both cases.
    /// </summary>
    public bool SeedGiven { get; init; }
    public string? Scene { get; init; }
    public int? Slot { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Parsed through `Int`, so despite the wider type the flag accepts at most 2147483647.
    /// </summary>
    public long? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>
    /// False together with `Fullscreen` when neither flag is given; each flag clears the other's
    /// property, so the later one on the line wins.
    /// </summary>
    public bool Windowed { get; init; }
    /// <summary>
    /// Set only once a `--window` size has passed its checks; without it, the width and height are
    /// just the defaults above.
    /// </summary>
    public bool WindowGiven { get; init; }
    /// <summary>
    /// Null means the flag was absent, which differs from an explicit `off`.
    /// </summary>
    public bool? VSync { get; init; }
    public float? InterfaceScale { get; init; }
    public bool DemoStock { get; init; }
    public string? InputScript { get; init; }
    public string? RecordInput { get; init; }
    public TimeSpan? StartTime { get; init; }
    public float? ClockRate { get; init; }
    public string? Stats { get; init; }
    public int? FrameRateCap { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// Stays null when not given, rather than holding the default of 1, because `Parse` needs to
    /// see whether the flag was used without `--autoplay`.
    /// </summary>
    public int? Days { get; init; }
    public string? Report { get; init; }
}

internal static class CommandLine
{
    /// <summary>
    /// Written by hand, apart from the switch in `Parse` and the limits in the helpers, so a
    /// changed flag or range has to be changed here too. The indentation of the closing quotes is
    /// stripped from every line of the text.
    /// </summary>
    public const string Usage = """
        usage: tallybrook [flags]
               tallybrook save show FILE
               tallybrook save import FILE.json SLOTFILE

        flags:
          --data-dir DIR       keep saves, preferences and the log in DIR
          --controls pc|mobile keyboard and mouse, or the on-screen touch controls
          --seed N             seed the random source (runs repeat exactly)
          --scene NAME         start in splash, menu, store or a demo scene
          --slot N             play save slot N (1 or more)
          --headless           no window: run the frame loop at a fixed 60 frames a second
          --frames N           quit after N frames, as a player quitting would
          --screenshot FILE    write the last frame to FILE as PNG
          --window WxH         window size, e.g. 1920x1080 (this run, over the settings)
          --fullscreen         start in full screen (Alt+Enter toggles)
          --windowed           start in a window, whatever the settings say
          --vsync on|off       wait for the display's refresh, or not
          --ui-scale X         size of the menus and HUD, 0.75 to 1.25
          --demo-stock         fill the store's shelves on a new game, for a look around
          --input-script FILE  play the input events in FILE at their frames (see the README)
          --record-input FILE  write what the player does to FILE, in the same form
          --time HH:MM         start the store at that time of day (a new game or a loaded one)
          --clock-rate X       in-game minutes per real second (1 by default)
          --stats FILE         write the run's frame statistics to FILE as JSON when the game quits
          --fps-cap N          cap the window at N frames a second with vsync off (0: no cap)
          --autoplay           the store runs itself: a player that opens up, orders, stocks and serves
          --days N             with --autoplay: play N whole days (1 by default), then quit, saving the slot
          --report FILE        with --autoplay: write the run's report to FILE as JSON (it is printed too)
          --help               this text
        """;

    /// <summary>The options, or an error message for the player.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument and moves the loop's own `i` onto it, so the loop does not
            // read the value as a flag. With `--slot 2 --headless`, `i` goes from 0 to 1 here and
            // the loop continues at 2. Call it once per value, and inside the `try`, where its
            // exception becomes the error message.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{flag} needs a value.");
                return args[++i];
            }
            try
            {
                // Names match exactly, case included. A repeated flag overwrites its earlier
                // value. In the `--controls` arm, `args[i]` is already the value, because
                // `Value()` has moved `i` by then.
                o = flag switch
                {
                    "--data-dir" => o with { DataDir = Value() },
                    "--controls" => o with { Controls = Value().ToLowerInvariant() is "pc" or "mobile" ? args[i].ToLowerInvariant() : throw new FormatException("--controls takes pc or mobile.") },
                    "--seed" => o with { Seed = Int(Value(), flag, int.MinValue), SeedGiven = true },
                    "--scene" => o with { Scene = Value() },
                    "--slot" => o with { Slot = Int(Value(), flag, 1) },
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = Int(Value(), flag, 1) },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--window" => ParseWindow(o, Value()),
                    "--fullscreen" => o with { Fullscreen = true, Windowed = false },
                    "--windowed" => o with { Windowed = true, Fullscreen = false },
                    "--vsync" => o with { VSync = Value().ToLowerInvariant() switch { "on" => true, "off" => false, _ => throw new FormatException("--vsync takes on or off.") } },
                    "--ui-scale" => o with { InterfaceScale = Scale(Value()) },
                    "--demo-stock" => o with { DemoStock = true },
                    "--input-script" => o with { InputScript = Value() },
                    "--record-input" => o with { RecordInput = Value() },
                    "--time" => o with { StartTime = ClockTime(Value()) },
                    "--clock-rate" => o with { ClockRate = Rate(Value()) },
                    "--stats" => o with { Stats = Value() },
                    "--fps-cap" => o with { FrameRateCap = Int(Value(), flag, 0) },
                    "--autoplay" => o with { Autoplay = true },
                    "--days" => o with { Days = Int(Value(), flag, 1) },
                    "--report" => o with { Report = Value() },
                    _ => throw new FormatException($"unknown flag \"{flag}\"."),
                };
            }
            catch (FormatException e)
            {
                // The first bad argument ends parsing, and the options gathered so far are
                // dropped.
                return (null, e.Message);
            }
        }
        // Checked after the loop so that `--days 3 --autoplay` is as good as the reverse order.
        if (!o.Autoplay && (o.Days is not null || o.Report is not null)) return (null, "--days and --report go with --autoplay.");
        if (o.Autoplay && o.Scene is { } scene && !scene.Equals("store", StringComparison.OrdinalIgnoreCase)) return (null, "--autoplay plays the store; leave out --scene or give --scene store.");
        return (o, null);
    }

    /// <summary>
    /// Text that is no number, overflows an `int` or lies below `min` gets the same message.
    /// `--seed` passes `int.MinValue`, which admits negatives and leaves "of at least" out of the
    /// message.
    /// </summary>
    private static int Int(string text, string flag, int min) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n : throw new FormatException($"{flag} takes a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not \"{text}\".");

    private static LaunchOptions ParseWindow(LaunchOptions o, string text)
    {
        // Lowercasing first lets `1920X1080` split as well; `1920x1080x2` gives three parts and is
        // refused.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return o with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
        throw new FormatException($"--window takes a size such as 1280x720 (at least 320x240), not \"{text}\".");
    }

    private static TimeSpan ClockTime(string text)
    {
        var parts = text.Split(':');
        // Minutes need two digits but hours do not: `9:05` passes, `9:5` fails.
        // `NumberStyles.None` refuses signs and spaces, so `+9:30` fails too, and `24:00` is out
        // of range.
        if (parts.Length == 2 && parts[1].Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var hour) && hour is >= 0 and <= 23
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minute) && minute is >= 0 and <= 59)
            return new TimeSpan(hour, minute, 0);
        throw new FormatException($"--time takes a time of day such as 21:30 (00:00 to 23:59), not \"{text}\".");
    }

    /// <summary>
    /// NaN fails both comparisons of the range, so it needs no check of its own.
    /// </summary>
    private static float Scale(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is >= 0.75f and <= 1.25f
            ? scale : throw new FormatException($"--ui-scale takes a size from 0.75 to 1.25, not \"{text}\".");

    /// <summary>
    /// There is no upper limit, so infinity would pass `rate &gt;= 0`; `IsFinite` is what refuses
    /// it. Zero is allowed.
    /// </summary>
    private static float Rate(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && float.IsFinite(rate) && rate >= 0
            ? rate : throw new FormatException($"--clock-rate takes a number of in-game minutes per second, 0 or more, not \"{text}\".");
}
