/*
 * Checks the HUD's message line and the interaction hint by stepping game time and reading the
 * text, opacity and size that result. Messages reach the line either through its own Log or
 * through PlayerMessages, which also holds what is said before a HUD exists. The line shows its
 * queue one message at a time on scaled time, so the tests move it on with StepFor or RunUntil.
 * The hint needs no such waiting and is read straight after it is displayed.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class MessageTests
{
    [Fact]
    public void Three_messages_logged_in_one_frame_show_one_after_another_for_one_and_a_half_seconds_each()
    {
        using var f = new HudFixture();
        var line = f.Hud.Message;
        line.Log("one");
        line.Log("two");
        line.Log("three");

        var seen = new List<(string Text, float Opacity)>();
        // The middle of each message's 1.5 seconds, then past the end of the last.
        foreach (var step in new[] { 0.75f, 1.5f, 1.5f })
        {
            // The samples fall at 0.75, 2.25 and 3.75 seconds, the middles of the spans 0 to 1.5,
            // 1.5 to 3 and 3 to 4.5.
            f.StepFor(step);
            seen.Add((line.MessageText.Text, line.CanvasGroup.Opacity));
        }
        // This brings the clock to 4.75 seconds, a quarter of a second after the third message
        // ends.
        f.StepFor(1f);

        Assert.Equal(["<color=#FFFFFFFF>one</color>", "<color=#FFFFFFFF>two</color>", "<color=#FFFFFFFF>three</color>"],
            seen.Select(s => s.Text));
        Assert.All(seen, s => Assert.Equal(1f, s.Opacity));
        Assert.False(line.IsDisplaying);
        Assert.Equal(0f, line.CanvasGroup.Opacity);
    }

    [Fact]
    public void A_refusal_sent_through_the_player_messages_reaches_the_line_in_a_red_tag()
    {
        using var f = new HudFixture();
        PlayerMessages.Log("You don't have enough money!", PlayerMessages.Refusal);
        f.StepFor(0.5f);

        Assert.Equal("<color=#FF0000FF>You don't have enough money!</color>", f.Hud.Message.MessageText.Text);
    }

    [Fact]
    public void What_is_said_before_the_hud_exists_shows_on_its_line_once_it_is_up()
    {
        // The bare harness is used because HudFixture builds the HUD in its constructor, which
        // would be too early for this test.
        using var harness = new Harness.StoreHarness();
        // The data manager wakes before the HUD is built and finds the slot unreadable.
        File.WriteAllBytes(harness.Folder.File("GameData1.dat"), [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0]);
        PlayerMessages.Log("Said before anything was built.");

        harness.StoreScene(slot: 1);
        var line = UIManager.Instance!.Message;
        var shown = new List<string>();
        // The text is noted only when it changes, so a message that stays for many frames is
        // listed once. The run ends when nothing is showing and nothing is queued. The line may
        // also be blank at times, which is why empty texts are filtered out of the comparison
        // below.
        Assert.True(harness.RunUntil(() =>
        {
            if (shown.LastOrDefault() != line.MessageText.Text) shown.Add(line.MessageText.Text);
            return !line.IsDisplaying && line.Queued == 0;
        }, seconds: 10f));

        Assert.Equal(
        [
            "<color=#FFFFFFFF>Said before anything was built.</color>",
            "<color=#FF0000FF>Save slot 1 cannot be read. A new game starts; the old file is kept.</color>",
        ], shown.Where(t => t.Length > 0));
        // Everything held for the missing HUD has been handed over, so nothing is left to be shown
        // a second time.
        Assert.Equal(0, PlayerMessages.Held);
    }

    [Fact]
    public void The_line_stands_still_while_the_game_is_paused()
    {
        using var f = new HudFixture();
        f.Hud.Message.Log("held");
        f.StepFor(0.5f);
        // Half a second has been shown so far. The next five seconds would outlast the message
        // many times over if it ran on real time. Once the scale is 1 again, another 1.5 seconds
        // takes it past its end.
        Engine.Timing.Time.TimeScale = 0f;
        f.StepFor(5f);
        Assert.True(f.Hud.Message.IsDisplaying);
        Engine.Timing.Time.TimeScale = 1f;
        f.StepFor(1.5f);
        Assert.False(f.Hud.Message.IsDisplaying);
    }
}

/// <summary>
/// The hints are built here and not taken from the HUD, so the control mode is a constructor
/// argument while the fixture stays in its default PC mode.
/// </summary>
public sealed class InteractHintTests
{
    [Theory]
    [InlineData(Engine.Input.ControlMode.PC, "Tap to open the door", true)]
    [InlineData(Engine.Input.ControlMode.PC, "Cola Can  $1.20  ×12", false)]
    [InlineData(Engine.Input.ControlMode.Mobile, "Tap to open the door", false)]
    public void On_the_desktop_a_hint_worded_for_a_tap_shows_the_click_key_beside_its_unchanged_text(Engine.Input.ControlMode mode, string hint, bool cap)
    {
        using var f = new HudFixture();
        var message = new Tallybrook.Player.InteractMessage(mode);
        message.Display(hint);
        Assert.Equal(hint, message.Text);
        Assert.Equal(cap, message.ShowsClickCap);

        // The pill grows by the cap, so the text is not squeezed.
        var plain = new Tallybrook.Player.InteractMessage(mode);
        // The leading x stops the text from starting with a tap, so this hint has no cap. It is
        // also one letter longer, so a hint that is still more than 20 wider owes that to its cap.
        plain.Display("x" + hint);
        Assert.Equal(cap, message.SizeDelta.X > plain.SizeDelta.X + 20);
    }

    [Fact]
    public void A_hint_shown_beside_its_object_sits_right_of_the_crosshair_and_the_next_hint_comes_back_under_it()
    {
        using var f = new HudFixture();
        var message = Engine.UI.UiPlacement.At(new Tallybrook.Player.InteractMessage(Engine.Input.ControlMode.PC), Engine.UI.Anchor.Centre, new(0, 96), new(300, 48));
        message.DisplayBeside("Tap to close or open the store");
        // X less half the width is the pill's left edge, which must clear the crosshair by
        // BesideOffset, give or take one unit.
        Assert.True(message.AnchoredPosition.X - message.SizeDelta.X / 2 >= Tallybrook.Player.InteractMessage.BesideOffset - 1);
        Assert.Equal(0f, message.AnchoredPosition.Y);
        message.Display("Tap to open the door");
        Assert.Equal(new System.Numerics.Vector2(0, 96), message.AnchoredPosition);
    }
}
