using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// The keyboard and mouse of the game window as an input source. It reads nothing until the window is open, lets
/// go of everything while the window is out of focus (key-up events are lost there), and applies the cursor
/// requests: locked is raylib's disabled cursor (hidden, held, reporting motion), visibility applies when unlocked.
/// </summary>
public sealed partial class RaylibInput : InputSource
{
    private static readonly (PointerButton Ours, MouseButton Theirs)[] ButtonMap =
        [(PointerButton.Left, MouseButton.Left), (PointerButton.Right, MouseButton.Right), (PointerButton.Middle, MouseButton.Middle)];

    private bool lockApplied;
    private bool visibleApplied = true;
    // The first reading, and the first after focus comes back, jumps from wherever the pointer was last seen.
    private bool skipMotion = true;
    private bool wasOnScreen;

    public RaylibInput(ControlMode mode = ControlMode.PC) => State.Mode = mode;

    protected override void ReadDevice(InputFrame frame)
    {
        if (!RL.IsWindowReady()) return;
        // Escape is the game's pause key; raylib would otherwise close the window on it.
        RL.SetExitKey(KeyboardKey.Null);
        frame.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!RL.IsWindowFocused())
        {
            frame.ReleaseAll();
            while (RL.GetCharPressed() != 0) { }
            skipMotion = true;
            return;
        }

        for (var k = 1; k < Keys.Count; k++)
            if (KeyMap[k] != KeyboardKey.Null) frame[(Key)k] = RL.IsKeyDown(KeyMap[k]);
        foreach (var (ours, theirs) in ButtonMap) frame[ours] = RL.IsMouseButtonDown(theirs);

        frame.PointerPosition = RL.GetMousePosition();
        // Locking or freeing the cursor moves it, and so does entering the window: those jumps are not the player's motion.
        var onScreen = lockApplied || RL.IsCursorOnScreen();
        frame.PointerDelta = skipMotion || onScreen != wasOnScreen ? Vector2.Zero : RL.GetMouseDelta();
        skipMotion = false;
        wasOnScreen = onScreen;
        frame.Wheel = RL.GetMouseWheelMove();
        // Each character as its UTF-16 units, without a string for it.
        Span<char> units = stackalloc char[2];
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) frame.Typed.Append(units[..new System.Text.Rune(c).EncodeToUtf16(units)]);
    }

    protected override void ApplyCursor(bool locked, bool visible)
    {
        if (!RL.IsWindowReady()) return;
        if (locked != lockApplied)
        {
            if (locked) RL.DisableCursor();
            else RL.EnableCursor(); // which also shows the cursor
            lockApplied = locked;
            visibleApplied = true;
            skipMotion = true;
        }
        if (locked || visible == visibleApplied) return;
        if (visible) RL.ShowCursor();
        else RL.HideCursor();
        visibleApplied = visible;
    }
}
