/*
 * Drives the saved-games window by simulated clicks and frames, and checks what each row says and
 * offers, what deleting does on disk, and which slot a start leads to. Tests put slot files and
 * the stored last slot in place before the menu is built, then reach the window through Open; the
 * Continue test writes its save later and has to refresh the menu itself. Open, FindButton and
 * TapCorner act on the one harness of the test, which xUnit creates afresh for each case and
 * disposes afterwards.
 */
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The saved-games window: what each row says and offers, deleting with its confirmation, and starting a slot.</summary>
public sealed class SavedGamesTests : IDisposable
{
    private readonly StoreHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The menu passed in has to be the current MainMenu.Instance, because the Play button is
    /// looked up through that instance and not through the argument.
    /// </summary>
    private SavedGamesWindow Open(MainMenu menu)
    {
        harness.Click(FindButton("Play"));
        // The rows' buttons are placed at the next layout.
        harness.Step();
        Assert.True(menu.SavedGamesWindow.IsOpen);
        return menu.SavedGamesWindow;
    }

    /// <summary>
    /// The search starts at the window's parent, since the main menu's own buttons lie outside the
    /// window.
    /// </summary>
    private Engine.UI.Button FindButton(string name) =>
        (Engine.UI.Button)MainMenu.Instance!.SavedGamesWindow.Parent!.Find(name)!;

    /// <summary>
    /// Names come in the fixed order of this array, whatever the screen order, so expected lists
    /// must follow New Game, Load, Start Over, Delete.
    /// </summary>
    private static string[] Offered(SavedGameUI row) =>
        [.. new[] { row.NewGameButton, row.LoadGameButton, row.StartOverButton, row.DeleteGameButton }.Where(b => b.Active).Select(b => b.Name)];

