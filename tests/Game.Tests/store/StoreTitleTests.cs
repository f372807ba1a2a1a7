/*
 * Runs a shop name board and the keyboard that edits it through a simulated game loop. Interacting
 * with the board opens the HUD's keyboard, key presses or direct Append calls change the label,
 * and Enter or Escape closes the keyboard and frees the player. Build wires floor, HUD, board,
 * store data and player in that order, and the save test calls it again after a restart, so the
 * shared fields then point at the new objects. A second class repeats the set-up in mobile mode,
 * where letters come from on-screen keys.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The name board and its keyboard: typing by control mode, the length limit, text shown as typed, the player kept busy, and the save.</summary>
public sealed class StoreTitleTests : IDisposable
{
    private readonly StoreHarness harness;
    private StoreTitle title = null!;
    private PlayerController player = null!;
    private UIManager hud = null!;

    public StoreTitleTests()
    {
        harness = new StoreHarness();
        Build();
    }

    public void Dispose() => harness.Dispose();

    private VirtualKeyboard Keyboard => hud.Keyboard!;

    /// <summary>
    /// The board is made before the store opens because the saving participant is handed the title
    /// field. After a restart this must run again: the old HUD, board and player belong to the
    /// previous run.
    /// </summary>
    private void Build()
    {
        StoreHarness.Floor(new Vector3(20, 1, 20));
        hud = harness.Hud();
        title = NewTitle();
        harness.Open(participants: _ => [new StoreTitleSaving(title)]);
        player = harness.Player(Vector3.Zero);
    }

    private static StoreTitle NewTitle()
    {
        var board = new SceneObject("Store title");
        board.Transform.Position = new Vector3(0, 2, 3);
        var label = board.AddComponent(new WorldLabel());
        var eye = new SceneObject("Roof camera").AddComponent(new VirtualCamera());
        return board.AddComponent(new StoreTitle { Label = label, RoofCamera = eye });
    }

    /// <summary>
    /// Each key is held for one step and released for another, so the same key twice in a row
    /// counts as two presses. Without the step after the release, twenty Backspace presses would
    /// look like one long hold.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            harness.Input.Hold(key);
            harness.Step();
            harness.Input.Release(key);
            harness.Step();
        }
    }

    private void Rename()
    {
        title.Interact(player);
        harness.Step();
    }

    [Fact]
    public void Physical_keys_type_capitals_digits_and_blanks_delete_and_finish_on_enter()
    {
        Assert.Equal("BROOKSIDE MART", title.Label.Text);
        Rename();
        Assert.False(Keyboard.IsMobileControl);
        Assert.All(Keyboard.Keys, k => Assert.False(k.ActiveInHierarchy));
        Assert.True(Keyboard.RedSlider.ActiveInHierarchy);
        // Twenty presses against the 14 characters of BROOKSIDE MART: the last six meet an empty
        // text and must leave it empty.
        for (var i = 0; i < 20; i++) Press(Key.Backspace);
        Assert.Equal("", title.Label.Text);
        // Shift and Comma are pressed last and add nothing, so only A, the blank, B and 7 remain.
        Press(Key.A, Key.Space, Key.B, Key.Digit7, Key.LeftShift, Key.Comma);
        Assert.Equal("A B7", title.Label.Text);
        Press(Key.Enter);
        Assert.False(Keyboard.IsOpen);
    }

    /// <summary>
    /// The last row taps 17 keys and keeps 15 characters, so F and G are dropped, yet both still
    /// click. The first row deletes from an empty text, which stays empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Back", "Back" }, "")]
    [InlineData(new[] { "A", "Space", "B", "Back", "C" }, "A C")]
    [InlineData(new[] { "<", "b", ">", "&" }, "<b>&")]
    [InlineData(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "A", "B", "C", "D", "E", "F", "G" }, "1234567890ABCDE")]
    public void On_screen_keys_append_their_names_within_the_length_and_every_tap_clicks(string[] taps, string expected)
    {
        title.Label.Text = "";
        Rename();
        // Cleared after the keyboard has opened and before the first tap, so the count below holds
        // the taps alone.
        harness.Sounds.Clear();
        foreach (var tap in taps) Keyboard.Append(tap);
        Assert.Equal(expected, title.Label.Text);
        Assert.Equal(taps.Length, harness.Sounds.Count(s => s == AudioID.Click));
        // With rich text off, a typed "<b>" stays three visible characters instead of turning into
        // markup.
        Assert.False(title.Label.RichText);
        Keyboard.Append(VirtualKeyboard.Enter);
        Assert.False(Keyboard.IsOpen);
    }

    [Fact]
    public void While_the_name_is_typed_the_player_stays_put_and_no_hotkey_acts()
    {
        var price = 0;
        // Registers a live price action, so the zero count below shows that the keyboard held the
        // hotkey back, not that nothing was listening.
        hud.ToggleActionUI(ActionType.Price, true, () => price++);
        var start = player.Transform.Position;
        title.Label.Text = "";
        Rename();
        Assert.Equal(PlayerState.Busy, player.StateManager.CurrentState);
        Assert.True(title.RoofCamera!.Enabled);

        // W is both a letter and the walk key. Held for half a second it must type a single W and
        // move the player less than a centimetre.
        harness.Input.Hold(Key.W);
        harness.Seconds(0.5f);
        harness.Input.Release(Key.W);
        Press(Key.P);
        Assert.Equal(0, price);
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.01f);
        Assert.Equal("WP", title.Label.Text);

        // The pause key finishes the name as Enter does, and pauses nothing.
        Press(Key.Escape);
        Assert.False(Keyboard.IsOpen);
        Assert.False(hud.PauseMenu.IsOpen);
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        Assert.False(title.RoofCamera.Enabled);
        // The same P that was a letter a moment ago now fires the price action once, which shows
        // that closing the keyboard gave the hotkeys back.
        Press(Key.P);
        Assert.Equal(1, price);
    }

    [Fact]
    public void The_new_name_and_colour_are_kept_through_a_save_and_shown_as_typed()
    {
        Rename();
        title.Label.Text = "";
        Keyboard.Append("A");
        Keyboard.Append("<");
        Keyboard.Append("B");
        // Each slider from 0 to 1 becomes one byte: 0.2 × 255 = 51 is 33, 0.6 × 255 = 153 is 99
        // and 1 is FF, giving #3399FF.
        Keyboard.RedSlider.Value = 0.2f;
        Keyboard.GreenSlider.Value = 0.6f;
        Keyboard.BlueSlider.Value = 1f;
        Keyboard.Append(VirtualKeyboard.Enter);
        Assert.Equal("#3399FF", title.NameColor);

        // Quitting writes the save, and the rebuilt board has to get its name and colour from that
        // file, since nothing else carries over from the first run.
        harness.Quit();
        harness.Restart(seed: 8);
        Build();
        harness.Step();

        Assert.Equal(("A<B", "#3399FF"), (DataManager.Instance!.Data.StoreName, DataManager.Instance.Data.NameColor));
        Assert.Equal("A<B", title.Label.Text);
        Assert.Equal("#3399FF", title.NameColor);
        Assert.False(title.Label.RichText);
        Rename();
        // The slider is set from the stored hex colour, which has only 256 steps per channel, so
        // it is compared to two decimals.
        Assert.Equal(0.6f, Keyboard.GreenSlider.Value, 2);
    }

    [Fact]
    public void A_saved_colour_that_is_no_colour_leaves_the_board_white()
    {
        // The name is taken even though the colour can't be read; only the colour falls back to
        // white.
        title.Show("PLAIN", "not a colour");
        Assert.Equal(("PLAIN", "#FFFFFF"), (title.Label.Text, title.NameColor));
    }
}

/// <summary>The keyboard with touch: its keys are on screen and the physical ones type nothing.</summary>
public sealed class StoreTitleTouchTests : IDisposable
{
    private readonly StoreHarness harness = new(mode: ControlMode.Mobile);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void With_touch_the_on_screen_keys_show_and_physical_letters_type_nothing()
    {
        var hud = harness.Hud();
        harness.Open();
        var board = new SceneObject("Store title");
        // The label is given its text before the board gets it, so the name starts as AB and a
        // typed letter lands behind it.
        var title = board.AddComponent(new StoreTitle { Label = board.AddComponent(new WorldLabel { Text = "AB" }) });
        var player = harness.Player(Vector3.Zero);
        harness.Step();
        title.Interact(player);
        harness.Step();
        var keyboard = hud.Keyboard!;
        Assert.True(keyboard.IsMobileControl);
        Assert.Contains(keyboard.Keys, k => k.Name == "Q" && k.ActiveInHierarchy);
        harness.Input.Hold(Key.C);
        harness.Step();
        harness.Input.Release(Key.C);
        keyboard.Keys.Single(k => k.Name == "C").Click();
        Assert.Equal("C", title.Label.Text[^1..]);
        // Tapping a letter does not end the renaming: the player stays busy until the keyboard is
        // closed.
        Assert.Equal(PlayerState.Busy, player.StateManager.CurrentState);
    }
}
