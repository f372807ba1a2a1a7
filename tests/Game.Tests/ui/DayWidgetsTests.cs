/*
 * Covers the HUD parts that belong to the course of a day: the skip dialog, the day summary and
 * its chart, the money and level display, and the rising money gains. Pure rules such as the skip
 * key and the bar heights are called directly; the rest runs in a HUD fixture, where data or input
 * changes and the widgets are read back. A last class puts the widgets on screen together with the
 * prompts and compares their rectangles.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class DayWidgetsTests
{
    /// <summary>
    /// The last two rows each break a single condition, the dialog being hidden or touch being
    /// used, while the player is free; either alone is enough to refuse the key.
    /// </summary>
    [Theory]
    [InlineData(false, true, PlayerState.Free, true)]
    [InlineData(false, true, PlayerState.Holding, true)]
    [InlineData(false, true, PlayerState.Moving, true)]
    [InlineData(false, true, PlayerState.Working, true)]
    // Typing a name, at the computer, in an editor, in the pause menu: Z stays a letter or does nothing.
    [InlineData(false, true, PlayerState.Busy, false)]
    [InlineData(false, true, PlayerState.Paused, false)]
    [InlineData(false, false, PlayerState.Free, false)]
    [InlineData(true, true, PlayerState.Free, false)]
    public void The_skip_key_skips_only_with_keyboard_and_mouse_while_the_dialog_shows_and_the_player_is_free_to_act(
        bool mobile, bool shown, PlayerState state, bool skips) =>
        Assert.Equal(skips, SkipDialog.AcceptsSkipKey(mobile, shown, state));

    [Fact]
    public void With_touch_the_dialog_skips_by_its_button_once_and_ignores_the_key()
    {
        using var f = new HudFixture(ControlMode.Mobile);
        var dialog = f.Hud.SkipDialog;
        Assert.False(dialog.KeyIcon.Active);
        Assert.True(dialog.PanelToggle.Active);
        var skips = 0;
        dialog.Show(() => skips++);
        f.Input.Hold(Key.Z);
        f.Step(2);
        Assert.Equal(0, skips);

        // A tap on the card skips, once; the tab beside it slides the card aside first.
        dialog.PanelToggle.Click();
        f.StepFor(1f);
        Assert.False(dialog.PanelToggle.IsPanelVisible);
        // A second click slides the card back in. The second of simulated time after each click
        // lets the slide finish, so the tap below finds the button at its resting place.
        dialog.PanelToggle.Click();
        f.StepFor(1f);
        Tap(f, dialog.SkipButton.ScreenRect.Centre);
        // Taps the same spot after the dialog has closed; the count must stay at 1.
        Tap(f, dialog.SkipButton.ScreenRect.Centre);
        Assert.Equal(1, skips);
        Assert.False(dialog.IsShown);
    }

    /// <summary>
    /// The pointer is moved before the button goes down so that the press starts on the target.
    /// Press and release each get two steps to be noticed.
    /// </summary>
    private static void Tap(HudFixture f, System.Numerics.Vector2 at)
    {
        f.Input.MovePointer(at);
        f.Input.Hold(PointerButton.Left);
        f.Step(2);
        f.Input.Release(PointerButton.Left);
        f.Step(2);
    }

    [Fact]
    public void Continue_answers_once_with_the_toggle_and_the_toggle_clicks()
    {
        using var f = new HudFixture();
        var summary = f.Hud.SummaryScreen;
        Assert.True(summary.ContinueKeyIcon.Active);
        Assert.Equal(new Color(0, 0, 0, 0.4f), summary.Veil.Color);
        var answers = new List<bool>();
        // Every answer lands in the list, so a second click on Continue that answered again would
        // show up as a second entry.
        summary.Show(new SummaryData(10m), answers.Add, [new DayFigures(1, 30m, 10m)]);
        Assert.True(summary.IsShown);
        summary.SkipToggle.IsOn = true;
        Assert.Contains(AudioID.Click, f.Harness.Sounds);

        summary.ContinueButton.Click();
        summary.ContinueButton.Click();
        // The answer carries the toggle's state at the time of the click, here true.
        Assert.Equal([true], answers);
        Assert.False(summary.IsShown);
    }

    /// <summary>
    /// One maximum, 200, serves both figures of all three days: 100 / 200 = 0.5, 50 / 200 = 0.25
    /// and 25 / 200 = 0.125. Scaling each series by itself would give 1 for the 50 of the first
    /// day.
    /// </summary>
    [Fact]
    public void The_chart_scales_every_bar_to_the_days_largest_figure()
    {
        var chart = new DayChart(7, 700);
        chart.Show([new DayFigures(1, 100m, 50m), new DayFigures(2, 0m, 25m), new DayFigures(3, 200m, 0m)]);
        Assert.Equal([(0.5f, 0.25f), (0f, 0.125f), (1f, 0f)], chart.Heights);
    }

    /// <summary>
    /// Amounts are passed as text because an attribute can't hold a decimal; parsing with the
    /// invariant culture keeps the point a decimal point on every machine. Zero itself is not red.
    /// </summary>
    [Theory]
    [InlineData("-5.00", "$ -5.00", true)]
    [InlineData("0", "$ 0.00", false)]
    [InlineData("1234.5", "$ 1,234.50", false)]
    public void Money_shows_with_a_blank_after_the_dollar_and_in_red_below_zero(string amount, string text, bool red)
    {
        using var f = new HudFixture();
        var data = f.Harness.Open();
        f.Step();
        data.PlayerMoney = decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture);
        var stats = f.Hud.GetComponent<StatsDisplay>()!;
        Assert.Equal(text, stats.MoneyDisplay.Text);
        Assert.Equal(red ? new Color(1, 0, 0, 1) : Color.White, stats.MoneyDisplay.Color);
    }

    [Fact]
    public void Level_and_its_bar_follow_the_experience()
    {
        using var f = new HudFixture();
        var data = f.Harness.Open();
        f.Step();
        var stats = f.Hud.GetComponent<StatsDisplay>()!;
        Assert.Equal("Level 1", stats.LevelDisplay.Text);
        Assert.Equal(0f, stats.LevelFill.FillAmount);
        // One gain can pass more than one level: 12 points lead from level 1 to level 3, and the
        // bar then shows only the share reached within the new level. The display follows without
        // another step.
        data.AddExperience(12);
        Assert.Equal("Level 3", stats.LevelDisplay.Text);
        Assert.Equal(1f / 7, stats.LevelFill.FillAmount, 5);
    }
}

/// <summary>
/// Follows the list of gains on show: entries are added in the order the money came in and leave
/// when their rise is over.
/// </summary>
public sealed class MoneyGainTests
{
    [Fact]
    public void Money_coming_in_rises_from_the_balance_as_a_gain_and_is_gone_after_its_rise_while_money_going_out_shows_none()
    {
        using var f = new HudFixture();
        var data = f.Harness.Open();
        f.Step();
        var popup = f.Hud.GetComponent<MoneyGainPopup>()!;
        Assert.Empty(popup.Showing);

        data.Earn(5.07m);
        // Spending between two gains adds no entry and does not remove the gain already rising.
        data.Spend(2m);
        data.Earn(1234.5m);
        Assert.Equal(["+$5.07", "+$1,234.50"], popup.Showing);
        f.StepFor(MoneyGainPopup.RiseSeconds + 0.1f);
        Assert.Empty(popup.Showing);
    }
}

/// <summary>
/// Guards the layout: a widget that is moved or enlarged must stay on the screen and off the things
/// the player has to read or aim with.
/// </summary>
public sealed class DayWidgetsLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_day_widgets_and_the_skip_dialog_keep_clear_of_the_crosshair_prompts_hint_and_message_line(int width, int height)
    {
        using var harness = new StoreHarness(screen: new System.Numerics.Vector2(width, height));
        var hud = harness.Hud();
        // Everything that can be on screen at once, at its largest: every prompt, a long message, the hint, the ring.
        foreach (var control in hud.ActionUIs) control.SetActive(true);
        // A message of 120 wide letters stretches the message line, so the check meets a large
        // rectangle and not a short text that happens to fit.
        hud.Message.Log(new string('W', 120));
        hud.InteractMessage!.Active = true;
        hud.UpdateHoldProgress(1f);
        hud.SkipDialog.Show(() => { });
        harness.Seconds(0.5f);

        var widgets = new[]
        {
            hud.GetComponent<DayTimeDisplay>()!.Pill, hud.GetComponent<StatsDisplay>()!.Card, hud.SkipDialog.Panel,
        };
        var keepClear = new[] { hud.Crosshair, hud.HoldProgressImage, hud.ActionPromptsParent, hud.Message.CanvasGroup, hud.InteractMessage };
        foreach (var widget in widgets)
        {
            // A hidden widget would prove nothing about the layout, so each must really be showing
            // before its rectangle is compared.
            Assert.True(widget.ActiveInHierarchy);
            var rect = widget.ScreenRect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{widget.Name} at {rect} is off the screen");
            foreach (var other in keepClear)
            {
                // Two rectangles overlap only if their intersection has both width and height, so
                // widgets that merely touch along an edge pass.
                var overlap = rect.Intersect(other.ScreenRect);
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"{widget.Name} at {rect} covers {other.Name} at {other.ScreenRect}");
            }
        }
    }
}
