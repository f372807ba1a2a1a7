using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// Plays an <see cref="InputScript"/> into an input source's frames, after the device has been read and before the
/// game sees them, so scripted keys, clicks and motion travel the same way a player's do. What the script holds is
/// added to what the device holds; a scripted pointer position stands until the device's pointer moves; motion,
/// wheel and text add to the device's. Without a window (<see cref="TakesScreenSize"/>) the script's window size
/// stands in for the device's.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly IReadOnlyList<InputScriptEvent> events;
    private readonly long[] lengthFrames;
    private readonly float[] lengths;
    private readonly long[] keyUntil = new long[Keys.Count];
    private readonly long[] buttonUntil = new long[3];
    private int next;
    private bool pointerSet;
    private double pointerX, pointerY;
    private Vector2 deviceWhenSet;
    private Vector2? screen;

    public InputScriptPlayer(InputScript script, bool takesScreenSize)
    {
        events = script.Events;
        TakesScreenSize = takesScreenSize;
        var lengthEvents = events.Where(e => e.Action == InputScriptAction.FrameLength).ToList();
        lengthFrames = lengthEvents.Select(e => e.Frame).ToArray();
        lengths = lengthEvents.Select(e => (float)e.X).ToArray();
    }

    /// <summary>Whether the script's "screen" lines set the window size the game sees (headless runs).</summary>
    public bool TakesScreenSize { get; }

    /// <summary>The length the script gives frame <paramref name="frame"/> (its last "dt" line up to there), or null to keep the host's own.</summary>
    public float? FrameSeconds(long frame)
    {
        var at = Array.BinarySearch(lengthFrames, frame);
        // Equal frames: the later line wins, as it does for every other event.
        if (at >= 0) while (at + 1 < lengthFrames.Length && lengthFrames[at + 1] == frame) at++;
        else at = ~at - 1;
        return at >= 0 ? lengths[at] : null;
    }

    /// <summary>Adds the script's events for frame <paramref name="frameNumber"/> to what the device reported.</summary>
    public void Apply(InputFrame frame, long frameNumber)
    {
        for (; next < events.Count && events[next].Frame <= frameNumber; next++) Play(events[next], frame, frameNumber);

        if (TakesScreenSize && screen is { } size) frame.ScreenSize = size;
        for (var k = 1; k < Keys.Count; k++)
            if (keyUntil[k] > frameNumber) frame[(Key)k] = true;
        for (var b = 0; b < buttonUntil.Length; b++)
            if (buttonUntil[b] > frameNumber) frame[(PointerButton)b] = true;
        if (!pointerSet) return;
        if (frame.PointerPosition != deviceWhenSet) pointerSet = false;
        else frame.PointerPosition = ReferenceCanvas.ToWindow(pointerX, pointerY, frame.ScreenSize);
    }

    private void Play(in InputScriptEvent e, InputFrame frame, long frameNumber)
    {
        switch (e.Action)
        {
            case InputScriptAction.Hold:
                var until = e.Frames >= long.MaxValue - frameNumber ? long.MaxValue : frameNumber + e.Frames;
                if (e.Control.Button is { } button) buttonUntil[(int)button] = until;
                else keyUntil[(int)e.Control.Key] = until;
                break;
            case InputScriptAction.Point:
                (pointerSet, pointerX, pointerY, deviceWhenSet) = (true, e.X, e.Y, frame.PointerPosition);
                break;
            case InputScriptAction.Mouse:
                frame.PointerDelta += new Vector2((float)e.X, (float)e.Y);
                break;
            case InputScriptAction.Wheel:
                frame.Wheel += (float)e.X;
                break;
            case InputScriptAction.Type:
                frame.Typed.Append(e.Text);
                break;
            case InputScriptAction.Screen:
                screen = new Vector2((float)e.X, (float)e.Y);
                if (TakesScreenSize) frame.ScreenSize = screen.Value;
                break;
            case InputScriptAction.Quit:
                if (GameLoop.HasCurrent) GameLoop.Current.RequestQuit();
                break;
            case InputScriptAction.FrameLength:
                break;
        }
    }
}
