using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// Game code's view of the current loop's input (the first <see cref="InputSource"/> added to it). Without a source
/// (a headless run that added none) everything reads as idle and requests are kept but go nowhere.
/// </summary>
public static class Input
{
    private static readonly InputState detached = new();

    public static InputState State =>
        GameLoop.HasCurrent && GameLoop.Current.GetSystem<InputSource>() is { } source ? source.State : detached;

    public static ControlMode Mode
    {
        get => State.Mode;
        set => State.Mode = value;
    }

    public static bool IsDown(Key key) => State.IsDown(key);
    public static bool WasPressed(Key key) => State.WasPressed(key);
    public static bool WasReleased(Key key) => State.WasReleased(key);
    public static bool AnyKeyPressed => State.AnyKeyPressed;

    public static bool IsDown(PointerButton button) => State.IsDown(button);
    public static bool WasPressed(PointerButton button) => State.WasPressed(button);
    public static bool WasReleased(PointerButton button) => State.WasReleased(button);

    /// <inheritdoc cref="InputState.PointerPosition"/>
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 PointerDelta => State.PointerDelta;
    public static float Wheel => State.Wheel;
    public static string TypedText => State.TypedText;
    public static Vector2 ScreenSize => State.ScreenSize;

    /// <inheritdoc cref="InputState.Axis"/>
    public static float Axis(string name) => State.Axis(name);

    /// <inheritdoc cref="InputState.IsButtonDown"/>
    public static bool IsButtonDown(string name) => State.IsButtonDown(name);
    public static bool WasButtonPressed(string name) => State.WasButtonPressed(name);
    public static bool WasButtonReleased(string name) => State.WasButtonReleased(name);

    /// <inheritdoc cref="InputState.CursorLocked"/>
    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }

    /// <inheritdoc cref="InputState.CursorVisible"/>
    public static bool CursorVisible
    {
        get => State.CursorVisible;
        set => State.CursorVisible = value;
    }

    public static TouchControls Touch => State.Touch;
}
