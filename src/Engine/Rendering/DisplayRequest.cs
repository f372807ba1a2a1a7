namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// How the game asks for its window: full screen or a windowed size, and whether frames wait for the display's
/// refresh. The window backend applies a request in the frame after it changes (<see cref="Version"/> grows);
/// a headless run keeps it without effect.
/// </summary>
public sealed class DisplayRequest
{
    public bool FullScreen { get; private set; }

    /// <summary>The windowed size in pixels; 0 × 0 keeps the window's size.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool VSync { get; private set; } = true;

    /// <summary>Grows with every change, so the backend sees one.</summary>
    public int Version { get; private set; }

    public void Set(bool fullScreen, int width, int height, bool vsync)
    {
        if (fullScreen == FullScreen && width == Width && height == Height && vsync == VSync) return;
        (FullScreen, Width, Height, VSync) = (fullScreen, width, height, vsync);
        Version++;
    }
}
