using Quorrin.Tallybrook.Backend.Raylib;

namespace Quorrin.Tallybrook.Game.Tests.Window;

/// <summary>A test that needs a real display; it is skipped, saying why, where none can be used.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
            Skip = $"No display for the window test: {problem}. Install xvfb and libgl1-mesa-dri and run `Xvfb :90 &` with DISPLAY=:90 (.ci/run does).";
    }
}
