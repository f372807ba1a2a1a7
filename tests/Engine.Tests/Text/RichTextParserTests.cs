/*
 * Checks how RichTextParser.Parse cuts marked-up text into spans of one style. Describe writes a
 * span as a short code, the codes are joined with a bar, and the result is compared as one string.
 * A case therefore covers the text, the style and the split points together. Tags that are not
 * understood are expected to stay in the text as typed.
 */
using System.Globalization;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.Tests.Text;

public sealed class RichTextParserTests
{
    /// <summary>
    /// In the green and red row, closing the inner colour brings the outer one back, so c is green
    /// again and d is plain. Closing tags may also cross: after &lt;/b&gt; the italic runs on until
    /// &lt;/i&gt;.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> not", "{b}bold| not")]
    [InlineData("<color=#00a4ff>Total</color> $3", "{c#00A4FF}Total| $3")]
    [InlineData("<color=#FF000080>faint", "{c#FF000080}faint")]
    [InlineData("<color=yellow>Change: $1\n<color=red>Give", "{c#FFFF00}Change: $1\n|{c#FF0000}Give")]
    [InlineData("<color=\"orange\">o</color>", "{c#FF8000}o")]
    [InlineData("<color=green>a<color=red>b</color>c</color>d", "{c#00FF00}a|{c#FF0000}b|{c#00FF00}c|d")]
    [InlineData("<i><color=#606060>This slot is empty!", "{i c#606060}This slot is empty!")]
    [InlineData("<b><i>x</b>y</i>z", "{b i}x|{i}y|z")]
    [InlineData("<u>Mission #001</u>", "{u}Mission #001")]
    [InlineData("<size=30>big</size>", "{s30Pixels}big")]
    [InlineData("<size=50%>half", "{s50Percent}half")]
    [InlineData("<size=0.5>On Hold...", "{s0.5Pixels}On Hold...")]
    [InlineData("<mspace=0.7em>Day 1</mspace>!", "{m0.7Em}Day 1|!")]
    [InlineData("<align=left>a\n<align=center>b", "{aLeft}a\n|{aCenter}b")]
    [InlineData("<sprite=12> <size=30>24 pcs", "[12]| |{s30Pixels}24 pcs")]
    [InlineData("a <unknown> b", "a <unknown> b")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<b", "<b")]
    [InlineData("a<<b>c", "a<|{b}c")]
    [InlineData("line<br>next", "line\nnext")]
    [InlineData("<B>caps</B>", "{b}caps")]
    public void Parses_tags_into_styled_spans(string text, string expected) =>
        Assert.Equal(expected, string.Join("|", RichTextParser.Parse(text).Select(Describe)));

    private static string Describe(RichSpan span)
    {
        // A sprite span is written as its index alone, so "<sprite=12>" becomes "[12]" and its
        // style goes unchecked.
        if (span.IsSprite) return $"[{span.Sprite}]";
        var s = span.Style;
        var tags = new List<string>();
        if (s.Bold) tags.Add("b");
        if (s.Italic) tags.Add("i");
        if (s.Underline) tags.Add("u");
        if (s.Color is { } c) tags.Add("c" + c.ToHex());
        // The invariant culture keeps the point in "s0.5Pixels" on machines whose locale writes a
        // comma.
        if (s.Size is { } size) tags.Add("s" + size.Value.ToString(CultureInfo.InvariantCulture) + size.Unit);
        if (s.MonoSpace is { } m) tags.Add("m" + m.Value.ToString(CultureInfo.InvariantCulture) + m.Unit);
        if (s.Align is { } a) tags.Add("a" + a);
        return tags.Count == 0 ? span.Text : "{" + string.Join(" ", tags) + "}" + span.Text;
    }
}
