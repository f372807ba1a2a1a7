/*
 * Checks the text format of input scripts: which events a line becomes, how bad lines are refused,
 * and that key and button names survive being written and read back. Good scripts are parsed and
 * flattened by Parse and Describe into one string, which keeps the expected events readable inside
 * the test data. Bad scripts must throw an InputScriptException that carries the line number and a
 * message of one line.
 */
using System.Globalization;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Input.Scripting;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

public sealed class InputScriptParsingTests
{
    /// <summary>
    /// A release is a Hold of 0 frames, and a key held down with no end carries the UntilReleased
    /// marker instead of a count. The last arm prints both X and Y even where an event uses only
    /// one, so "wheel -1.5" reads "wheel -1.5 0"; it fixes the culture because these are fractions.
    /// </summary>
    private static string Describe(InputScriptEvent e) => e.Action switch
    {
        InputScriptAction.Hold => $"{e.Frame} hold {e.Control} {(e.Frames == InputScriptEvent.UntilReleased ? "until up" : e.Frames)}",
        InputScriptAction.Type => $"{e.Frame} type [{e.Text}]",
        InputScriptAction.Quit => $"{e.Frame} quit",
        _ => string.Create(CultureInfo.InvariantCulture, $"{e.Frame} {e.Action.ToString().ToLowerInvariant()} {e.X} {e.Y}"),
    };

    private static string Parse(string text) => string.Join("; ", InputScript.Parse(text).Events.Select(Describe));

    /// <summary>
    /// A click becomes two events, a point and then a hold of one frame. Names ignore case and come
    /// out in one spelling, so "enter" gives Return. A # starts a comment except inside quotes. The
    /// last row fixes the order: sorted by frame, with lines of the same frame kept as written, so
    /// B (10) comes first, then A before C (both 20).
    /// </summary>
    [Theory]
    [InlineData("120 press Return        # key down on frame 120, up on the next", "120 hold Return 1")]
    [InlineData("130 hold W 60", "130 hold W 60")]
    [InlineData("200 click 960 540", "200 point 960 540; 200 hold LeftButton 1")]
    [InlineData("200 rclick 10.5 20", "200 point 10.5 20; 200 hold RightButton 1")]
    [InlineData("201 mouse 12 -4", "201 mouse 12 -4")]
    [InlineData("900 quit", "900 quit")]
    [InlineData("5 down leftshift\n9 up LeftShift", "5 hold LeftShift until up; 9 hold LeftShift 0")]
    [InlineData("5 press enter\n6 press 7\n7 press F12\n8 press Escape\n9 press Space", "5 hold Return 1; 6 hold 7 1; 7 hold F12 1; 8 hold Escape 1; 9 hold Space 1")]
    [InlineData("3 hold LeftButton 20", "3 hold LeftButton 20")]
    [InlineData("4 wheel -1.5", "4 wheel -1.5 0")]
    [InlineData("4 type Brookside Grocer   # the name", "4 type [Brookside Grocer]")]
    [InlineData("4 type \"a # \\\"b\\\"\\n\\u00e9\"  # quoted", "4 type [a # \"b\"\n\u00e9]")]
    [InlineData("1 screen 1366 768\n1 dt 0.015625", "1 screen 1366 768; 1 framelength 0.015625 0")]
    [InlineData("  # only a comment\n\n\r\n", "")]
    [InlineData("20 press A\n10 press B\n20 press C", "10 hold B 1; 20 hold A 1; 20 hold C 1")]
    public void Good_lines_become_events_in_frame_order(string script, string expected)
    {
        Assert.Equal(expected, Parse(script));
    }

    [Theory]
    [InlineData("10 press Retrun", 1, "no key \"Retrun\"")]
    [InlineData("# fine\n10 jump", 2, "no event \"jump\"")]
    [InlineData("\n\nW press 10", 3, "starts with the frame")]
    [InlineData("0 press W", 1, "starts with the frame")]
    [InlineData("-5 press W", 1, "starts with the frame")]
    [InlineData("10", 1, "has no event")]
    [InlineData("10 hold W", 1, "\"10 hold KEY FRAMES\"")]
    [InlineData("10 hold W 0", 1, "at least 1")]
    [InlineData("10 hold W 2.5", 1, "whole number")]
    [InlineData("10 press W W", 1, "\"10 press KEY\"")]
    [InlineData("10 click 960", 1, "\"10 click X Y\"")]
    [InlineData("10 click 960 abc", 1, "\"abc\" is not a number")]
    [InlineData("10 mouse NaN 0", 1, "\"NaN\" is not a number")]
    [InlineData("10 quit now", 1, "\"10 quit\"")]
    [InlineData("10 type", 1, "needs the text")]
    [InlineData("10 type \"open", 1, "left open")]
    [InlineData("10 type \"a\" and more", 1, "must end the line")]
    [InlineData("10 type \"a\\qb\"", 1, "not an escape")]
    [InlineData("10 dt 0.5", 1, "0 to 0.1 seconds")]
    [InlineData("10 screen 0 720", 1, "at least 1")]
    [InlineData("10 press \u001b[2J", 1, "no key \"\\e[2J\"")]
    public void A_bad_line_is_refused_naming_its_number(string script, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
        // The message stays on one line whatever the script held.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Every_key_and_button_name_reads_back_as_itself()
    {
        // Walks the keys by their numeric order, so a key placed outside the range from A to
        // KeypadDecimal is not covered until these bounds include it.
        for (var k = Key.A; k <= Key.KeypadDecimal; k++)
        {
            Assert.True(InputScriptNames.TryParseKey(InputScriptNames.Of(k), out var back), $"{k}");
            Assert.Equal(k, back);
        }
        // Buttons are listed from the enumeration itself, so a new one is checked without a change
        // here.
        foreach (var b in Enum.GetValues<PointerButton>())
        {
            Assert.True(InputScriptNames.TryParseButton(InputScriptNames.Of(b), out var back));
            Assert.Equal(b, back);
        }
        // A number that is not a digit is no key, though the enumeration would take it.
        Assert.False(InputScriptNames.TryParseKey("42", out _));
    }
}
