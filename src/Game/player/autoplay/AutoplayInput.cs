using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>
/// The hands of the store's autoplay on the keyboard and mouse: what it asks for during a frame reaches the game at
/// the next poll, as a player's keys and mouse do. Keys and buttons are held for the frames asked; a tap is one
/// frame down, then up, so the game sees one press.
/// </summary>
public sealed class AutoplayInput : IInputFeed
{
    private readonly int[] keyFrames = new int[Keys.Count];
    private readonly int[] buttonFrames = new int[3];
    private Vector2 motion;
    private float wheel;
    private Vector2? pointer;

    /// <summary>Holds <paramref name="key"/> down for the next <paramref name="frames"/> frames.</summary>
    public void Hold(Key key, int frames = 1) => keyFrames[(int)key] = Math.Max(keyFrames[(int)key], frames);

    /// <summary>One press of <paramref name="key"/>.</summary>
    public void Tap(Key key) => Hold(key, 1);

    /// <summary>Moves the mouse by <paramref name="pixels"/> (turns the view while the cursor is locked).</summary>
    public void Move(Vector2 pixels) => motion += pixels;

    /// <summary>Turns the wheel by <paramref name="notches"/>, positive away from the player.</summary>
    public void Scroll(float notches) => wheel += notches;

    /// <summary>Puts the pointer at <paramref name="windowPixels"/>, where it stays until moved again.</summary>
    public void PointAt(Vector2 windowPixels) => pointer = windowPixels;

    /// <summary>Puts the pointer at <paramref name="windowPixels"/> and clicks there with the left button.</summary>
    public void ClickAt(Vector2 windowPixels)
    {
        pointer = windowPixels;
        buttonFrames[(int)PointerButton.Left] = 1;
    }

    /// <summary>One click of the left button wherever the pointer is (the centre of the view with the cursor locked).</summary>
    public void Click() => buttonFrames[(int)PointerButton.Left] = 1;

    /// <summary>Holds the left button for <paramref name="frames"/> frames.</summary>
    public void HoldClick(int frames) => buttonFrames[(int)PointerButton.Left] = Math.Max(buttonFrames[(int)PointerButton.Left], frames);

    /// <summary>Lets go of everything.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keyFrames);
        Array.Clear(buttonFrames);
        motion = Vector2.Zero;
    }

    public void Apply(InputFrame frame, long frameNumber)
    {
        for (var k = 1; k < keyFrames.Length; k++)
        {
            if (keyFrames[k] <= 0) continue;
            frame[(Key)k] = true;
            keyFrames[k]--;
        }
        for (var b = 0; b < buttonFrames.Length; b++)
        {
            if (buttonFrames[b] <= 0) continue;
            frame[(PointerButton)b] = true;
            buttonFrames[b]--;
        }
        frame.PointerDelta += motion;
        motion = Vector2.Zero;
        frame.Wheel += wheel;
        wheel = 0;
        if (pointer is { } at) frame.PointerPosition = at;
    }
}
