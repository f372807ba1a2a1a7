using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// The input of the current frame as game code sees it: keys and pointer buttons held, pressed and released this
/// frame, the pointer, the wheel, typed text, the named axes and buttons, and the on-screen controls of
/// <see cref="ControlMode.Mobile"/>. It changes only in <see cref="Advance"/>, once a frame, so every reader in a
/// frame sees the same thing.
/// </summary>
public sealed partial class InputState
{
    private readonly bool[] keys = new bool[Keys.Count];
    private readonly bool[] previousKeys = new bool[Keys.Count];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] previousButtons = new bool[3];

    public InputState() => Touch = new TouchControls(this);

    /// <summary>Which controls feed the axes and named buttons; set once a run from the configuration or <c>--controls</c>.</summary>
    public ControlMode Mode { get; set; } = ControlMode.PC;

    /// <summary>The stick, look area and buttons drawn by the HUD in Mobile mode.</summary>
    public TouchControls Touch { get; }

    /// <summary>Pointer position in window pixels, x right, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement this frame in pixels (raw mouse motion while the cursor is locked).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>A request: hide the cursor and keep it at the window centre, reporting only motion. The source applies it at the next poll.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>A request: show the system cursor when it is not locked. The source applies it at the next poll.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Axis units per pixel of mouse movement for "Mouse X" and "Mouse Y".</summary>
    public float MouseSensitivity { get; set; } = 0.1f;

    /// <summary>Frames seen so far.</summary>
    public long FrameCount { get; private set; }

    public bool IsDown(Key key) => key != Key.None && keys[(int)key];
    public bool WasPressed(Key key) => key != Key.None && keys[(int)key] && !previousKeys[(int)key];
    public bool WasReleased(Key key) => key != Key.None && !keys[(int)key] && previousKeys[(int)key];

    public bool IsDown(PointerButton button) => buttons[(int)button];
    public bool WasPressed(PointerButton button) => buttons[(int)button] && !previousButtons[(int)button];
    public bool WasReleased(PointerButton button) => !buttons[(int)button] && previousButtons[(int)button];

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyPressed
    {
        get
        {
            for (var i = 1; i < Keys.Count; i++)
                if (keys[i] && !previousKeys[i]) return true;
            return false;
        }
    }

    /// <summary>Takes in the device's next frame; <paramref name="deltaSeconds"/> is the real time since the last one.</summary>
    public void Advance(InputFrame frame, float deltaSeconds)
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            previousKeys[i] = keys[i];
            keys[i] = frame[(Key)i];
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            previousButtons[i] = buttons[i];
            buttons[i] = frame[(PointerButton)i];
        }
        PointerPosition = frame.PointerPosition;
        PointerDelta = frame.PointerDelta;
        Wheel = frame.Wheel;
        TypedText = frame.Typed.Length == 0 ? "" : frame.Typed.ToString();
        if (frame.ScreenSize.X > 0 && frame.ScreenSize.Y > 0) ScreenSize = frame.ScreenSize;
        FrameCount++;

        Touch.Advance(Mode == ControlMode.Mobile, deltaSeconds);
        AdvanceNamedButtons();
    }
}
