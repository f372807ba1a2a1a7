using System.Numerics;
using System.Text;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// What a device reported for one frame: what is held now, where the pointer is, and what happened since the last
/// frame (movement, wheel, typed text). An <see cref="InputSource"/> fills one every frame; <see cref="InputState"/>
/// turns consecutive frames into presses and releases.
/// </summary>
public sealed class InputFrame
{
    private readonly bool[] keys = new bool[Keys.Count];
    private readonly bool[] buttons = new bool[3];

    /// <summary>Pointer position in window pixels, x right, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Pointer movement since the last frame, in pixels; with the cursor locked, the raw mouse motion.</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>Wheel notches since the last frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Characters typed since the last frame, in order (text entry; control keys are not characters).</summary>
    public StringBuilder Typed { get; } = new();

    public bool this[Key key]
    {
        get => key != Key.None && keys[(int)key];
        set { if (key != Key.None) keys[(int)key] = value; }
    }

    public bool this[PointerButton button]
    {
        get => buttons[(int)button];
        set => buttons[(int)button] = value;
    }

    /// <summary>Forgets what happened since the last frame; what is held stays.</summary>
    public void ClearEvents()
    {
        PointerDelta = Vector2.Zero;
        Wheel = 0;
        Typed.Clear();
    }

    /// <summary>Lets go of every key and button (focus lost, a script's reset).</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
    }
}
