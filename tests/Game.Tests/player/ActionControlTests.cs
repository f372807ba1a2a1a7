/*
 * Drives the HUD's action controls with simulated keys and touches and counts how often their
 * callbacks fire. Each test binds a callback with ToggleActionUI, steps the HUD, then acts through
 * Press, Release and Tap, which hide whether the control is a key prompt or a touch button. The
 * two differ in timing: a prompt fires on the press, a touch button on the release of a short tap
 * or once a hold has lasted long enough.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Game.Tests.UI;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class ActionControlTests
{
    [Theory]
    // A key prompt fires on the press and then repeats; a touch button waits for the hold, and the release after it fires nothing.
    [InlineData(ControlMode.PC, new[] { 0f, 0.5f, 0.95f })]
    [InlineData(ControlMode.Mobile, new[] { 0.5f, 0.95f })]
    public void Holding_place_for_1_2_seconds_fires_on_the_shrinking_schedule(ControlMode mode, float[] expected)
    {
        using var f = new HudFixture(mode);
        var fired = new List<float>();
        f.Hud.ToggleActionUI(ActionType.Place, true, () => fired.Add(f.Now));
        f.Step();

        Press(f, mode, ActionType.Place);
        f.Step();
        // Taken after the frame that delivers the press, so a prompt's first firing lies at about
        // 0.
        var pressedAt = f.Now;
        // One frame of the hold has already run, so this brings it to 1.2 s in all.
        f.StepFor(1.2f - HudFixture.Frame);
        Release(f, mode);
        // Leaves a few frames in which a stray firing after the release would still be counted.
        f.Step(3);

        Assert.Equal(expected.Length, fired.Count);
        // Firings can only land on frames, hence the margin of one and a half frames either way.
        // The gaps shrink from 0.5 s to 0.45 s.
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(fired[i] - pressedAt, expected[i] - 1.5f * HudFixture.Frame, expected[i] + 1.5f * HudFixture.Frame);
    }

    [Fact]
    public void A_prompt_pressed_while_the_game_is_paused_does_nothing_not_even_later()
    {
        using var f = new HudFixture();
        var fired = 0;
        f.Hud.ToggleActionUI(ActionType.Take, true, () => fired++);
        Time.TimeScale = 0f;
        f.Input.Hold(Key.R);
        f.Step();
        // The key is still down when time runs again. The second that follows is long enough for
        // the repeats at 0.5 s and 0.95 s, so a count of zero shows that the held key starts no
        // schedule either.
        Time.TimeScale = 1f;
        f.StepFor(1f);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_tap_fires_on_release_and_a_finger_dragged_off_fires_nothing()
    {
        using var f = new HudFixture(ControlMode.Mobile);
        var fired = 0;
        f.Hud.ToggleActionUI(ActionType.Open, true, () => fired++);
        f.Step();

        Press(f, ControlMode.Mobile, ActionType.Open);
        // Five frames stay short of the hold time, so nothing may fire until the finger lifts.
        f.Step(5);
        Assert.Equal(0, fired);
        Release(f, ControlMode.Mobile);
        f.Step();
        Assert.Equal(1, fired);

        Press(f, ControlMode.Mobile, ActionType.Open);
        f.Step(5);
        // Slides the finger off the button while it is still down; the count must stay at the 1
        // left by the first tap.
        f.Input.MovePointer(new Vector2(960, 300));
        f.Step(2);
        Release(f, ControlMode.Mobile);
        f.Step(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_touch_button_under_the_pause_menu_takes_no_press()
    {
        using var f = new HudFixture(ControlMode.Mobile);
        var fired = 0;
        f.Hud.ToggleActionUI(ActionType.Throw, true, () => fired++);
        f.Hud.PauseMenu.Open();
        f.Step();

        Tap(f, ControlMode.Mobile, ActionType.Throw);
        Assert.Equal(0, fired);
        // The tap lands on the veil beside the menu's panel, which resumes the game; the button never hears it.
        Assert.False(f.Hud.PauseMenu.IsOpen);
    }

    [Theory]
    [InlineData(ControlMode.PC)]
    [InlineData(ControlMode.Mobile)]
    public void Binding_again_replaces_the_callback_and_a_binding_without_one_does_nothing(ControlMode mode)
    {
        using var f = new HudFixture(mode);
        var calls = new List<string>();
        f.Hud.ToggleActionUI(ActionType.Open, true, () => calls.Add("first"));
        f.Hud.ToggleActionUI(ActionType.Open, true, () => calls.Add("second"));
        f.Step();
        Tap(f, mode, ActionType.Open);
        Assert.Equal(["second"], calls);

        // Binding without a callback keeps the control on screen but removes the earlier listener.
        f.Hud.ToggleActionUI(ActionType.Open, true);
        f.Step();
        var control = f.Hud.ActionUIs.Single(c => c.ActionType == ActionType.Open);
        Assert.True(((ActionControl)control).Active);
        Assert.Equal(0, control.OnClick.ListenerCount);
        Tap(f, mode, ActionType.Open);
        Assert.Equal(["second"], calls);
    }

    /// <summary>
    /// Gives the press and the release a frame each, so the control sees both. Whichever of the two
    /// fires the callback, it has run by the time this returns.
    /// </summary>
    private static void Tap(HudFixture f, ControlMode mode, ActionType action)
    {
        Press(f, mode, action);
        f.Step();
        Release(f, mode);
        f.Step();
    }

    /// <summary>
    /// The mode must be the one the fixture was built with, since it decides which type the control
    /// is cast to.
    /// </summary>
    private static void Press(HudFixture f, ControlMode mode, ActionType action)
    {
        var control = f.Hud.ActionUIs.Single(c => c.ActionType == action);
        if (mode == ControlMode.PC) f.Input.Hold(((ActionPrompt)control).Key);
        else f.Input.TouchDown(((ActionButton)control).ScreenRect.Centre);
    }

    /// <summary>
    /// Lifts the finger wherever it is now, which is what lets a test drag it off first.
    /// </summary>
    private static void Release(HudFixture f, ControlMode mode)
    {
        if (mode == ControlMode.PC) f.Input.ReleaseAll();
        else f.Input.TouchUp();
    }
}
