/*
 * Checks what game code sees when a parsed script is played through the device, alone or mixed
 * with live input, and that a recorded session replays identically. The script is attached to the
 * fixture's device before the first frame, and the loop then feeds its events in frame by frame.
 * Frame lengths take another path: the player only reports them, and whoever steps the loop must
 * ask for them. Results are read from the static facade, so a run's frames must be noted before
 * another fixture is built.
 */
using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Input.Scripting;
using InputFacade = Quorrin.Tallybrook.Engine.Input.Input;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

public sealed class InputScriptPlaybackTests
{
    /// <summary>
    /// With takesScreenSize true the script's screen events set the window size, as in a headless
    /// run; with false the device keeps its own size, as in a real window.
    /// </summary>
    private static InputFixture Playing(string script, bool takesScreenSize = true)
    {
        var f = new InputFixture(ControlMode.PC);
        f.Device.Script = new InputScriptPlayer(InputScript.Parse(script), takesScreenSize);
        return f;
    }

    [Fact]
    public void A_script_reaches_the_game_as_presses_holds_clicks_motion_and_text_at_its_frames()
    {
        var f = Playing("""
            2 press Return
            3 hold W 3
            4 click 960 540
            6 mouse 12 -4
            6 wheel 2
            6 type hé
            8 down LeftShift
            10 up LeftShift
            12 quit
            """);
        var seen = new List<string>();
        // The script's quit ends this loop. The frame that quits is still run and noted, so the
        // list ends with 12.
        while (!f.Loop.HasQuit)
        {
            f.Frame();
            var s = InputFacade.State;
            // Only words that are not empty are joined, so a quiet frame leaves two spaces before
            // the @.
            var line = string.Join(' ', new[]
            {
                s.WasPressed(Key.Enter) ? "Return pressed" : s.WasReleased(Key.Enter) ? "Return released" : "",
                s.IsDown(Key.W) ? "W" : "",
                s.WasPressed(PointerButton.Left) ? "click" : s.WasReleased(PointerButton.Left) ? "unclick" : "",
                s.IsDown(Key.LeftShift) ? "Shift" : "",
                s.PointerDelta != Vector2.Zero ? $"delta {s.PointerDelta.X} {s.PointerDelta.Y}" : "",
                s.Wheel != 0 ? $"wheel {s.Wheel}" : "",
                s.TypedText,
            }.Where(w => w.Length > 0));
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"{f.Loop.Clock.FrameCount}: {line} @{s.PointerPosition.X},{s.PointerPosition.Y}"));
        }

        // Holding W for 3 frames from frame 3 covers 3, 4 and 5. Shift goes up on frame 10, so 9
        // is the last frame that shows it. The click's jump from (0, 0) to (640, 360) gives no
        // delta: only mouse events count as motion.
        Assert.Equal(
        [
            "1:  @0,0",
            "2: Return pressed @0,0",
            "3: Return released W @0,0",
            // The reference canvas's centre is the 1280×720 window's centre.
            "4: W click @640,360",
            "5: W unclick @640,360",
            "6: delta 12 -4 wheel 2 hé @640,360",
            "7:  @640,360",
            "8: Shift @640,360",
            "9: Shift @640,360",
            "10:  @640,360",
            "11:  @640,360",
            "12:  @640,360",
        ], seen);
    }

    [Fact]
    public void In_a_window_the_script_adds_to_the_device_and_gives_the_pointer_back_when_the_mouse_moves()
    {
        // (1920, 1080) is the far corner of the reference canvas, so it must land on the far
        // corner of the 1280×720 window.
        var f = Playing("1 screen 800 600\n1 down W\n2 point 1920 1080", takesScreenSize: false);
        f.Device.Hold(Key.A);
        f.Device.MovePointer(new Vector2(100, 100));
        f.Frame(2);
        Assert.True(InputFacade.IsDown(Key.A) && InputFacade.IsDown(Key.W));
        // The device's own window size stands; the point is placed on it.
        Assert.Equal(new Vector2(1280, 720), InputFacade.ScreenSize);
        Assert.Equal(new Vector2(1280, 720), InputFacade.PointerPosition);

        // The script has no event on this frame, and the device's mouse has not moved since. The
        // scripted point therefore stands instead of falling back to (100, 100).
        f.Frame();
        Assert.Equal(new Vector2(1280, 720), InputFacade.PointerPosition);
        f.Device.MovePointer(new Vector2(90, 95));
        f.Frame();
        Assert.Equal(new Vector2(90, 95), InputFacade.PointerPosition);
    }

    [Fact]
    public void Headless_the_scripts_window_size_and_frame_lengths_stand()
    {
        // The hold lasts the largest number a long can take, so its start plus its length must not
        // wrap round and end it early.
        var f = Playing("1 screen 1366 768\n1 dt 0.02\n5 dt 0.03125\n5 dt 0.05\n1 hold Tab 9223372036854775807");
        var player = f.Device.Script!;
        // Before the first dt there is no length, hence null for frame 0. A length then stands
        // until the next one, so frame 4 still has 0.02, and of two on the same frame the later
        // line wins: 0.05 on frame 5.
        Assert.Equal([null, 0.02f, 0.02f, 0.05f, 0.05f], new long[] { 0, 1, 4, 5, 99 }.Select(player.FrameSeconds));
        f.Frame();
        Assert.Equal(new Vector2(1366, 768), InputFacade.ScreenSize);
        // A hold longer than any run lasts the run.
        f.Frame(3);
        Assert.True(InputFacade.IsDown(Key.Tab));
    }

    [Fact]
    public void Headless_the_view_takes_the_scripts_window_size_too()
    {
        var f = Playing("1 screen 1920 1080");
        // The screen is given the same device that plays the script, so the view and the input
        // must agree on the size.
        f.Loop.AddSystem(new HeadlessScreen(f.Device));
        var render = Engine.Rendering.RenderSystem.Of(f.Loop);
        f.Frame();
        Assert.Equal(new Vector2(1920, 1080), render.ScreenSize);
    }

    /// <summary>What game code can read of one frame's input, with the frame's length.</summary>
    private static string Snapshot(GameLoop loop)
    {
        var s = InputFacade.State;
        // Starts at 1, leaving out the key numbered 0.
        var keys = string.Join(',', Enumerable.Range(1, Keys.Count - 1).Where(k => s.IsDown((Key)k)));
        var buttons = string.Join(',', Enum.GetValues<PointerButton>().Where(s.IsDown));
        // The R format writes each float so that it reads back exactly, so even the smallest drift
        // between two runs makes the strings differ.
        return string.Create(CultureInfo.InvariantCulture,
            $"{loop.Clock.FrameCount} {loop.Clock.UnscaledDeltaTime:R} [{keys}] [{buttons}] {s.PointerPosition.X:R},{s.PointerPosition.Y:R} {s.PointerDelta.X:R},{s.PointerDelta.Y:R} {s.Wheel:R} {s.ScreenSize} [{s.TypedText}]");
    }

    [Fact]
    public void A_recording_replays_to_the_same_frames()
    {
        // A player who does a bit of everything, at uneven frame lengths, in a window that is resized once.
        var random = new Random(3);
        var recording = new StringWriter();
        var original = new InputFixture(ControlMode.PC);
        // Attached before the first step, so that no frame is missing from the recording.
        original.Device.Recorder = new InputRecorder(recording, ["a test"], usualFrameSeconds: null);
        // Each text strains the script format in its own way: a comment sign, quotes with a
        // backslash, a line break, and characters outside ASCII, one of them a surrogate pair.
        var texts = new[] { "a", "# not a comment", "\"quoted\" \\", "line\nbreak", "é😀" };
        var seen = new List<string>();
        for (var frame = 1; frame <= 240; frame++)
        {
            var d = original.Device;
            if (frame == 100) d.Resize(new Vector2(1366, 768));
            // Hold and release draw separately on the same key, so about 4 frames in 100 (0.2 ×
            // 0.2) do both at once, and a release often meets a key that is not down.
            var key = (Key)random.Next(1, Keys.Count);
            if (random.NextDouble() < 0.2) d.Hold(key);
            if (random.NextDouble() < 0.2) d.Release(key);
            if (random.NextDouble() < 0.1) d.Hold(PointerButton.Right);
            if (random.NextDouble() < 0.1) d.Release(PointerButton.Right);
            if (random.NextDouble() < 0.3) d.MovePointer(new Vector2((float)(random.NextDouble() * 1366), (float)(random.NextDouble() * 768)));
            if (random.NextDouble() < 0.3) d.MoveMouse(new Vector2((float)(random.NextDouble() * 9 - 4.5), random.Next(-3, 4)));
            if (random.NextDouble() < 0.1) d.Scroll(random.Next(-2, 3) * 0.5f);
            // Types on every thirtieth frame: frame 30 takes entry 1, frame 120 entry 4 and frame
            // 150 entry 0, so each text is used.
            if (frame % 30 == 0) d.Type(texts[frame / 30 % texts.Length]);
            // The quit has to be in the recording, since the replay loop below ends on nothing
            // else.
            if (frame == 240) original.Loop.RequestQuit();
            original.Loop.Step((float)(0.01 + random.NextDouble() * 0.02));
            seen.Add(Snapshot(original.Loop));
        }
        Assert.True(original.Loop.HasQuit);

        // Built only after the first run is over, because Snapshot reads the static facade and not
        // the loop it is given.
        var replay = new InputFixture(ControlMode.PC);
        var player = new InputScriptPlayer(InputScript.Parse(recording.ToString()), takesScreenSize: true);
        replay.Device.Script = player;
        var replayed = new List<string>();
        while (!replay.Loop.HasQuit)
        {
            // The length is needed before the step, so it is asked for the coming frame,
            // FrameCount + 1. Null means the script sets none, and the headless default is used.
            replay.Loop.Step(player.FrameSeconds(replay.Loop.Clock.FrameCount + 1) ?? HeadlessHost.FrameSeconds);
            replayed.Add(Snapshot(replay.Loop));
        }

        Assert.Equal(seen, replayed);
    }
}
