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
    public int LineCount { get; init; } = 5;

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
                FontSize = 40,
                PixelsPerMetre = 900,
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

    private void Show()
    {
        if (lines.Count == 0) return;
        var split = SplitLines(text);
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, colour) = i < split.Count ? split[i] : ("", null);
            lines[i].Text = line;
            lines[i].TextColor = colour ?? TextColor;
        }
    }
}
