namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>How the game window opens and when the run ends.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;

    /// <summary>Multisampling of the window's frame: 0 (off) or 2, 4, 8 (raylib asks for 4 whenever any is wanted).</summary>
    public int MsaaSamples { get; init; }

    /// <summary>Quit after this many frames, as a player quitting would; null runs until the window closes.</summary>
    public long? Frames { get; init; }

    /// <summary>Frames a second to cap the window at, with vsync off (0 for no cap); null follows the display (vsync).</summary>
    public int? FrameRateCap { get; init; }

    /// <summary>Write the last frame here as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The length to give a frame (by its number, from 1) instead of the time it took, or null to keep that (an input script's recorded lengths).</summary>
    public Func<long, float?>? FrameSeconds { get; init; }

    /// <summary>The folder holding DejaVuSans.ttf and DejaVuSans-Bold.ttf.</summary>
    public string FontFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");
}
