using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// Rich text broken into lines and runs, measured with the fonts' own metrics. Made once per change of text, size
/// or width and drawn every frame; the same layout serves UI labels and labels in the world.
/// </summary>
public sealed partial class TextLayout
{
    private TextLayout(TextSettings settings, IReadOnlyList<TextLine> lines)
    {
        Settings = settings;
        Lines = lines;
        var width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        Size = new Vector2(width, lines.Count == 0 ? 0f : lines[^1].Top + lines[^1].Height);
    }

    public TextSettings Settings { get; }
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The space the text needs: the widest line by the sum of line heights, in layout units.</summary>
    public Vector2 Size { get; }

    /// <summary>Lays out a label's text, with tags (<paramref name="richText"/>) or as typed.</summary>
    public static TextLayout Build(string text, TextSettings settings, bool richText = true) =>
        Build(richText ? RichTextParser.Parse(text) : RichTextParser.Plain(text), settings);

    public static TextLayout Build(IReadOnlyList<RichSpan> spans, TextSettings settings)
    {
        var builder = new LineBuilder(settings);
        foreach (var span in spans)
        {
            if (span.IsSprite) builder.AddSprite(span.Sprite, span.Style);
            else foreach (var c in span.Text) builder.Add(c, span.Style);
        }
        return new TextLayout(settings, builder.Finish());
    }

    /// <summary>The size <paramref name="text"/> needs at these settings.</summary>
    public static Vector2 Measure(string text, TextSettings settings, bool richText = true) => Build(text, settings, richText).Size;

    public override string ToString() => string.Join("\n", Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
}
