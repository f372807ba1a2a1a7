/*
 * Checks font reading against the test fonts: metrics, advance widths, the characters needed, and
 * errors that name the damaged file.
 */
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.Tests.Text;

public sealed class FontTests
{
    [Fact]
    public void Reads_metrics_and_advances_from_the_file()
    {
        var font = TestFonts.Family.Regular;
        Assert.Equal(2048, font.UnitsPerEm);
        Assert.InRange(font.Ascent, 0.7f, 0.9f);
        // Ascent and descent together make 1, so a size of 100 means the full height from ascent
        // to descent, not the em. \"M\" is therefore 1767 / 2384 * 100, about 74.1, where dividing
        // by 2048 would give 86.3.
        Assert.Equal(1f, font.Ascent + font.Descent, 3);
        // DejaVu Sans: "M" is 1767 units wide, a space 651, of an ascent-to-descent height of 2384 units.
        Assert.Equal(1767f / 2384f * 100f, font.Advance('M', 100f), 3);
        Assert.Equal(651f / 2384f * 100f, font.Advance(' ', 100f), 3);
        Assert.True(TestFonts.Family.Bold.Advance('M', 100f) > font.Advance('M', 100f) - 1f);
    }

    [Fact]
    public void Has_the_characters_our_texts_use()
    {
        foreach (var c in "AZaz09$%éÉüß€•—×↑↓") Assert.True(TestFonts.Family.Regular.HasGlyph(c), $"missing {c}");
        foreach (var c in "AZ€•—×↑↓") Assert.True(TestFonts.Family.Bold.HasGlyph(c), $"bold missing {c}");
    }

    [Fact]
    public void A_damaged_file_fails_with_its_name()
    {
        // The first 400 bytes are kept, so the file breaks off early.
        var bytes = File.ReadAllBytes(TestFonts.Family.Regular.Path!)[..400];
        var e = Assert.Throws<InvalidDataException>(() => Font.FromBytes(bytes, "broken.ttf"));
        Assert.Contains("broken.ttf", e.Message);
        Assert.Throws<FileNotFoundException>(() => Font.Load("/nowhere/font.ttf"));
    }
}
