/*
 * Changes settings through the controls of the settings window and reads the result back from the
 * systems they steer: the mixer, the display, the interface scale and the stored preferences.
 * Restarting the harness and building the menu again shows which values were really stored and not
 * just held in memory. Launch flags and hand-written preference files cover the cases where the
 * stored value is overruled or out of range.
 */
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The settings window: each setting is stored, takes effect at once, and is in effect again after a restart.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly StoreHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Has to be called again after a restart, as the earlier window belongs to the run that ended.
    /// </summary>
    private SettingsWindow Settings() => MenuFixture.Menu(harness).SettingsWindow;

    private float Decibels(string parameter) => harness.Loop.GetSystem<AudioSystem>()!.Mixer.GetDecibels(parameter);

    /// <summary>
    /// The decibels are 20 × log10(volume): 0.5 gives -6.0206 and 0.8 gives -1.9382. Zero has no
    /// logarithm, so silence is pinned at -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.8f, -1.9382f)]
    [InlineData(1f, 0f)]
    public void A_volume_slider_sets_its_mixer_group_in_decibels_and_keeps_the_value(float volume, float decibels)
    {
        var settings = Settings();

        settings.BgmSlider.Value = volume;
        settings.SfxSlider.Value = volume;

        Assert.Equal(decibels, Decibels(GameSettings.BGMVolume), 3);
        Assert.Equal(decibels, Decibels(GameSettings.SFXVolume), 3);
        Assert.Equal((volume, volume), (GameSettings.MusicVolume, GameSettings.EffectsVolume));
    }

    [Fact]
    public void Each_display_setting_is_stored_applied_at_once_and_applied_again_after_a_restart()
    {
        var settings = Settings();
        var render = RenderSystem.Of(harness.Loop);
        // Pins the starting values, so that each change below is known to be a real one.
        Assert.Equal((false, true, -1), (render.Display.FullScreen, render.Display.VSync, render.TargetFrameRate));

        settings.Toggle();
        settings.ShowPage("Display");
        settings.FullScreenToggle.IsOn = true;
        settings.VSyncToggle.IsOn = false;
        // One step from the starting choice leads to 1600 × 900, one step to a cap of 30, and one
        // step back to 2 samples.
        settings.Choices["Window size"].Next.Click();
        settings.Choices["Frame-rate cap"].Next.Click();
        settings.Choices["Anti-aliasing"].Previous.Click();
        settings.InterfaceScaleSlider.Value = 1.25f;
        harness.Step();
        // No frame runs between this change and the restart, so the value must be stored when it
        // is set.
        settings.BgmSlider.Value = 0.25f;

        var applied = (render.Display.FullScreen, render.Display.VSync, render.Display.Width, render.Display.Height, render.TargetFrameRate, UiSystem.For(harness.Loop).InterfaceScale);
        Assert.Equal((true, false, 1600, 900, 30, 1.25f), applied);
        Assert.Equal(2, GameSettings.AntiAliasingSamples);

        harness.Restart(seed: 8);
        settings = Settings();
        render = RenderSystem.Of(harness.Loop);
        Assert.Equal(applied, (render.Display.FullScreen, render.Display.VSync, render.Display.Width, render.Display.Height, render.TargetFrameRate, UiSystem.For(harness.Loop).InterfaceScale));
        Assert.Equal(2, GameSettings.AntiAliasingSamples);
        Assert.Equal(0.25f, settings.BgmSlider.Value);
        // A quarter of full volume is 20 × log10(0.25), about -12.04 decibels, so the restored
        // value has reached the mixer and not only the slider.
        Assert.Equal(-12.04f, Decibels(GameSettings.BGMVolume), 2);
    }

    [Fact]
    public void A_flag_outranks_the_stored_setting_for_its_run_until_the_player_changes_that_setting()
    {
        // The stored value and the flag disagree, so the display shows which of them wins.
        Preferences.Shared.SetInt(GameSettings.FullScreen, 1);
        LaunchSettings.FullScreen = false;
        LaunchSettings.InterfaceScale = 0.8f;
        var settings = Settings();
        Assert.False(RenderSystem.Of(harness.Loop).Display.FullScreen);
        Assert.Equal(0.8f, UiSystem.For(harness.Loop).InterfaceScale);

        // Going off and then on guarantees a change to on, whichever state the toggle started in.
        settings.FullScreenToggle.IsOn = false;
        settings.FullScreenToggle.IsOn = true;
        Assert.True(RenderSystem.Of(harness.Loop).Display.FullScreen);
        Assert.Null(LaunchSettings.FullScreen);
        // Changing full screen clears only its own flag; the interface scale still follows the one
        // it was launched with.
        Assert.Equal(0.8f, UiSystem.For(harness.Loop).InterfaceScale);
    }

    /// <summary>
    /// In the first row 40 drops to 5, 3 rises to 50, -2 rises to 0.75 and a cap of 7 becomes 30.
    /// The second row is in range and passes unchanged. A width of 10 without a height, like no
    /// size at all, reads as (0, 0).
    /// </summary>
    [Theory]
    [InlineData("{\"Mouse Sensitivity\": 40, \"Field Of View\": 3, \"Interface Scale\": -2, \"Frame Rate Cap\": 7, \"Window Width\": 10}", 5f, 50f, 0.75f, 30)]
    [InlineData("{\"Mouse Sensitivity\": 0.5, \"Field Of View\": 90, \"Interface Scale\": 1.2, \"Frame Rate Cap\": 144}", 0.5f, 90f, 1.2f, 144)]
    public void Stored_values_are_read_within_their_ranges(string file, float sensitivity, float fov, float scale, int cap)
    {
        File.WriteAllText(Preferences.Shared.FilePath, file);
        // The shared preferences are dropped so that the next read comes from the file just
        // written.
        Preferences.ResetShared();

        Assert.Equal((sensitivity, fov, scale, cap, (0, 0)), (GameSettings.LookSensitivity, GameSettings.ViewAngle, GameSettings.UiScale, GameSettings.FrameRateLimit, GameSettings.WindowSize));
    }
}
