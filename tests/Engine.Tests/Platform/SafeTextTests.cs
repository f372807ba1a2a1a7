/*
 * Checks how SafeText makes strings fit to show or log. Name escapes control characters, line
 * breaks included, and cuts long text; Of takes the length limit as an argument; Terminal leaves
 * line feeds and tabs alone but escapes other controls.
 */
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Tests.Platform;

public sealed class SafeTextTests
{
    [Theory]
    [InlineData("Brookside Grocer", "Brookside Grocer")]
    [InlineData("a\u001b[31mred", "a\\e[31mred")]
    [InlineData("two\r\nlines", "two\\r\\nlines")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("bell\u0007\u009b", "bell\\u0007\\u009B")]
    [InlineData("abc\u202Eevil", "abc\\u202Eevil")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Control_characters_are_escaped(string? text, string expected)
    {
        Assert.Equal(expected, SafeText.Name(text));
    }

    [Fact]
    public void A_long_name_is_cut_with_an_ellipsis_and_broken_or_whole_characters_stay_so()
    {
        var cut = SafeText.Name(new string('n', 70_000));
        Assert.Equal(new string('n', SafeText.NameLength) + "…", cut);

        Assert.Equal("lone \\uFFFD half", SafeText.Name("lone \ud800 half"));
        // Each emoji takes two UTF-16 units, so a limit of 5 falls inside the third one, which is
        // kept whole instead of being split.
        var emoji = SafeText.Of(string.Concat(Enumerable.Repeat("😀", 10)), 5);
        Assert.Equal("😀😀😀…", emoji);
    }

    [Fact]
    public void The_log_keeps_its_own_line_breaks_but_no_terminal_controls()
    {
        Assert.Equal("at A\n   at B\tC", SafeText.Terminal("at A\n   at B\tC"));
        // A carriage return is escaped even though a line feed is kept.
        Assert.Equal("box \\e[2J\\r done\nnext", SafeText.Terminal("box \u001b[2J\r done\nnext"));
    }
}
