using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Game.Harness;

/// <summary>
/// One headless run of the game for a test or a benchmark: every global reset (see <see cref="HarnessGlobals"/>),
/// a seeded loop that rethrows what its callbacks throw, scripted input, an empty data folder, a wall clock the
/// test moves, and the player's messages and sounds and the development log's warnings recorded. Frames are 1/60 s.
/// The builders (in StoreHarness.Builders.cs) put up the pieces a test needs: the data manager, the HUD, the
/// player, a small store or the whole store scene.
/// </summary>
public sealed partial class StoreHarness : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly TempDataFolder folder;
    private readonly GameConfig? config;
    private readonly ControlMode mode;
    private readonly Vector2 screen;

    /// <param name="seed">The loop's random source.</param>
    /// <param name="config">The configuration to play with, instead of the authored asset.</param>
    /// <param name="mode">The control scheme, also given to the game as the command line would.</param>
    /// <param name="screen">The scripted screen's size; the 1920 × 1080 reference canvas by default.</param>
    public StoreHarness(int seed = 7, GameConfig? config = null, ControlMode mode = ControlMode.PC, Vector2? screen = null)
    {
        HarnessGlobals.Reset();
        folder = new TempDataFolder();
        this.config = config;
        this.mode = mode;
        this.screen = screen ?? new Vector2(1920, 1080);
        Begin(seed);
    }

    /// <summary>
    /// Ends this run and starts another over the same data folder, as a player starting the game again: every
    /// global reset and a fresh loop seeded with <paramref name="seed"/>; what was recorded so far is kept.
    /// </summary>
    public void Restart(int seed)
    {
        HarnessGlobals.Reset();
        DataFolder.Override(folder.Path);
        Begin(seed);
    }

    private void Begin(int seed)
    {
        GameConfig.Use(config);
        LaunchSettings.Controls = mode == ControlMode.Mobile ? "mobile" : "pc";
        WallClock.Use(() => Now);
        PlayerMessages.OnMessage += RecordMessage;
        PlayerSounds.OnPlay += Sounds.Add;
        DevLog.Written += RecordLog;
        Loop = new GameLoop(seed) { RethrowExceptions = true };
        Input = Loop.AddSystem(new ScriptedInput(mode, screen));
        // The models stay registered for the whole process once any test registers them, so every run registers
        // them: a test must not pass or fail by whichever test happened to run before it.
        GameModels.RegisterAll();
    }

    public GameLoop Loop { get; private set; } = null!;
    public ScriptedInput Input { get; private set; } = null!;
    public TempDataFolder Folder => folder;

    /// <summary>What the wall clock says; it moves only when the test moves it.</summary>
    public DateTime Now { get; set; } = new(2026, 12, 30, 9, 0, 0, DateTimeKind.Local);

    public List<(string Text, Color Colour)> Messages { get; } = new();
    public List<AudioID> Sounds { get; } = new();
    public List<string> Warnings { get; } = new();

    /// <summary>Scaled seconds since the loop began, as the frame that just ran saw them.</summary>
    public float Time => (float)Loop.Clock.ScaledTime;

    public void Step(int frames = 1) => Loop.Run(frames, Frame);

    public void Seconds(float seconds) => Loop.RunFor(seconds, Frame);

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false when time ran out.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (done()) return true;
            Loop.Step(Frame);
        }
        return done();
    }

    /// <summary>A left click at the middle of <paramref name="element"/> on the screen, pressed for a frame, as a player clicks.</summary>
    public void Click(UiElement element)
    {
        // The game hears no pointer while the crosshair holds the cursor; a click then would test nothing.
        if (Engine.Input.Input.CursorLocked) throw new InvalidOperationException($"The cursor is locked, so {element.Name} cannot be clicked: hide the crosshair first, as the player's state does.");
        var rect = element.ScreenRect;
        Input.MovePointer(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Step();
        Input.Hold(PointerButton.Left);
        Step();
        Input.Release(PointerButton.Left);
        Step();
    }

    /// <summary>Quits as a player closing the window would: the last frame runs and the store saves.</summary>
    public void Quit()
    {
        Loop.RequestQuit();
        Loop.Run(1, Frame);
    }

    public void Dispose()
    {
        PlayerMessages.OnMessage -= RecordMessage;
        PlayerSounds.OnPlay -= Sounds.Add;
        DevLog.Written -= RecordLog;
        folder.Dispose();
        HarnessGlobals.Reset();
    }

    private void RecordMessage(string text, Color colour, float seconds) => Messages.Add((text, colour));

    private void RecordLog(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning) Warnings.Add(line);
    }
}
