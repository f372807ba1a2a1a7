using Quorrin.Tallybrook.Backend.Raylib;
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.App;

/// <summary>A run in the game window: the window's flags from the command line, input and sound once it is open, the exit code.</summary>
internal static class WindowedRun
{
    public static int Run(GameLoop loop, LaunchOptions options, InputTools tools)
    {
        // The player's settings, with this run's flags over them.
        var (width, height) = GameSettings.WindowSize is (0, 0) ? (options.WindowWidth, options.WindowHeight) : GameSettings.WindowSize;
        var window = new WindowOptions
        {
            Width = width,
            Height = height,
            Fullscreen = GameSettings.IsFullScreen,
            VSync = GameSettings.VSync,
            MsaaSamples = GameSettings.AntiAliasingSamples,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FrameSeconds = tools.FrameSeconds,
            FrameRateCap = options.FrameRateCap,
        };
        var code = RaylibHost.Run(loop, window, l =>
        {
            InputAudioComposition.AddWindowed(l, options.Controls, tools);
            SettingsApplier.ApplyAll(l);
            // Every scene's canvases are drawn and get the pointer, not only the store's (attaching twice does nothing).
            UI.InterfaceHost.Attach(l);
        });
        InputAudioComposition.Shutdown(loop);
        DevLog.CloseFile();
        return code;
    }

    /// <summary>Headless runs draw nothing, so there is no frame to write.</summary>
    public static int RefuseHeadlessScreenshot()
    {
        Console.Error.WriteLine("tallybrook: --screenshot needs a window: headless runs draw nothing. Run without --headless (under Xvfb on a machine without a screen).");
        return 2;
    }
}
