using System.Globalization;
using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// Writes what the game was given, frame by frame, as an input script: keys and buttons going down and up, the
/// pointer's position and motion, the wheel, typed text, the window's size, the frame lengths when they are not the
/// headless run's fixed step, and the quit. Played back with the same seed, the script gives the game the same
/// frames. Each frame's lines are flushed at its end, so a crash keeps what led to it.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly bool[] keys = new bool[Keys.Count];
    private readonly bool[] buttons = new bool[3];
    private Vector2 pointer;
    private Vector2? screen;
    private float? frameSeconds;
    private bool wroteThisFrame;
    private bool quitWritten;

    /// <param name="writer">Where the lines go; the recorder owns it.</param>
    /// <param name="header">Comment lines for the top (how the run was started), without the "#".</param>
    /// <param name="usualFrameSeconds">A frame length that goes without saying (the headless step); null writes the first frame's length too.</param>
    public InputRecorder(TextWriter writer, IEnumerable<string> header, float? usualFrameSeconds)
    {
        this.writer = writer;
        frameSeconds = usualFrameSeconds;
        foreach (var line in header) writer.WriteLine($"# {line}");
        writer.Flush();
    }

    /// <summary>Notes what frame <paramref name="frameNumber"/> of <paramref name="seconds"/> seconds holds, against the last frame.</summary>
    public void Record(InputFrame frame, long frameNumber, float seconds)
    {
        if (frameSeconds != seconds) Line(frameNumber, $"dt {ScriptText.Number(seconds)}");
        frameSeconds = seconds;

        var screenChanged = screen != frame.ScreenSize;
        if (screenChanged) Line(frameNumber, $"screen {frame.ScreenSize.X} {frame.ScreenSize.Y}");
        screen = frame.ScreenSize;

        for (var k = 1; k < Keys.Count; k++)
        {
            var down = frame[(Key)k];
            if (down != keys[k]) Line(frameNumber, $"{(down ? "down" : "up")} {InputScriptNames.Of((Key)k)}");
            keys[k] = down;
        }
        for (var b = 0; b < buttons.Length; b++)
        {
            var down = frame[(PointerButton)b];
            if (down != buttons[b]) Line(frameNumber, $"{(down ? "down" : "up")} {InputScriptNames.Of((PointerButton)b)}");
            buttons[b] = down;
        }

        // A new window size moves the same pixel to another canvas point, so the point is written again then.
        if (frame.PointerPosition != pointer || screenChanged)
        {
            var (x, y) = ReferenceCanvas.FromWindow(frame.PointerPosition, frame.ScreenSize);
            Line(frameNumber, $"point {ScriptText.Number(x)} {ScriptText.Number(y)}");
        }
        pointer = frame.PointerPosition;

        if (frame.PointerDelta != Vector2.Zero) Line(frameNumber, $"mouse {ScriptText.Number(frame.PointerDelta.X)} {ScriptText.Number(frame.PointerDelta.Y)}");
        if (frame.Wheel != 0) Line(frameNumber, $"wheel {ScriptText.Number(frame.Wheel)}");
        if (frame.Typed.Length > 0) Line(frameNumber, $"type {ScriptText.Quote(frame.Typed.ToString())}");
    }

    /// <summary>Ends frame <paramref name="frameNumber"/>: a quit asked for in it, whoever asked, is written.</summary>
    public void EndFrame(long frameNumber, bool quitRequested)
    {
        if (quitRequested && !quitWritten)
        {
            Line(frameNumber, "quit");
            quitWritten = true;
        }
        if (wroteThisFrame) writer.Flush();
        wroteThisFrame = false;
    }

    public void Dispose() => writer.Dispose();

    private void Line(long frameNumber, string text)
    {
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frameNumber} {text}"));
        wroteThisFrame = true;
    }
}
