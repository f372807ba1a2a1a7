using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Runs a game loop in a window: opens it (after checking a display exists), paces frames, reports focus and
/// minimising as application pauses, turns closing the window into a quit with one last frame (so behaviours get
/// OnApplicationQuit), and toggles full screen on Alt+Enter.
/// </summary>
public static class RaylibHost
{
    /// <summary>
    /// Runs until the game quits or the window closes and returns the exit code: 0, 1 when game code threw, 2 when no
    /// window could be opened or the screenshot could not be written. <paramref name="addSystems"/> runs once the window
    /// is open, for the systems that need it (input, audio).
    /// </summary>
    public static int Run(GameLoop loop, WindowOptions options, Action<GameLoop>? addSystems = null)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"tallybrook: cannot open the game window: {problem}.");
            return 2;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.MsaaSamples > 0) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, "Tallybrook");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("tallybrook: cannot open the game window: the window system refused it.");
            return 2;
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 240);
        if (options.Fullscreen) ToggleBorderlessWindowed();

        var render = RenderSystem.Of(loop);
        using var renderer = new RaylibRenderer(options.FontFolder);
        render.Backend = renderer;
        if (options.FrameRateCap is { } cap) render.TargetFrameRate = cap;
        addSystems?.Invoke(loop);

        var exitCode = RunFrames(loop, render, options);
        render.Backend = null;
        renderer.Dispose();
        CloseWindow();
        return exitCode != 0 ? exitCode : loop.ExceptionCount == 0 ? 0 : 1;
    }

    private static int RunFrames(GameLoop loop, RenderSystem render, WindowOptions options)
    {
        long frames = 0;
        var hadFocus = false;
        var appliedRate = int.MinValue;
        // The window opened as the options asked: the game's first request is only applied when it differs.
        var appliedDisplay = render.Display.Version;
        var exitCode = 0;
        while (!loop.HasQuit)
        {
            if (WindowShouldClose()) loop.RequestQuit();
            if (options.Frames is { } limit && frames >= limit - 1) loop.RequestQuit();
            if ((IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)) && IsKeyPressed(KeyboardKey.Enter)) ToggleBorderlessWindowed();

            // Without a window manager a window may never get focus: only a focus that was had and lost counts.
            var focused = IsWindowFocused();
            hadFocus |= focused;
            loop.SetApplicationPaused(IsWindowMinimized() || (hadFocus && !focused));

            if (render.Display.Version != appliedDisplay)
            {
                appliedDisplay = render.Display.Version;
                Apply(render.Display);
                ApplyVSync(render.Display.VSync && options.FrameRateCap is null);
            }
            if (render.TargetFrameRate != appliedRate)
            {
                appliedRate = render.TargetFrameRate;
                SetTargetFPS(appliedRate >= 0 ? appliedRate : DisplayRate());
                ApplyVSync(render.Display.VSync && options.FrameRateCap is null);
            }
            render.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());

            BeginDrawing();
            loop.Step(options.FrameSeconds?.Invoke(loop.Clock.FrameCount + 1) ?? Math.Clamp(GetFrameTime(), 0f, 0.1f));
            frames++;
            if (loop.HasQuit && options.ScreenshotPath is { } path && !Screenshot.Save(path)) exitCode = 2;
            // Uncapped, handing the picture over is the rest of drawing it (a software renderer rasterises here);
            // capped, it also holds the pacing wait, which is nobody's time.
            var outer = appliedRate == 0 ? loop.Stages.Enter(FrameStage.Drawing) : -1;
            EndDrawing();
            if (outer >= 0) loop.Stages.Leave(outer);
        }
        return exitCode;
    }

    // Vertical sync as the player set it, except in a run whose rate the command line fixes (measured without it).
    private static void ApplyVSync(bool on)
    {
        if (on) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Puts the game's window request into effect: full screen or the windowed size.</summary>
    private static void Apply(DisplayRequest display)
    {
        var isFull = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (display.FullScreen != isFull) ToggleBorderlessWindowed();
        if (!display.FullScreen && display.Width >= 320 && display.Height >= 240 && (GetScreenWidth() != display.Width || GetScreenHeight() != display.Height))
            SetWindowSize(display.Width, display.Height);
    }

    private static int DisplayRate()
    {
        var rate = GetMonitorRefreshRate(GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }
}
