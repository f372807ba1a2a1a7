/*
 * Opens the pause menu in the full store scene and checks saving, the settings window and the ways
 * out while game time is stopped. The constructor loads slot 2 and waits for the opening fade,
 * since clicks do not get through before that. Save checks read the file back and compare its
 * LastSaved with harness.Now, the clock that saves are stamped with.
 */
using Quorrin.Tallybrook.Content.Menus;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The pause menu in the whole store: saving with its flash while time stands still, settings on top, the ways out.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly StoreHarness harness = new();
    private readonly PauseMenu pause;

    public PauseMenuTests()
    {
        // The silent audio device is in place before the scene loads, and the pause menu can be
        // fetched only afterwards, once the scene has created the UIManager.
        AudioSystem.Use(new NullAudioDevice(), harness.Loop);
        harness.StoreScene(slot: 2);
        // The store opens from black; the fader lets the pointer through after a second.
        harness.Seconds(1.2f);
        pause = UIManager.Instance!.PauseMenu;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The frame after the release makes the next Escape a new press, which the tests that press it
    /// twice rely on.
    /// </summary>
    private void Press(Key key)
    {
        harness.Input.Hold(key);
        harness.Step();
        harness.Input.Release(key);
        harness.Step();
    }

    /// <summary>
    /// Reads slot 2 from disk, so it shows what was really written and not what is in memory.
    /// </summary>
    private DateTime SavedAt() => SaveSystem.LoadData(SaveSystem.SlotFileName(2)).Data!.LastSaved;

    [Fact]
    public void Save_flashes_its_caption_in_real_time_while_the_game_stands_still()
    {
        Press(Key.Escape);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);

        harness.Click(pause.SaveButton);
        Assert.Equal(harness.Now, SavedAt());
        // The caption is still full after 0.7 seconds and gone after 1.7, though the time scale is
        // 0 throughout, so its fade runs on unscaled time.
        harness.Seconds(0.7f);
        Assert.Equal(1f, pause.SaveMessage.Alpha, 2);
        harness.Seconds(1f);
        Assert.Equal(0f, pause.SaveMessage.Alpha, 2);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_menu_button_saves_even_right_after_a_save_then_fades_into_the_menu_with_time_running()
    {
        var saves = 0;
        DataManager.Instance!.OnSave += () => saves++;
        Press(Key.Escape);
        harness.Click(pause.SaveButton);
        // Moving the clock gives the second save a stamp of its own, so the match below cannot
        // come from the first one.
        harness.Now = harness.Now.AddSeconds(3);

        harness.Click(pause.MenuButton);
        Assert.Equal(2, saves);
        Assert.Equal(harness.Now, SavedAt());
        Assert.True(pause.IsLoadingMainMenu);
        // Once the main menu is loading, Close has no effect, so the pause cannot be lifted
        // halfway through the fade.
        pause.Close();
        Assert.True(pause.IsOpen);

        Assert.True(harness.RunUntil(() => harness.Loop.Scenes.ActiveScene.Name == MenuScene.SceneName, 10f));
        // The store was left while paused, so the time scale must be back at 1 or the menu would
        // start frozen.
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(MainMenu.Instance);
    }

    [Fact]
    public void The_pause_key_leaves_the_settings_window_and_the_menu_open_and_resumes_once_it_is_closed()
    {
        Press(Key.Escape);
        harness.Click(pause.SettingsButton);
        var settings = pause.SettingsWindow!;
        Assert.True(settings.IsOpen);

        // With settings on top, Escape closes neither window. It resumes the game only after the
        // settings have been closed by their own toggle.
        Press(Key.Escape);
        Assert.True(settings.IsOpen);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);

        settings.Toggle();
        Press(Key.Escape);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Quit_to_desktop_saves_first()
    {
        Press(Key.Escape);
        // The five minutes set this save's stamp apart from any earlier one.
        harness.Now = harness.Now.AddMinutes(5);
        harness.Click(pause.QuitButton);

        // The loop may have only taken the request or already have quit by the time the click
        // returns, so either counts.
        Assert.True(harness.Loop.HasQuit || harness.Loop.QuitRequested);
        Assert.Equal(harness.Now, SavedAt());
    }
}
