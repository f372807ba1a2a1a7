/*
 * Turns marked-up text into an ordered list of spans, each holding text in one style or a single
 * sprite. Parse walks the text once, collecting characters in pending and offering each bracketed
 * piece to State.Apply, which either takes it as a tag and updates the style or refuses it, so
 * that it stays as text. Pending characters belong to the style in force when they were read, so
 * they are flushed before a new style takes over. State lives for one Parse call, and a malformed
 * tag is never an error.
 */
using System.Globalization;
using System.Text;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// Splits a label's text into styled spans. Tags: &lt;color=…&gt;, &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;size=…&gt;,
/// &lt;mspace=…&gt;, &lt;align=…&gt;, &lt;sprite=N&gt;, &lt;br&gt;, and the closers. Colour and size closers return to the
/// value before the matching opener; a tag never closed lasts to the end of the text. Anything between angle
/// brackets that is not one of these tags with a valid value is shown as written.
/// </summary>
public static class RichTextParser
{
    public static IReadOnlyList<RichSpan> Parse(string text)
    {
        var state = new State();
        var pending = new StringBuilder();
        var spans = new List<RichSpan>();

        void Flush()
        {
            // Tags that follow each other directly leave no empty span between them.
            if (pending.Length == 0) return;
            spans.Add(new RichSpan(pending.ToString(), state.Style));
            pending.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Another '<' before the '>' means this one opens no tag: in "1 < 2" followed by a
                // bold tag, the first bracket stays text and the bold tag is still read.
                var inner = close < 0 ? -1 : text.IndexOf('<', i + 1, close - i - 1);
                if (close > i && inner < 0)
                {
                    var before = state.Style;
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    var effect = state.Apply(tag, out var sprite);
                    if (effect != TagEffect.NotATag)
                    {
                        // A tag that changes nothing, such as bold inside bold, does not split the
                        // span. A sprite always does, or it would land ahead of the text before
                        // it.
                        if (state.Style != before || effect == TagEffect.Sprite)
                        {
                            var after = state.Style;
                            // Apply has already switched the style and Flush stamps the current
                            // one, so the old style is put back while the earlier text is written
                            // out.
                            state.Style = before;
                            Flush();
                            state.Style = after;
                        }
                        if (effect == TagEffect.Sprite) spans.Add(new RichSpan("", state.Style, sprite));
                        // The break joins the pending text, so one span can cover several lines.
                        if (effect == TagEffect.LineBreak) pending.Append('\n');
                        i = close;
                        continue;
                    }
                }
            }
            // A refused '<' is added alone; the characters after it are scanned as usual.
            pending.Append(c);
        }
        Flush();
        return spans;
    }

    /// <summary>The whole text in one plain span, for labels that show player input as typed.</summary>
    public static IReadOnlyList<RichSpan> Plain(string text) => text.Length == 0 ? [] : [new RichSpan(text, default)];

    private enum TagEffect { NotATag, Style, Sprite, LineBreak }

    private sealed class State
    {
        /// <summary>
        /// Values for the closers to return to; a null entry stands for the label's own.
        /// </summary>
        private readonly Stack<Color?> colors = new();
        private readonly Stack<TextSize?> sizes = new();
        /// <summary>
        /// Counts of open tags: after two bold openers and one closer the text is still bold.
        /// </summary>
        private int bold, italic, underline;

        public RichStyle Style;

        /// <summary>
        /// A refused tag leaves the state untouched, since values are checked before anything is
        /// pushed or set. The sprite index counts only when the result is Sprite.
        /// </summary>
        public TagEffect Apply(ReadOnlySpan<char> tag, out int sprite)
        {
            sprite = -1;
            var eq = tag.IndexOf('=');
            var name = (eq < 0 ? tag : tag[..eq]).Trim().ToString().ToLowerInvariant();
            // Null means there was no '=', which is how the cases below refuse a bold tag with a
            // value or a size tag without one.
            var value = eq < 0 ? null : Unquote(tag[(eq + 1)..].Trim().ToString());

            switch (name, value)
            {
                case ("b", null): bold++; break;
                // Stopping at zero keeps a stray closer from cancelling a later opener.
                case ("/b", null): bold = Math.Max(0, bold - 1); break;
                case ("i", null): italic++; break;
                case ("/i", null): italic = Math.Max(0, italic - 1); break;
                case ("u", null): underline++; break;
                case ("/u", null): underline = Math.Max(0, underline - 1); break;
                case ("br", null): return TagEffect.LineBreak;
                case ("color", not null):
                    if (!NamedColors.TryParse(value, out var color)) return NotATag();
                    // Red, then blue, then a closer gives red again; a second closer gives the
                    // label's colour.
                    colors.Push(Style.Color);
                    Style = Style with { Color = color };
                    return TagEffect.Style;
                case ("/color", null):
                    Style = Style with { Color = colors.Count > 0 ? colors.Pop() : null };
                    return TagEffect.Style;
                case ("size", not null):
                    if (ParseSize(value, allowRelative: true) is not { } size) return NotATag();
                    sizes.Push(Style.Size);
                    Style = Style with { Size = size };
                    return TagEffect.Style;
                case ("/size", null):
                    Style = Style with { Size = sizes.Count > 0 ? sizes.Pop() : null };
                    return TagEffect.Style;
                case ("mspace", not null):
                    if (ParseSize(value, allowRelative: false) is not { } space) return NotATag();
                    // No stack here or for align: one closer drops the setting, however many
                    // openers came before.
                    Style = Style with { MonoSpace = space };
                    return TagEffect.Style;
                case ("/mspace", null):
                    Style = Style with { MonoSpace = null };
                    return TagEffect.Style;
                case ("align", not null):
                    TextAlign? align = value.ToLowerInvariant() switch
                    {
                        "left" => TextAlign.Left,
                        "center" or "centre" => TextAlign.Center,
                        "right" => TextAlign.Right,
                        _ => null,
                    };
                    if (align is null) return NotATag();
                    Style = Style with { Align = align };
                    return TagEffect.Style;
                case ("/align", null):
                    Style = Style with { Align = null };
                    return TagEffect.Style;
                case ("sprite" or "sprite index", not null):
                    // Only digits are accepted, so the index cannot be negative, which would mark
                    // the span as text.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out sprite)) return NotATag();
                    return TagEffect.Sprite;
                default:
                    return NotATag();
            }
            // Reached only from the bold, italic and underline cases; the others return by
            // themselves.
            Style = Style with { Bold = bold > 0, Italic = italic > 0, Underline = underline > 0 };
            return TagEffect.Style;
        }

        private static TagEffect NotATag() => TagEffect.NotATag;

        /// <summary>
        /// Strips one matching pair of quotes; the length test keeps a lone quote from counting as
        /// both ends.
        /// </summary>
        private static string Unquote(string v) =>
            v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

        /// <summary>
        /// Takes the unit suffix off first, then reads the number; null makes the caller refuse the
        /// tag.
        /// </summary>
        private static TextSize? ParseSize(string v, bool allowRelative)
        {
            var unit = TextSizeUnit.Pixels;
            if (v.EndsWith("em", StringComparison.OrdinalIgnoreCase)) { unit = TextSizeUnit.Em; v = v[..^2]; }
            else if (v.EndsWith('%')) { unit = TextSizeUnit.Percent; v = v[..^1]; }
            else if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
            // A sign means an offset only for pixel values: in a label of 20, "-4" gives 16, while
            // "+2em" is simply 2 em.
            if (allowRelative && unit == TextSizeUnit.Pixels && v.Length > 0 && v[0] is '+' or '-') unit = TextSizeUnit.Relative;
            // The finite check keeps NaN and infinity, which float parsing can return, out of the
            // layout sums.
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n)) return null;
            // Only an offset may be negative.
            if (unit != TextSizeUnit.Relative && n < 0) return null;
            return new TextSize(n, unit);
        }
    }
}
