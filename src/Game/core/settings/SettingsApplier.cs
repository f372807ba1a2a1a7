using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Core.Settings;

/// <summary>Puts the stored settings into effect on a running game: the mixer's two levels, the window, the frame pacing and the interface size.</summary>
public static class SettingsApplier
{
    public static void ApplyAll(GameLoop loop)
    {
        ApplyVolumes(loop);
        ApplyDisplay(loop);
    }

    /// <summary>Sets each mixer group to its slider's level: 20 · log10(volume) decibels, silence at 0.</summary>
    public static void ApplyVolumes(GameLoop loop)
    {
        // A run without sound (tests) composes no audio system: there is nothing to set.
        if (loop.GetSystem<AudioSystem>() is not { } audio) return;
        audio.Mixer.SetDecibels(GameSettings.BGMVolume, VolumeToDecibels(GameSettings.MusicVolume));
        audio.Mixer.SetDecibels(GameSettings.SFXVolume, VolumeToDecibels(GameSettings.EffectsVolume));
    }

    public static void ApplyDisplay(GameLoop loop)
    {
        var render = RenderSystem.Of(loop);
        var (width, height) = GameSettings.WindowSize;
        render.Display.Set(GameSettings.IsFullScreen, width, height, GameSettings.VSync);
        // --fps-cap measures the game uncapped or at a fixed rate; the player's cap otherwise, or the display's own rate.
        render.TargetFrameRate = LaunchSettings.FrameRateCap ?? (GameSettings.FrameRateLimit is > 0 and var cap ? cap : -1);
        UiSystem.For(loop).InterfaceScale = GameSettings.UiScale;
    }

    /// <summary>A slider's 0..1 as the mixer's decibels: 20 · log10(v), or −80 for 0 and below.</summary>
    public static float VolumeToDecibels(float volume) => volume <= 0f ? Decibels.Silence : 20f * MathF.Log10(volume);
}
