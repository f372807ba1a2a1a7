using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// An input source played by code, for headless runs and tests: what a script holds stays held until it lets go,
/// and movement, wheel and typing since the last poll arrive with the next frame. It also records the cursor
/// requests it was asked to honour.
/// </summary>
public sealed class ScriptedInput : InputSource
{
    private readonly InputFrame held = new();
    private Vector2 moved;
    private float wheel;
    private readonly System.Text.StringBuilder typed = new();

    public ScriptedInput(ControlMode mode = ControlMode.PC, Vector2? screenSize = null)
    {
        State.Mode = mode;
        held.ScreenSize = screenSize ?? new Vector2(1280, 720);
    }

    public bool CursorLockApplied { get; private set; }
    public bool CursorVisibleApplied { get; private set; } = true;

    public void Hold(Key key) => held[key] = true;
    public void Release(Key key) => held[key] = false;
    public void Hold(PointerButton button) => held[button] = true;
    public void Release(PointerButton button) => held[button] = false;

    /// <summary>Moves the pointer to a window position; the movement counts as this frame's pointer delta.</summary>
    public void MovePointer(Vector2 to)
    {
        moved += to - held.PointerPosition;
        held.PointerPosition = to;
    }

    /// <summary>Mouse motion without a position change, as a locked cursor reports it.</summary>
    public void MoveMouse(Vector2 delta) => moved += delta;

    public void Scroll(float notches) => wheel += notches;

    /// <summary>The window's drawable size from the next frame on.</summary>
    public void Resize(Vector2 screenSize) => held.ScreenSize = screenSize;

    public void Type(string text) => typed.Append(text);

    /// <summary>Puts the finger (the left button) down at a window position.</summary>
    public void TouchDown(Vector2 at)
    {
        MovePointer(at);
        Hold(PointerButton.Left);
    }

    public void TouchUp() => Release(PointerButton.Left);

    public void ReleaseAll() => held.ReleaseAll();

    // Enum.GetValues makes a new array on every call.
    private static readonly PointerButton[] PointerButtons = Enum.GetValues<PointerButton>();

    protected override void ReadDevice(InputFrame frame)
    {
        for (var k = 0; k < Keys.Count; k++) frame[(Key)k] = held[(Key)k];
        foreach (var b in PointerButtons) frame[b] = held[b];
        frame.PointerPosition = held.PointerPosition;
        frame.ScreenSize = held.ScreenSize;
        frame.PointerDelta = moved;
        frame.Wheel = wheel;
        frame.Typed.Append(typed);
        moved = Vector2.Zero;
        wheel = 0;
        typed.Clear();
    }

    protected override void ApplyCursor(bool locked, bool visible) => (CursorLockApplied, CursorVisibleApplied) = (locked, visible);
}
