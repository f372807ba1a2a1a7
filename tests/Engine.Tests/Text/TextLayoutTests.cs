/*
 * Checks the line breaks, sizes, alignment and drawing of TextLayout. Lay builds a layout at size
 * 20 with the game's fonts, and expected widths come from those same fonts, so no glyph width is
 * written down here. Drawing goes to a RecordingPainter, whose calls are compared as text.
 */
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly FontFamily Fonts = TestFonts.Family;

    /// <summary>
    /// A null wrap leaves only the line breaks in the text. Size 20 is the base for the sums below,
    /// such as 50% giving 10.
    /// </summary>
    private static TextLayout Lay(string text, float? wrap = null, TextAlign align = TextAlign.Left, SpriteSheet? sprites = null) =>
        TextLayout.Build(text, new TextSettings { Fonts = Fonts, Size = 20, WrapWidth = wrap, Align = align, Sprites = sprites });

    [Fact]
    public void Measures_lines_by_the_font_advances()
    {
        var layout = Lay("Hello\nWorld!!");
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(Fonts.Regular.Measure("World!!", 20), layout.Size.X, 3);
        Assert.Equal(2 * 20 * Fonts.Regular.LineHeight, layout.Size.Y, 3);
        // Measure has to agree exactly with the size of a built layout, as callers may use either.
        Assert.Equal(layout.Size, TextLayout.Measure("Hello\nWorld!!", layout.Settings));
    }

    [Fact]
    public void Wraps_at_the_last_space_that_fits_and_breaks_words_longer_than_a_line()
    {
        var word = Fonts.Regular.Measure("word", 20);
        // The width holds exactly two words and the space between them. The space after the second
        // word stays on the first line without counting towards its width.
        var layout = Lay("word word word", wrap: word * 2 + Fonts.Regular.Advance(' ', 20));
        Assert.Equal(["word word ", "word"], layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
        Assert.Equal(word * 2 + Fonts.Regular.Advance(' ', 20), layout.Lines[0].Width, 3);

        // The extra half unit keeps rounding from pushing the third letter onto the next line.
        var narrow = Lay("abcdefgh", wrap: Fonts.Regular.Measure("abc", 20) + 0.5f);
        Assert.Equal("abc\ndef\ngh", narrow.ToString());
        Assert.All(narrow.Lines, l => Assert.True(l.Width <= Fonts.Regular.Measure("abc", 20) + 0.5f));
    }

    [Fact]
    public void Trailing_spaces_do_not_push_alignment()
    {
        var layout = Lay("ab   ", align: TextAlign.Right);
        Assert.Equal(100 - Fonts.Regular.Measure("ab", 20), layout.Lines[0].OffsetIn(100), 3);
    }

    [Fact]
    public void Alignment_is_chosen_per_line_from_where_the_line_starts()
    {
        // The last line has no tag and keeps the centring still open from the line before, while
        // the first falls back to the Right of the settings.
        var layout = Lay("<u>Mission #001</u>\n<align=left>Sell Product:\n<align=center>3 / 10\nnext", align: TextAlign.Right);
        Assert.Equal([TextAlign.Right, TextAlign.Left, TextAlign.Center, TextAlign.Center], layout.Lines.Select(l => l.Align));
    }

    [Fact]
    public void Sizes_bold_and_monospace_change_the_advances()
    {
        Assert.Equal(Fonts.Regular.Measure("ab", 40), Lay("<size=40>ab").Size.X, 3);
        Assert.Equal(Fonts.Regular.Measure("ab", 10), Lay("<size=50%>ab").Size.X, 3);
        Assert.Equal(Fonts.Bold.Measure("ab", 20), Lay("<b>ab").Size.X, 3);
        // Letters as different as i and W take the same step: 0.7 em at size 20, three times.
        Assert.Equal(3 * 0.7f * 20 * Fonts.Regular.Em, Lay("<mspace=0.7em>i1W").Size.X, 3);
        Assert.Equal(3 * 5f, Lay("<mspace=5>i1W").Size.X, 3);
        var mixed = Lay("a<size=40>B");
        Assert.Equal(40 * Fonts.Regular.LineHeight, mixed.Size.Y, 3);
        var runs = mixed.Lines[0].Runs;
        // Top plus ascent is the baseline, which the small and the large run must share.
        Assert.Equal(runs[0].Top + Fonts.Regular.Ascent * 20, runs[1].Top + Fonts.Regular.Ascent * 40, 3);
    }

    [Fact]
    public void Sprites_take_their_aspect_at_the_text_size()
    {
        // The second sprite is 32 by 16, twice as wide as high, so at text size 20 it takes 40.
        var sheet = new SpriteSheet(new Texture(64, 32), [new RectangleF(0, 0, 32, 32), new RectangleF(32, 0, 32, 16)]);
        var layout = Lay("<sprite=1>x", sprites: sheet);
        Assert.Equal(40 + Fonts.Regular.Advance('x', 20), layout.Size.X, 3);
        // Index 7 is not in this sheet of two and adds no width.
        Assert.Equal(Fonts.Regular.Advance('x', 20), Lay("<sprite=7>x", sprites: sheet).Size.X, 3);
    }

    [Fact]
    public void Draws_runs_in_their_colours_with_underlines_and_sprites()
    {
        var sheet = new SpriteSheet(new Texture(16, 16), [new RectangleF(0, 0, 16, 16)]);
        var painter = new RecordingPainter();
        // Scale 2 turns size 20 into 40, and the half-transparent tint turns the alpha FF into 80.
        // The space gives no call of its own.
        Lay("<color=red>A</color><u>B</u> <sprite=0>", sprites: sheet).Draw(painter, new(10, 5), 200, 2f, Color.White.WithAlpha(0.5f));
        Assert.Equal(["text A 40 #FF000080", "text B 40 #FFFFFF80", "rect #FFFFFF80", "texture texture 0,0,16,16"], painter.Calls.Select(c => c.Split(" @")[0]));

        painter.Calls.Clear();
        var centred = Lay("<align=center>Hi");
        centred.DrawInBox(painter, new RectangleF(0, 0, 100, 60), Color.White);
        // The painter reports whole pixels, so the centred position is rounded in the same way.
        Assert.Equal($"text Hi 20 #FFFFFF @{MathF.Round((100 - centred.Size.X) / 2)},{MathF.Round((60 - centred.Size.Y) / 2 + centred.Lines[0].Runs[0].Top)}", painter.Calls.Single());
    }
}
