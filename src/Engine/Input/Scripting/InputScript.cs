using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// Input events to play at given frames, one a line, "#" starting a comment:
/// <code>
/// 120 press Return        # down on frame 120, up on the next
/// 130 hold W 60           # held for 60 frames
/// 140 down LeftShift      # held until an up
/// 170 up LeftShift
/// 200 click 960 540       # a left click at this point of the 1920×1080 reference canvas (rclick: the right button)
/// 201 mouse 12 -4         # mouse motion in pixels
/// 202 point 100 80        # the pointer to this point, no click
/// 210 wheel -1            # wheel notches, positive away from the player
/// 220 type Brookside      # text typed (in double quotes with backslash escapes to type "#")
/// 900 quit                # quit as closing the window would
/// </code>
/// Recordings also write "screen W H" (the window's size in pixels from that frame) and "dt SECONDS" (each frame's
/// length from that frame on). Frames count from 1, the run's first frame. Lines may come in any order; events of
/// one frame happen in the order of their lines.
/// </summary>
public sealed class InputScript
{
    private static readonly string Verbs = "press, hold, down, up, click, rclick, point, mouse, wheel, type, quit, screen, dt";

    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    /// <summary>The events in the order they happen.</summary>
    public IReadOnlyList<InputScriptEvent> Events { get; }

    // A recording of hours of play runs to tens of megabytes; far more is no script.
    private const long MaxFileBytes = 256L * 1024 * 1024;

    public static InputScript Load(string path)
    {
        return Parse(BoundedFile.ReadAllText(path, MaxFileBytes));
    }

    /// <summary>The script in <paramref name="text"/>, or <see cref="InputScriptException"/> naming the first bad line.</summary>
    public static InputScript Parse(string text)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = ScriptText.WithoutComment(lines[i].TrimEnd('\r')) ?? throw new InputScriptException(i + 1, "a double quote is left open");
            ParseLine(line.Trim(), i + 1, events);
        }
        // A stable sort: lines of one frame keep their order.
        return new InputScript(events.OrderBy(e => e.Frame).ToList());
    }

    private static void ParseLine(string line, int number, List<InputScriptEvent> events)
    {
        if (line.Length == 0) return;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!ScriptText.TryWhole(words[0], out var frame) || frame < 1)
            throw new InputScriptException(number, $"a line starts with the frame it happens on (1 or more), not {Quoted(words[0])}");
        if (words.Length < 2) throw new InputScriptException(number, $"frame {frame} has no event: one of {Verbs}");

        var verb = words[1].ToLowerInvariant();
        var args = words[2..];
        void Add(InputScriptAction action, InputControl control = default, long frames = 0, (double X, double Y) value = default, string? text = null) =>
            events.Add(new InputScriptEvent(frame, action, control, frames, value.X, value.Y, text));
        void Expect(int count, string form)
        {
            if (args.Length != count) throw new InputScriptException(number, $"\"{verb}\" is written \"{frame} {verb}{(form.Length > 0 ? " " + form : "")}\"");
        }

        switch (verb)
        {
            case "press":
                Expect(1, "KEY");
                Add(InputScriptAction.Hold, Control(args[0], number), 1);
                break;
            case "hold":
                Expect(2, "KEY FRAMES");
                Add(InputScriptAction.Hold, Control(args[0], number), Whole(args[1], number, "the frames to hold for", 1));
                break;
            case "down":
                Expect(1, "KEY");
                Add(InputScriptAction.Hold, Control(args[0], number), InputScriptEvent.UntilReleased);
                break;
            case "up":
                Expect(1, "KEY");
                Add(InputScriptAction.Hold, Control(args[0], number), 0);
                break;
            case "click" or "rclick":
                Expect(2, "X Y");
                Add(InputScriptAction.Point, value: Position(args, number));
                Add(InputScriptAction.Hold, InputControl.Of(verb == "click" ? PointerButton.Left : PointerButton.Right), 1);
                break;
            case "point":
                Expect(2, "X Y");
                Add(InputScriptAction.Point, value: Position(args, number));
                break;
            case "mouse":
                Expect(2, "DX DY");
                Add(InputScriptAction.Mouse, value: Pair(args, number));
                break;
            case "wheel":
                Expect(1, "NOTCHES");
                Add(InputScriptAction.Wheel, value: (Number(args[0], number), 0));
                break;
            case "type":
                Add(InputScriptAction.Type, text: TypedText(line, words[1], number));
                break;
            case "quit":
                Expect(0, "");
                Add(InputScriptAction.Quit);
                break;
            case "screen":
                Expect(2, "WIDTH HEIGHT");
                Add(InputScriptAction.Screen, value: (Whole(args[0], number, "the width", 1), Whole(args[1], number, "the height", 1)));
                break;
            case "dt":
                Expect(1, "SECONDS");
                var seconds = Number(args[0], number);
                if (seconds is < 0 or > Timing.FrameClock.MaxFrameDelta)
                    throw new InputScriptException(number, $"a frame lasts 0 to {ScriptText.Number(Timing.FrameClock.MaxFrameDelta)} seconds, not {Quoted(args[0])}");
                Add(InputScriptAction.FrameLength, value: (seconds, 0));
                break;
            default:
                throw new InputScriptException(number, $"there is no event {Quoted(words[1])}: the events are {Verbs}");
        }
    }

    // Words of the file are quoted cut short and with control characters escaped, so any line gives one readable message.
    private static string Quoted(string word) => $"\"{SafeText.Name(word)}\"";

    private static InputControl Control(string name, int line)
    {
        if (InputScriptNames.TryParseKey(name, out var key)) return new InputControl(key);
        if (InputScriptNames.TryParseButton(name, out var button)) return InputControl.Of(button);
        throw new InputScriptException(line, $"there is no key {Quoted(name)}: keys are named as in the controls table (W, Return, Escape, LeftShift, F1, Up…), buttons LeftButton, RightButton, MiddleButton");
    }

    private static long Whole(string text, int line, string what, long min) =>
        ScriptText.TryWhole(text, out var n) && n >= min ? n : throw new InputScriptException(line, $"{what} is a whole number of at least {min}, not {Quoted(text)}");

    private static float Number(string text, int line) =>
        ScriptText.TryFloat(text, out var n) ? n : throw new InputScriptException(line, $"{Quoted(text)} is not a number");

    private static (double, double) Pair(string[] args, int line) => (Number(args[0], line), Number(args[1], line));

    // Positions are read in double precision: a recording writes them so, to give back the very pixel it saw.
    private static (double, double) Position(string[] args, int line) => (Precise(args[0], line), Precise(args[1], line));

    private static double Precise(string text, int line) =>
        ScriptText.TryDouble(text, out var n) ? n : throw new InputScriptException(line, $"{Quoted(text)} is not a number");

    private static string TypedText(string line, string verb, int number)
    {
        // The text is the rest of the line after the word "type", spaces inside it included (the frame before it is digits).
        var rest = line[(line.IndexOf(verb, StringComparison.Ordinal) + verb.Length)..].Trim();
        if (rest.Length == 0) throw new InputScriptException(number, "\"type\" needs the text to type");
        if (rest[0] != '"') return rest;
        if (rest.Length < 2 || rest[^1] != '"') throw new InputScriptException(number, "the quoted text must end the line (a comment may follow it)");
        var text = ScriptText.Unquote(rest, out var problem);
        return problem is null ? text : throw new InputScriptException(number, problem);
    }
}
