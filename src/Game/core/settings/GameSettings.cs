using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Settings;

/// <summary>
/// The player's settings, kept in the device preferences: the two volumes and the hint switch the menus have always
/// had, and what a desktop player expects besides (look, view, window, frame pacing, interface size, keys). Reads
/// clamp to the range the setting allows, so a hand-edited file cannot ask for a 0-pixel window or a 500° view.
/// A command-line flag outranks the stored value for its run, until the player changes that setting in the menu.
/// </summary>
public static class GameSettings
{
    public const string BGMVolume = "BGM Volume";
    public const string SFXVolume = "SFX Volume";
    public const string InteractMessage = "Display Interact Message";
    public const string MouseSensitivity = "Mouse Sensitivity";
    public const string InvertLook = "Invert Look";
    public const string FieldOfView = "Field Of View";
    public const string FullScreen = "Full Screen";
    public const string WindowWidth = "Window Width";
    public const string WindowHeight = "Window Height";
    public const string VerticalSync = "Vertical Sync";
    public const string FrameRateCap = "Frame Rate Cap";
    public const string AntiAliasing = "Anti-aliasing";
    public const string InterfaceScale = "Interface Scale";

    public const float DefaultVolume = 0.8f;

    /// <summary>Raised with the key of a setting the player has just changed, for whatever applies it.</summary>
    public static event Action<string>? OnChanged;

    public static float MusicVolume => Clamp01(Float(BGMVolume, DefaultVolume));
    public static float EffectsVolume => Clamp01(Float(SFXVolume, DefaultVolume));
    public static bool ShowInteractMessage => Preferences.Shared.GetInt(InteractMessage, 1) > 0;

    /// <summary>A factor on the look speed, 0.1 to 5.</summary>
    public static float LookSensitivity => Math.Clamp(Float(MouseSensitivity, 1f), 0.1f, 5f);
    public static bool IsLookInverted => Preferences.Shared.GetInt(InvertLook, 0) > 0;

    /// <summary>The player camera's vertical field of view in degrees, 50 to 100.</summary>
    public static float ViewAngle => Math.Clamp(Float(FieldOfView, 66f), 50f, 100f);

    public static bool IsFullScreen => LaunchSettings.FullScreen ?? Preferences.Shared.GetInt(FullScreen, 0) > 0;

    /// <summary>The windowed size, at least 320 × 240; (0, 0) until the player picks one (the launch size is used).</summary>
    public static (int Width, int Height) WindowSize =>
        LaunchSettings.WindowSize ?? (Preferences.Shared.GetInt(WindowWidth, 0) is var w and >= 320 && Preferences.Shared.GetInt(WindowHeight, 0) is var h and >= 240
            ? (Math.Min(w, 16384), Math.Min(h, 16384)) : (0, 0));

    public static bool VSync => LaunchSettings.VSync ?? Preferences.Shared.GetInt(VerticalSync, 1) > 0;

    /// <summary>Frames a second at most; 0 means the display's own rate (60 where it is unknown).</summary>
    public static int FrameRateLimit => CapOf(Preferences.Shared.GetInt(FrameRateCap, 0));

    private static int CapOf(int stored) => stored <= 0 ? 0 : Math.Clamp(stored, 30, 1000);

    /// <summary>Multisampling: 0 (off), 2, 4 or 8 samples.</summary>
    public static int AntiAliasingSamples => Preferences.Shared.GetInt(AntiAliasing, 4) switch { <= 0 => 0, <= 2 => 2, <= 4 => 4, _ => 8 };

    /// <summary>A factor on the size of every menu and the HUD, 0.75 to 1.25 (the largest at which every window still fits a 16:9 screen).</summary>
    public static float UiScale => LaunchSettings.InterfaceScale ?? Math.Clamp(Float(InterfaceScale, 1f), 0.75f, 1.25f);

    public static void SetFloat(string key, float value)
    {
        Preferences.Shared.SetFloat(key, value);
        Changed(key);
    }

    public static void SetInt(string key, int value)
    {
        Preferences.Shared.SetInt(key, value);
        Changed(key);
    }

    public static void SetBool(string key, bool on) => SetInt(key, on ? 1 : 0);

    public static void SetWindowSize(int width, int height)
    {
        Preferences.Shared.SetInt(WindowWidth, width);
        Preferences.Shared.SetInt(WindowHeight, height);
        Changed(WindowWidth);
    }

    // The player's own choice in the menu outranks the flag that started the run from then on.
    private static void Changed(string key)
    {
        switch (key)
        {
            case FullScreen: LaunchSettings.FullScreen = null; break;
            case WindowWidth or WindowHeight: LaunchSettings.WindowSize = null; break;
            case VerticalSync: LaunchSettings.VSync = null; break;
            case FrameRateCap: LaunchSettings.FrameRateCap = null; break;
            case InterfaceScale: LaunchSettings.InterfaceScale = null; break;
        }
        OnChanged?.Invoke(key);
    }

    private static float Float(string key, float fallback) => Preferences.Shared.GetFloat(key, fallback);

    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
}
