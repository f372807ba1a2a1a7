/*
 * Gathers styled characters and sprites into an open line, breaks it at '\n' and at the wrap
 * width, and turns each finished line into positioned runs. Add and AddSprite work out an item's
 * advance and pass it to Place, which closes the line first if the item does not fit. EndLine then
 * fixes the height and baseline and lets Runs build the drawable pieces. The items, width and
 * lastSpace describe the open line only, while top keeps growing down the text, so one instance
 * serves one text and Finish comes last.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// Fills lines character by character and breaks them greedily: at the last space that fits, or inside a word
/// that is wider than the whole line on its own.
/// </summary>
internal sealed class LineBuilder(TextSettings settings)
{
    /// <summary>
    /// Sprite is -1 for a character. Inset is the blank part of Advance on either side of a glyph,
    /// used by monospaced text.
    /// </summary>
    private readonly record struct Item(char Char, int Sprite, RichStyle Style, float Size, float Advance, float Inset)
    {
        public bool IsSpace => Sprite < 0 && char.IsWhiteSpace(Char);
    }

    // Keeps a word that measures exactly the wrap width on one line despite rounding in the advances.
    private const float Tolerance = 0.01f;

    private readonly FontFamily fonts = settings.Fonts ?? FontFamily.Default;
    private readonly List<TextLine> lines = [];
    private readonly List<Item> items = [];
    private float width;
    /// <summary>
    /// Index in items of the latest space on the open line, -1 when there is none to break at.
    /// </summary>
    private int lastSpace = -1;
    /// <summary>
    /// Gives a line without items its height and alignment.
    /// </summary>
    private RichStyle lastStyle;
    private float top;

    public void Add(char c, RichStyle style)
    {
        lastStyle = style;
        if (c == '\r') return;
        if (c == '\n') { EndLine(); return; }
        var size = SizeOf(style);
        var font = fonts.Get(style.FontStyle);
        var advance = font.Advance(c, size);
        var inset = 0f;
        if (style.MonoSpace is { } mono)
        {
            // An em is the face's design square, a little less than the size (which spans ascent to descent).
            var cell = mono.Unit == TextSizeUnit.Em ? mono.Value * size * font.Em : mono.Resolve(size);
            // Centres the glyph: a cell of 12 and an advance of 8 give an inset of 2. A glyph
            // wider than its cell gets a negative inset and sticks out equally on both sides.
            inset = (cell - advance) / 2f;
            advance = cell;
        }
        Place(new Item(c, -1, style, size, advance, inset));
    }

    public void AddSprite(int index, RichStyle style)
    {
        lastStyle = style;
        var size = SizeOf(style);
        // The sprite is as tall as the font size and keeps its cell's proportions: size 20 with a
        // 32 by 16 cell advances 40. Without a sheet or a known index it takes no width.
        var advance = settings.Sprites is { } sheet && sheet.Has(index) ? size * sheet.Cells[index].Width / sheet.Cells[index].Height : 0f;
        Place(new Item('\uFFFC', index, style, size, advance, 0f));
    }

    public IReadOnlyList<TextLine> Finish()
    {
        // Runs even when no items are left, so empty text still yields one line.
        EndLine();
        return lines;
    }

    /// <summary>
    /// Resolved against the label's size, not an enclosing tag's: in a label of 20, 150% is 30 and
    /// +4 is 24.
    /// </summary>
    private float SizeOf(RichStyle style) => style.Size?.Resolve(settings.Size) ?? settings.Size;

    private void Place(Item item)
    {
        // A space never wraps but hangs past the edge, and an empty line accepts an item of any
        // width, so no blank line is made for it.
        if (settings.WrapWidth is { } wrap && !item.IsSpace && items.Count > 0 && width + item.Advance > wrap + Tolerance)
        {
            if (lastSpace >= 0)
            {
                // With a wrap of 50 and advances of 10, "ab cdef" overflows at e: "ab " is closed,
                // and "cd" moves down ahead of e. The copy comes first because EndLine clears the
                // items.
                var carried = items.GetRange(lastSpace + 1, items.Count - lastSpace - 1);
                items.RemoveRange(lastSpace + 1, carried.Count);
                EndLine();
                foreach (var c in carried) Append(c);
            }
            else EndLine();
        }
        Append(item);
    }

    private void Append(Item item)
    {
        if (item.IsSpace) lastSpace = items.Count;
        items.Add(item);
        width += item.Advance;
    }

    private void EndLine()
    {
        var ascent = 0f;
        var height = 0f;
        // Trailing spaces stay in the runs but not in the line's width, so they do not shift
        // centred or right-aligned text.
        var visible = items.Count;
        while (visible > 0 && items[visible - 1].IsSpace) visible--;
        var lineWidth = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var font = fonts.Get(items[i].Style.FontStyle);
            ascent = MathF.Max(ascent, font.Ascent * items[i].Size);
            height = MathF.Max(height, font.LineHeight * items[i].Size);
            if (i < visible) lineWidth += items[i].Advance;
        }
        if (items.Count == 0)
        {
            var size = SizeOf(lastStyle);
            ascent = fonts.Regular.Ascent * size;
            height = fonts.Regular.LineHeight * size;
        }
        // The ascent is left unscaled, so extra spacing falls below the text.
        height *= settings.LineSpacing;
        var baseline = top + ascent;
        var align = (items.Count > 0 ? items[0].Style.Align : lastStyle.Align) ?? settings.Align;
        // Runs reads the items, so it must come before they are cleared.
        lines.Add(new TextLine(top, height, baseline, lineWidth, align, Runs(baseline)));
        top += height;
        items.Clear();
        width = 0;
        lastSpace = -1;
    }

    private List<TextRun> Runs(float baseline)
    {
        var runs = new List<TextRun>();
        var x = 0f;
        var i = 0;
        while (i < items.Count)
        {
            var first = items[i];
            // Sizes mixed on a line share its baseline, so smaller text starts lower.
            var runTop = baseline - fonts.Get(first.Style.FontStyle).Ascent * first.Size;
            if (first.Sprite >= 0 || first.Style.MonoSpace is not null)
            {
                // One run per cell keeps each glyph at its measured place; taking off both insets
                // gives back the glyph's own advance.
                runs.Add(new TextRun(first.Sprite >= 0 ? "" : first.Char.ToString(), x + first.Inset, runTop, first.Advance - 2 * first.Inset,
                    first.Size, first.Style.FontStyle, first.Style.Color, first.Style.Underline, first.Sprite));
                x += first.Advance;
                i++;
                continue;
            }
            // "ab  cd" becomes "ab  " and "cd". The first item always passes the test below, so
            // the outer loop moves on.
            var start = i;
            var runWidth = 0f;
            // A run is one word and the spaces after it: the backend's own advances may differ a little from
            // ours, and starting every word where we measured it keeps that from adding up along a line.
            while (i < items.Count && items[i].Sprite < 0 && items[i].Style == first.Style && items[i].Size == first.Size
                   && !(i > start && items[i - 1].IsSpace && !items[i].IsSpace))
            {
                runWidth += items[i].Advance;
                i++;
            }
            var text = string.Create(i - start, (items, start), static (span, s) =>
            {
                for (var k = 0; k < span.Length; k++) span[k] = s.items[s.start + k].Char;
            });
            runs.Add(new TextRun(text, x, runTop, runWidth, first.Size, first.Style.FontStyle, first.Style.Color, first.Style.Underline));
            x += runWidth;
        }
        return runs;
    }
}
