/*
 * Plays the store scene, changes settings from the pause menu and checks the effect on the running
 * player, camera and key prompts. The constructor builds the scene and collects the pause menu,
 * settings window and player that the tests share. Press and TiltAfterMouseUp feed raw input one
 * frame at a time, so a change has to pass through the same input path as in play.
 */
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>Settings changed over the pause menu reach the player at once: the look, the view and the keys.</summary>
public sealed class StoreSettingsTests : IDisposable
{
    private readonly StoreHarness harness = new();
    private readonly PauseMenu pause;
    private readonly SettingsWindow settings;
    private readonly PlayerController player;

    public StoreSettingsTests()
    {
        // The silent device goes in before the store scene is built, so the scene needs no sound
        // hardware.
        AudioSystem.Use(new NullAudioDevice(), harness.Loop);
        harness.StoreScene();
        // Lets the store start up before the pause menu and the player are looked up.
        harness.Seconds(1.2f);
        pause = UIManager.Instance!.PauseMenu;
        settings = pause.SettingsWindow!;
        // Only root objects are searched; with no player on any of them First throws and the test
        // stops here.
        player = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).First(p => p is not null)!;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Press and release fall in separate frames, so each is seen as its own event.
    /// </summary>
    private void Press(Key key)
    {
        harness.Input.Hold(key);
        harness.Step();
        harness.Input.Release(key);
        harness.Step();
    }

    /// <summary>The camera's tilt after the mouse moves up by <paramref name="pixels"/>, starting level.</summary>
    private float TiltAfterMouseUp(float pixels)
    {
        // The result is the change in tilt, so what an earlier call left behind does not count.
        var before = player.Tilt;
        harness.Input.MoveMouse(new(0, -pixels));
        harness.Step();
        return player.Tilt - before;
    }

    [Fact]
    public void Sensitivity_invert_and_field_of_view_change_the_look_at_once()
    {
        var normal = TiltAfterMouseUp(4);
        Assert.True(normal < 0, "moving the mouse up looks up");

        Press(Key.Escape);
        harness.Click(pause.SettingsButton);
        settings.SensitivitySlider.Value = 2f;
        settings.InvertLookToggle.IsOn = true;
        settings.FieldOfViewSlider.Value = 80f;
        settings.Toggle();
        // The settings window is closed first, so this Escape closes the pause menu and the mouse
        // steers the player again.
        Press(Key.Escape);
        Assert.False(pause.IsOpen);

        // Double sensitivity doubles the turn and inversion flips its sign: a tilt of -0.4 before
        // would be 0.8 now.
        Assert.Equal(-2 * normal, TiltAfterMouseUp(4), 3);
        Assert.Equal(80f, player.GetComponentInChildren<CameraRig>()!.FieldOfView);
        Assert.Equal(2f, GameSettings.LookSensitivity);
        Assert.True(GameSettings.IsLookInverted);
    }

    [Fact]
    public void A_rebound_key_shows_on_its_prompt_a_taken_key_swaps_and_a_reserved_one_is_refused()
    {
        Press(Key.Escape);
        harness.Click(pause.SettingsButton);
        settings.ShowPage("Controls");
        harness.Step();

        harness.Click(settings.KeyButton(ActionType.Open));
        Assert.Equal(SettingsWindow.WaitingForKey, settings.KeyButton(ActionType.Open).Label!.Text);
        Press(Key.K);
        Assert.Equal("K", settings.KeyButton(ActionType.Open).Label!.Text);

        // K already belongs to Open, so the two actions trade keys: Close gets K and Open gets Q,
        // the key Close had.
        harness.Click(settings.KeyButton(ActionType.Close));
        Press(Key.K);
        Assert.Equal(("Q", "K"), (settings.KeyButton(ActionType.Open).Label!.Text, settings.KeyButton(ActionType.Close).Label!.Text));

        // W is reserved, so the key is refused and Throw keeps T.
        harness.Click(settings.KeyButton(ActionType.Throw));
        Press(Key.W);
        Assert.Equal("T", settings.KeyButton(ActionType.Throw).Label!.Text);

        harness.Click(settings.KeyButton(ActionType.Price));
        // While a key is awaited, Escape only gives up the wait: the binding stays and both
        // windows remain open.
        Press(Key.Escape);
        Assert.Equal("P", settings.KeyButton(ActionType.Price).Label!.Text);
        Assert.True(settings.IsOpen && pause.IsOpen);

        // The prompts must follow the new keys without being rebuilt by the test; ToDictionary
        // would throw if two prompts shared an action.
        var prompts = UIManager.Instance!.ActionPromptsParent.Descendants<ActionPrompt>().ToDictionary(p => p.ActionType, p => p.Key);
        Assert.Equal((Key.Q, Key.K, Key.T), (prompts[ActionType.Open], prompts[ActionType.Close], prompts[ActionType.Throw]));

        // After a restart the swapped pair can only come from what was stored.
        harness.Restart(seed: 9);
        Assert.Equal((Key.Q, Key.K), (KeyBindings.KeyFor(ActionType.Open), KeyBindings.KeyFor(ActionType.Close)));
    }
}
