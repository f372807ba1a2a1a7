using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Input;

public sealed partial class InputState
{
    private readonly Dictionary<string, (bool Now, bool Before)> namedButtons = new(StringComparer.Ordinal)
    {
        [ButtonNames.Interact] = default,
        [ButtonNames.DebugMoney] = default,
    };
    private readonly List<string> buttonNames = [ButtonNames.Interact, ButtonNames.DebugMoney];

    /// <summary>
    /// The value of a named axis this frame (<see cref="AxisNames"/>): −1..1 for movement, unbounded deltas for
    /// looking. Movement merges the keys with the on-screen stick, so a keyboard still walks in Mobile mode.
    /// </summary>
    /// <exception cref="ArgumentException">For a name that is not an axis.</exception>
    public float Axis(string name) => name switch
    {
        AxisNames.Horizontal => Math.Clamp(KeyAxis(Key.A, Key.D) + KeyAxis(Key.Left, Key.Right) + Touch.Stick.Value.X, -1f, 1f),
        AxisNames.Vertical => Math.Clamp(KeyAxis(Key.S, Key.W) + KeyAxis(Key.Down, Key.Up) + Touch.Stick.Value.Y, -1f, 1f),
        AxisNames.MouseX => MouseLook.X,
        AxisNames.MouseY => MouseLook.Y,
        AxisNames.LookX => Mode == ControlMode.Mobile ? Touch.LookArea.Value.X : MouseLook.X,
        AxisNames.LookY => Mode == ControlMode.Mobile ? Touch.LookArea.Value.Y : MouseLook.Y,
        _ => throw new ArgumentException($"There is no input axis \"{name}\"; the axes are {string.Join(", ", AxisNames.All.Select(a => $"\"{a}\""))}.", nameof(name)),
    };

    /// <summary>Whether a named button (<see cref="ButtonNames"/>, or any on-screen button's name) is held.</summary>
    /// <exception cref="ArgumentException">For a name no binding or on-screen button has.</exception>
    public bool IsButtonDown(string name) => Named(name).Now;

    /// <summary>Whether a named button went down this frame.</summary>
    public bool WasButtonPressed(string name) => Named(name) is { Now: true, Before: false };

    /// <summary>Whether a named button came up this frame.</summary>
    public bool WasButtonReleased(string name) => Named(name) is { Now: false, Before: true };

    // Screen y grows downwards, axes grow upwards.
    private Vector2 MouseLook => new(PointerDelta.X * MouseSensitivity, -PointerDelta.Y * MouseSensitivity);

    private float KeyAxis(Key negative, Key positive) => (IsDown(positive) ? 1f : 0f) - (IsDown(negative) ? 1f : 0f);

    private (bool Now, bool Before) Named(string name)
    {
        if (namedButtons.TryGetValue(name, out var state)) return state;
        if (Touch.Find(name) is not null) return default;
        throw new ArgumentException($"There is no input button \"{name}\": bind \"{ButtonNames.Interact}\" or \"{ButtonNames.DebugMoney}\", or register an on-screen button of that name.", nameof(name));
    }

    private void AdvanceNamedButtons()
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (var i = 0; i < Touch.Buttons.Count; i++)
            if (namedButtons.TryAdd(Touch.Buttons[i].Name, default)) buttonNames.Add(Touch.Buttons[i].Name);
        foreach (var name in buttonNames)
        {
            var down = Touch.IsHeld(name) || name switch
            {
                ButtonNames.Interact => Mode == ControlMode.PC && IsDown(PointerButton.Left),
                ButtonNames.DebugMoney => IsDown(ButtonNames.DebugMoneyKey),
                _ => false,
            };
            namedButtons[name] = (down, namedButtons[name].Now);
        }
    }
}
