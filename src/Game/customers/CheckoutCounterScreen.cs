using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// The counter's monitor: rich text shown one line per world label, each line in the colour its tags give it, so
/// the total, the change and the green or red "Give" line read at a glance from the cashier's place.
/// </summary>
public sealed class CheckoutCounterScreen : Behaviour
{
    private readonly List<WorldLabel> lines = [];
    private string text = "";

    /// <summary>Lines the screen has room for; later lines are not shown.</summary>
    public int LineCount { get; init; } = 6;

    /// <summary>Characters a line holds before its words go on to the next line.</summary>
    public int LineLength { get; init; } = 26;

    /// <summary>Width and height of the screen's face in metres.</summary>
    public Vector2 Size { get; init; } = new(0.34f, 0.22f);

    public Color TextColor { get; init; } = new(0.92f, 0.96f, 1f);
    public Color Background { get; init; } = new(0.06f, 0.09f, 0.14f);

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Show();
        }
    }

    protected override void Awake()
    {
        var lineHeight = Size.Y / LineCount;
        for (var i = 0; i < LineCount; i++)
        {
            var line = new SceneObject($"Line {i}", Transform);
            line.Transform.LocalPosition = new Vector3(0, Size.Y / 2 - lineHeight * (i + 0.5f), 0);
            lines.Add(line.AddComponent(new WorldLabel
            {
                Size = new Vector2(Size.X, lineHeight),
                FontSize = 30,
                PixelsPerMetre = 1200,
                Background = Background,
                TextColor = TextColor,
                Alignment = TextAlignment.Left,
            }));
        }
        Show();
    }

    /// <summary>The plain text and colour of each line of <paramref name="rich"/>; a line without a colour tag keeps the colour in force.</summary>
    public static IReadOnlyList<(string Text, Color? Color)> SplitLines(string rich)
    {
        var result = new List<(string, Color?)> { ("", null) };
        foreach (var span in RichTextParser.Parse(rich))
        {
            var pieces = span.Text.Split('\n');
            for (var i = 0; i < pieces.Length; i++)
            {
                if (i > 0) result.Add(("", null));
                var (current, colour) = result[^1];
                result[^1] = (current + pieces[i], pieces[i].Length > 0 ? colour ?? span.Style.Color : colour);
            }
        }
        return result;
    }

    /// <summary>Breaks lines longer than <paramref name="length"/> characters between words; each piece keeps its line's colour.</summary>
    public static IReadOnlyList<(string Text, Color? Color)> Wrap(IReadOnlyList<(string Text, Color? Color)> lines, int length)
    {
        var result = new List<(string, Color?)>();
        foreach (var (line, colour) in lines)
        {
            var current = "";
            foreach (var word in line.Split(' '))
            {
                if (current.Length > 0 && current.Length + 1 + word.Length > length)
                {
                    result.Add((current, colour));
                    current = word;
                }
                else current = current.Length == 0 ? word : current + " " + word;
            }
            result.Add((current, colour));
        }
        return result;
    }

    private void Show()
    {
        if (lines.Count == 0) return;
        var split = Wrap(SplitLines(text), LineLength);
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, colour) = i < split.Count ? split[i] : ("", null);
            lines[i].Text = line;
            lines[i].TextColor = colour ?? TextColor;
        }
    }
}