    [Fact]
    public void Rows_say_what_each_slot_holds_in_the_invariant_culture_with_the_name_as_typed()
    {
        // The current culture outlives the test on its thread, so it is put back in the finally
        // block even when an assertion throws.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A machine that writes dates with dots and money with decimal commas must still read 12/30/2026 and 1,234.50.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // These assignments work only on the clone: InvariantCulture itself is read-only and
            // would throw.
            dotted.DateTimeFormat.DateSeparator = ".";
            dotted.DateTimeFormat.AMDesignator = "vorm.";
            dotted.DateTimeFormat.PMDesignator = "nachm.";
            dotted.NumberFormat.NumberDecimalSeparator = ",";
            dotted.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = dotted;
            // The name carries markup on purpose, and 90 minutes must come out as 1.5 hours, with
            // a point although the current culture uses a comma.
            MenuFixture.Write(1, MenuFixture.Saved("<b>Bo's</b> <color=red>Deli", 1234.5m, minutes: 90));
            // Five bytes that do not form a save make slot 3 unreadable, while slot 2 gets no file
            // at all and so counts as empty.
            File.WriteAllBytes(MenuFixture.SlotPath(3), [1, 2, 3, 4, 5]);
            var window = Open(MenuFixture.Menu(harness));

            var (saved, empty, unreadable) = (window.SavedGameUIs[0], window.SavedGameUIs[1], window.SavedGameUIs[2]);
            Assert.Equal(["Slot 1", "Slot 2", "Slot 3"], window.SavedGameUIs.Select(r => r.SlotNumberText.Text));
            Assert.Equal("<b>Bo's</b> <color=red>Deli\nPlaytime: 1.5 hours\nBalance: $1,234.50\nSaved: 12/30/2026 09:05 PM", saved.Description);
            // With rich text off, the tags in a typed name are drawn as characters instead of
            // styling the label.
            Assert.False(saved.StoreNameText.RichText);
            Assert.Equal(["Load", "Delete"], Offered(saved));

            Assert.Equal("<i><color=#606060>This slot is empty!", empty.Description);
            Assert.Equal(["New Game"], Offered(empty));

            Assert.Contains("cannot be read", unreadable.Description);
            // Load is withheld for a damaged file, but Delete stays because there is still a file
            // to remove.
            Assert.Equal(["Start Over", "Delete"], Offered(unreadable));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Delete_asks_first_then_removes_the_save_and_its_history_and_cancel_keeps_both()
    {
        MenuFixture.Write(2, MenuFixture.Saved());
        var history = DayHistory.PathOf(2);
        File.WriteAllText(history, "{}");
        // The stored slot must point at the save before the menu is built; otherwise Continue
        // would not be offered and its disappearance at the end would prove nothing.
        Preferences.Shared.SetInt(DataManager.SlotPreference, 2);
        var menu = MenuFixture.Menu(harness);
        Assert.True(menu.ContinueButton.Active);
        var window = Open(menu);
        var row = window.SavedGameUIs[1];

        harness.Click(row.DeleteGameButton);
        // The confirmation has just been shown, so a frame has to pass for its buttons to be laid
        // out before one is clicked.
        harness.Step();
        Assert.True(window.ConfirmationScreen.Active);
        Assert.Equal("Do you really want to delete the saved game in Slot 2?\nThis action is permanent and cannot be undone!", window.ConfirmationText.Text);
        harness.Click(window.CancelButton);
        Assert.False(window.ConfirmationScreen.Active);
        Assert.True(File.Exists(MenuFixture.SlotPath(2)));

        // Asking a second time on the same row also shows that cancelling left the row and the
        // dialog usable.
        harness.Click(row.DeleteGameButton);
        harness.Step();
        harness.Click(window.ConfirmButton);
        Assert.False(File.Exists(MenuFixture.SlotPath(2)));
        Assert.False(File.Exists(history));
        Assert.Equal(SlotRowText.Empty, row.Description);
        Assert.Equal(["New Game"], Offered(row));
        Assert.True(window.IsOpen);
        // The stored slot still names slot 2, but its save is gone; the test calls no refresh, so
        // the deletion itself has to update the main menu.
        Assert.False(menu.ContinueButton.Active);
    }

    [Fact]
    public void Deleting_a_slot_whose_file_is_already_gone_only_resets_its_row()
    {
        MenuFixture.Write(3, MenuFixture.Saved());
        var window = Open(MenuFixture.Menu(harness));
        var row = window.SavedGameUIs[2];
        harness.Click(row.DeleteGameButton);
        harness.Step();
        // The file disappears while the question is open, so confirming meets a slot with nothing
        // left to delete.
        File.Delete(MenuFixture.SlotPath(3));

        harness.Click(window.ConfirmButton);

        Assert.Equal(SlotRowText.Empty, row.Description);
        Assert.False(window.ConfirmationScreen.Active);
        // Joining the warnings makes a failure print their text, where a count would only say that
        // there were some.
        Assert.Equal("", string.Join("\n", harness.Warnings));
    }

    [Fact]
    public void A_tap_outside_the_panel_closes_the_window_but_not_while_the_confirmation_is_up()
    {
        MenuFixture.Write(1, MenuFixture.Saved());
        var window = Open(MenuFixture.Menu(harness));
        harness.Click(window.SavedGameUIs[0].DeleteGameButton);

        harness.Step();
        TapCorner();
        Assert.True(window.IsOpen);
        Assert.True(window.ConfirmationScreen.Active);

        // The same tap now closes the window, which shows that the confirmation was what held it
        // open before.
        harness.Click(window.CancelButton);
        TapCorner();
        Assert.False(window.IsOpen);
    }

    /// <summary>
    /// Goes through the raw pointer because there is no element to click. Move, press and release
    /// each get their own frame, so the interface sees the button go down and come up at the same
    /// spot; (20, 20) has to stay outside the panel.
    /// </summary>
    private void TapCorner()
    {
        harness.Input.MovePointer(new(20, 20));
        harness.Step();
        harness.Input.Hold(Engine.Input.PointerButton.Left);
        harness.Step();
        harness.Input.Release(Engine.Input.PointerButton.Left);
        harness.Step();
    }

    [Fact]
    public void New_game_in_a_slot_stores_it_fades_and_opens_the_store_there()
    {
        // The launch slot differs from the slot clicked below, so ending in slot 2 proves that the
        // click outranks it.
        LaunchSettings.Slot = 1;
        var menu = MenuFixture.Menu(harness);
        var window = Open(menu);

        harness.Click(window.SavedGameUIs[1].NewGameButton);
        // The choice is stored by the click itself, before the fade has run and the store scene
        // has loaded.
        Assert.Equal(2, Preferences.Shared.GetInt(DataManager.SlotPreference));
        Assert.True(menu.IsStarting);
        Assert.True(harness.RunUntil(() => DataManager.Instance is { IsLoaded: true }, 10f));

        Assert.Equal(2, DataManager.Instance!.Slot);
        Assert.True(DataManager.Instance.IsNewGame);
    }

    [Fact]
    public void Continue_is_offered_only_for_a_readable_last_slot_and_plays_it()
    {
        Preferences.Shared.SetInt(DataManager.SlotPreference, 2);
        var menu = MenuFixture.Menu(harness);
        Assert.False(menu.ContinueButton.Active);
        harness.Step();
        // Play's place while Continue is hidden, taken after a frame so that the layout has
        // settled; it is compared below with the column once Continue is back.
        var closedUp = FindButton("Play").Rect;

        MenuFixture.Write(2, MenuFixture.Saved("Corner Shop"));
        // The menu was built before this save existed, so it has to be told to look at the slot
        // again.
        menu.RefreshContinue();
        Assert.True(menu.ContinueButton.Active);
        Assert.Equal("Slot 2: Corner Shop", menu.ContinueCaption.Text);
        // Without Continue the buttons below close up, leaving no gap in the column.
        harness.Step();
        // Y grows downwards: with Continue shown, Play starts below its bottom edge, while the
        // earlier position started above that edge.
        Assert.True(FindButton("Play").Rect.Y > menu.ContinueButton.Rect.Bottom);
        Assert.True(closedUp.Y < menu.ContinueButton.Rect.Bottom);

        harness.Click(menu.ContinueButton);
        Assert.True(harness.RunUntil(() => DataManager.Instance is { IsLoaded: true }, 10f));
        Assert.Equal(2, DataManager.Instance!.Slot);
        // Slot 2 alone would also fit a fresh game there; this tells loading the save apart from
        // starting over.
        Assert.False(DataManager.Instance.IsNewGame);
    }

    [Fact]
    public void Start_over_on_an_unreadable_slot_plays_a_new_game_there_and_keeps_the_old_file_aside()
    {
        byte[] damaged = [7, 7, 7, 7, 7, 7];
        File.WriteAllBytes(MenuFixture.SlotPath(3), damaged);
        var window = Open(MenuFixture.Menu(harness));

        harness.Click(window.SavedGameUIs[2].StartOverButton);
        Assert.True(harness.RunUntil(() => DataManager.Instance is { IsLoaded: true }, 10f));
        harness.Step(3);
        Assert.True(DataManager.Instance!.IsNewGame);
        Assert.True(DataManager.Instance.SaveGameData());

        // The damaged bytes must survive unchanged under the side name, while the slot's usual
        // name holds a save that loads.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(harness.Folder.Path, "GameData3.unreadable.dat")));
        Assert.NotNull(Tallybrook.Core.Saving.SaveSystem.LoadData("GameData3").Data);
    }
}
