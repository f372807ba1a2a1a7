/*
 * Plays the store scene from text input scripts without a window and checks where the player ends
 * up and what was saved. Play wires a script into a StoreHarness, loads the scene, runs frames
 * until the script quits, and returns the loop, the player and the save path. The last test feeds
 * a recording of one run into a second harness and expects an identical result.
 */
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input.Scripting;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Player;

/// <summary>The store played headless from input scripts, as <c>--headless --input-script</c> plays it.</summary>
public sealed class ScriptedPlayTests
{
    private sealed record Run(GameLoop Loop, PlayerController Player, string SlotFile);

    /// <summary>The store scene on the harness's loop and data folder, playing <paramref name="script"/>; <paramref name="beforeFrame"/> runs ahead of each frame.</summary>
    private static Run Play(StoreHarness harness, string script, InputRecorder? recorder = null, Action<long>? beforeFrame = null)
    {
        var loop = harness.Loop;
        var player = new InputScriptPlayer(InputScript.Parse(script), takesScreenSize: true);
        // The same script player feeds the input here and sets each frame's length in the loop
        // below.
        harness.Input.Script = player;
        harness.Input.Recorder = recorder;
        loop.AddSystem(new HeadlessScreen(harness.Input));
        // Must match the slot number in the save file name returned at the end.
        LaunchSettings.Slot = 1;
        SceneCatalog.RegisterAll(loop.Scenes);
        loop.Scenes.LoadScene(StoreScene.SceneName);
        HeadlessHost.Run(loop, frames: 3000, n =>
        {
            beforeFrame?.Invoke(n);
            return player.FrameSeconds(n);
        });
        // The 3000 frames are just a ceiling; a script that never reaches its quit fails here.
        Assert.True(loop.HasQuit);
        // Looks at root objects alone, and Single fails unless exactly one of them carries a
        // PlayerController.
        var controller = loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;
        return new Run(loop, controller, harness.Folder.File(SaveSystem.SlotFileName(1) + SaveSystem.Extension));
    }

    [Fact]
    public void A_script_walks_the_player_and_its_quit_saves_the_store()
    {
        using var harness = new StoreHarness(seed: 21);
        var quitAt = new DateTime(2026, 12, 30, 9, 30, 0, DateTimeKind.Local);
        // The clock is set ahead of frame 200, the frame that quits, so the save is stamped with
        // quitAt. On other frames it is assigned its own value.
        var run = Play(harness, """
            10 hold W 45        # into the store
            60 mouse 450 0      # a quarter turn to the right
            70 hold W 30
            200 quit
            """, beforeFrame: n => harness.Now = n == 200 ? quitAt : harness.Now);

        Assert.Equal(200, run.Loop.Clock.FrameCount);
        var moved = run.Player.Transform.Position - Tallybrook.Content.Store.StorePlan.PlayerStart;
        Assert.True(moved.Z > 1f, $"walked forward: {moved}");
        Assert.True(moved.X > 0.5f, $"walked to the right after the turn: {moved}");
        var saved = SaveSystem.LoadFile(run.SlotFile).Data!;
        Assert.Equal(quitAt, saved.LastSaved);
    }

    [Fact]
    public void The_documented_walk_to_the_checkout_ends_behind_the_counter()
    {
        using var harness = new StoreHarness(seed: 21);
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "input-scripts", "walk-to-checkout.txt"));
        // The leading line break keeps the quit on a line of its own even if the file ends without
        // one.
        var run = Play(harness, script + "\n200 quit\n");
        Assert.Equal(PlayerState.Working, run.Player.StateManager.CurrentState);
    }

    [Fact]
    public void A_recorded_run_replays_headless_to_the_same_save_and_the_same_place()
    {
        const string session = """
            5 hold W 40
            30 mouse 300 -60
            45 hold A 20
            50 click 960 540
            70 mouse -120.5 25
            80 down LeftShift
            90 hold D 25
            100 up LeftShift
            110 wheel 1
            120 press E
            130 rclick 400 300
            150 quit
            """;
        var recording = new StringWriter();
        // Both harnesses use seed 21, so a difference between the runs has to come from the input
        // or from timing.
        using var first = new StoreHarness(seed: 21);
        var original = Play(first, session, new InputRecorder(recording, ["a test"], HeadlessHost.FrameSeconds));
        var originalSave = File.ReadAllBytes(original.SlotFile);
        var originalPose = (original.Player.Transform.Position, original.Player.Transform.Rotation);

        using var second = new StoreHarness(seed: 21);
        var replay = Play(second, recording.ToString());

        // Pose and save are compared exactly, without tolerance, so the recording must keep
        // fractions such as -120.5 and any run-dependent value in the save would fail the test.
        Assert.Equal(originalPose, (replay.Player.Transform.Position, replay.Player.Transform.Rotation));
        Assert.Equal(originalSave, File.ReadAllBytes(replay.SlotFile));
        Assert.Equal(original.Loop.Clock.FrameCount, replay.Loop.Clock.FrameCount);
    }
}
