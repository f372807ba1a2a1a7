/*
 * Follows the computer from a tap through the boot to the open back office and out again by
 * Escape, Tab, the Return button or the end of the day. Each way out must close the window and
 * hand control back, which shows in the player's state, the cameras, the screen text and the touch
 * controls. Time moves only as the harness steps, so the waits are in game seconds.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The computer as a thing in the store: its screen, the boot, the back office opening and closing.</summary>
public sealed class ComputerTests
{
    [Theory]
    [InlineData(0.75f, 25, 50)]
    [InlineData(0.03f, 1, 2)]
    [InlineData(1.5f, 50, 100)]
    [InlineData(2f, 50, 100)]
    public void The_boot_bar_fills_with_the_time(float elapsed, int bars, int percent)
    {
        // The share of the 1.5 s boot sets both bar and percentage: 0.75 s is half, so 25 of 50
        // bars and 50%. At 0.03 s the share is 0.02, giving 1 bar and 2%, and 2 s is held at the
        // full 100%.
        var text = PC.BootText(elapsed, 1.5f, 50);
        Assert.Equal($"Booting the PC\nPlease wait...\n<mspace=0.1>[{new string('|', bars)}{new string('.', 50 - bars)}]</mspace>\n{percent}%", text);
    }

    [Fact]
    public void Tapping_boots_it_into_the_back_office_and_Escape_returns_without_pausing()
    {
        using var f = new ComputerFixture(sitDown: false);
        var player = f.Player;
        Assert.Equal(PC.OnHoldText, f.Pc.ScreenText);

        f.Pc.Interact(player);
        Assert.StartsWith("Booting the PC\nPlease wait...", f.Pc.ScreenText);
        Assert.Equal(PlayerState.Busy, player.StateManager.CurrentState);
        Assert.True(f.Pc.MonitorCamera!.Enabled);
        f.Harness.Seconds(1.6f);
        Assert.Equal(PC.BootedText(50), f.Pc.ScreenText);
        // The bar is full by 1.6 s, yet the window opens only after a further short wait.
        Assert.False(f.Monitor.IsOpen);
        f.Harness.Seconds(0.5f);
        Assert.True(f.Monitor.IsOpen);
        Assert.False(Input.CursorLocked);
        // The store has no main camera while the window covers it.
        Assert.Null(Engine.Rendering.Camera.Main);

        f.Harness.Input.Hold(Key.Escape);
        f.Harness.Step();
        f.Harness.Input.Release(Key.Escape);
        f.Harness.Step();

        Assert.False(f.Monitor.IsOpen);
        // The Escape press that closes the office must not also open the pause menu.
        Assert.False(UIManager.Instance!.PauseMenu.IsOpen);
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        Assert.Equal(PC.StandbyText, f.Pc.ScreenText);
        Assert.False(f.Pc.MonitorCamera.Enabled);
        Assert.NotNull(Engine.Rendering.Camera.Main);
    }

    [Fact]
    public void The_page_open_when_it_closes_is_open_the_next_time_and_Tab_returns_too()
    {
        using var f = new ComputerFixture();
        f.Harness.Click(f.Monitor.Tabs[2]);
        Assert.Equal(2, f.Monitor.CurrentPage);
        f.Harness.Input.Hold(Key.Tab);
        f.Harness.Step();
        f.Harness.Input.Release(Key.Tab);
        f.Harness.Step();
        Assert.False(f.Monitor.IsOpen);

        f.SitDown();
        // The page number outlives closing, so the second visit starts on page 2 rather than the
        // first page.
        Assert.Equal(2, f.Monitor.CurrentPage);
        Assert.True(f.Monitor.Tabs[2].IsOn);
    }

    [Fact]
    public void With_touch_controls_the_stick_and_buttons_give_way_to_the_window_whose_Return_button_leaves()
    {
        using var f = new ComputerFixture(mode: ControlMode.Mobile);
        var hud = UIManager.Instance!;
        f.Harness.Step(2);
        Assert.False(hud.Joystick.ActiveInHierarchy);
        Assert.False(hud.InteractButton.ActiveInHierarchy);
        // An action button that has no touch button counts as hidden.
        Assert.All(hud.ActionButtonsParent.Descendants<ActionButton>(), b => Assert.False(b.Touch.Button?.Visible ?? false, b.Name));

        f.Harness.Click(f.Monitor.ReturnButton);
        Assert.False(f.Monitor.IsOpen);
        Assert.Equal(PlayerState.Free, f.Player.StateManager.CurrentState);
        f.Harness.Step(2);
        Assert.True(hud.Joystick.ActiveInHierarchy);
    }
    [Fact]
    public void Closing_time_at_the_computer_steps_out_of_the_back_office_so_the_summary_is_seen()
    {
        using var f = new ComputerFixture();
        var hud = UIManager.Instance!;
        // One minute to ten puts the end of the day within the 120 seconds allowed below.
        Tallybrook.Store.TimeManager.Instance!.SetTime(21, 59);

        Assert.True(f.Harness.RunUntil(() => hud.SummaryScreen.IsShown, 120f));

        Assert.False(f.Monitor.IsOpen);
        Assert.NotNull(Engine.Rendering.Camera.Main);
        // The summary holds the player in Paused, not the computer's Busy, until Continue is
        // clicked.
        Assert.Equal(PlayerState.Paused, f.Player.StateManager.CurrentState);
        hud.SummaryScreen.ContinueButton.Click();
        f.Harness.Step();
        Assert.Equal(PlayerState.Free, f.Player.StateManager.CurrentState);
    }
}
