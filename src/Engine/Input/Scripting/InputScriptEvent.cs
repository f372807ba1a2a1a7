namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>What one step of an input script does. The script's wordings (press, click, down, up) come down to these.</summary>
public enum InputScriptAction
{
    /// <summary>Holds <see cref="InputScriptEvent.Control"/> for <see cref="InputScriptEvent.Frames"/> frames; 0 lets go, <see cref="InputScriptEvent.UntilReleased"/> holds until an up.</summary>
    Hold,

    /// <summary>Puts the pointer at (<see cref="InputScriptEvent.X"/>, <see cref="InputScriptEvent.Y"/>), a point of the reference canvas.</summary>
    Point,

    /// <summary>Mouse motion of (X, Y) pixels.</summary>
    Mouse,

    /// <summary><see cref="InputScriptEvent.X"/> wheel notches.</summary>
    Wheel,

    /// <summary>Types <see cref="InputScriptEvent.Text"/>.</summary>
    Type,

    /// <summary>The window is X by Y pixels from this frame on (recordings; headless runs take it).</summary>
    Screen,

    /// <summary>Frames last <see cref="InputScriptEvent.X"/> seconds from this one on (windowed recordings).</summary>
    FrameLength,

    /// <summary>Quits as closing the window would.</summary>
    Quit,
}

/// <summary>A key or a mouse button.</summary>
public readonly record struct InputControl(Key Key, PointerButton? Button = null)
{
    public static InputControl Of(PointerButton button) => new(Key.None, button);

    public override string ToString() => Button is { } b ? InputScriptNames.Of(b) : InputScriptNames.Of(Key);
}

/// <summary>One step of an input script, at the frame it happens on (the run's first frame is 1).</summary>
public readonly record struct InputScriptEvent(long Frame, InputScriptAction Action, InputControl Control = default, long Frames = 0, double X = 0, double Y = 0, string? Text = null)
{
    public const long UntilReleased = long.MaxValue;
}
