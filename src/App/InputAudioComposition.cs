using Quorrin.Tallybrook.Backend.Raylib;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.App;

/// <summary>
/// Gives a run its input source and sound. Call it before the loop's other systems, so the input of a frame is
/// read before anything else looks at it. <paramref name="controls"/> is the <c>--controls</c> word; without it the
/// mode stays as the game's configuration sets it.
/// </summary>
internal static class InputAudioComposition
{
    /// <summary>The window's keyboard and mouse (with the run's input script and recording), and the speakers (silent, with one warning, where there are none).</summary>
    public static void AddWindowed(GameLoop loop, string? controls, InputTools tools)
    {
        var input = loop.AddSystem(new RaylibInput());
        ApplyControls(input, controls);
        tools.AttachTo(input);
        AudioSystem.Use(RaylibAudioDevice.Open(), loop);
    }

    /// <summary>A scripted device only the run's input script touches, and the silent audio device: for <c>--headless</c>.</summary>
    public static ScriptedInput AddHeadless(GameLoop loop, string? controls, InputTools tools)
    {
        var input = loop.AddSystem(new ScriptedInput());
        ApplyControls(input, controls);
        tools.AttachTo(input);
        loop.AddSystem(new HeadlessScreen(input));
        AudioSystem.Use(new NullAudioDevice(), loop);
        return input;
    }

    /// <summary>Releases the sound device; call once after the last frame.</summary>
    public static void Shutdown(GameLoop loop) => loop.GetSystem<AudioSystem>()?.Dispose();

    private static void ApplyControls(InputSource input, string? controls)
    {
        if (ControlModes.TryParse(controls, out var mode)) input.State.Mode = mode;
    }
}
