using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The saved-games window: a row per save slot, read afresh each time the window opens, and the confirmation that
/// stands between the Delete button and the file. A tap outside the panel closes the window, unless the
/// confirmation is up.
/// </summary>
public sealed class SavedGamesWindow : UiElement
{
    public const int SlotCount = 3;
    private const float Width = 1060f;

    private readonly Backdrop veil;

    public SavedGamesWindow() : base("Saved Games Window")
    {
        this.Fill();
        (veil, MainPanel) = MenuLook.Window(this, "Backdrop", new(Width, 140 + SlotCount * (SavedGameUI.Height + 18) + 100), "Saved Games");
        var list = MainPanel.Add(new UiElement("Slots").At(Anchor.Top, new(0, 112), new(Width - 80, SlotCount * (SavedGameUI.Height + 18))));
        list.Layout = new VerticalLayout { Spacing = 18 };
        for (var i = 0; i < SlotCount; i++) list.Add(new SavedGameUI(Width - 80) { StartAt = slot => StartAt(slot) });
        SavedGameUIs = list.Descendants<SavedGameUI>().ToList();
        CloseButton = MenuLook.Button(MainPanel, "Close", "Close", Anchor.Bottom, new(0, -28), new(240, 64));
        CloseButton.OnClick.AddListener(Toggle);
        veil.OnClickOutside.AddListener(() =>
        {
            if (!ConfirmationScreen!.Active) Toggle();
        });

        (ConfirmationScreen, var confirmation) = MenuLook.Window(this, "Confirmation Screen", new(820, 360), "Delete Saved Game");
        ConfirmationText = confirmation.Add(new Label("", HudStyle.BodySize, "Confirmation Text") { Color = HudStyle.Text, Align = TextAlign.Center }
            .At(Anchor.Top, new(0, 110), new(740, 120)));
        ConfirmButton = MenuLook.Button(confirmation, "Confirm", "Delete", Anchor.Bottom, new(-150, -34), new(260, 68), MenuLook.Danger);
        CancelButton = MenuLook.Button(confirmation, "Cancel", "Cancel", Anchor.Bottom, new(150, -34), new(260, 68));
        CancelButton.OnClick.AddListener(() =>
        {
            ConfirmationScreen.Active = false;
            MenuLook.Click();
        });
        ConfirmationScreen.Active = false;
        Active = false;
    }

    public UiElement MainPanel { get; }
    public Backdrop ConfirmationScreen { get; }
    public Label ConfirmationText { get; }
    public Button ConfirmButton { get; }
    public Button CancelButton { get; }
    public Button CloseButton { get; }
    public IReadOnlyList<SavedGameUI> SavedGameUIs { get; }

    /// <summary>What a row's New Game, Load or Start over does with its slot (the main menu starts the game there).</summary>
    public Action<int> StartAt { get; set; } = static _ => { };

    public bool IsOpen => Active;

    /// <summary>Called after a slot was deleted (the main menu's Continue may have lost its game).</summary>
    public Action? OnSlotsChanged { get; set; }

    /// <summary>Opens the window with every row read from its file, or closes it.</summary>
    public void Toggle()
    {
        MenuLook.Click();
        Active = !Active;
        ConfirmationScreen.Active = false;
        if (!Active) return;
        SetAsLastSibling();
        Refresh();
    }

    /// <summary>Reads every slot's file into its row.</summary>
    public void Refresh()
    {
        foreach (var row in SavedGameUIs) InitializeRow(row);
    }

    /// <summary>Asks whether to delete the slot's saved game; Delete removes it, Cancel leaves it.</summary>
    public void ConfirmDeletion(int slot)
    {
        ConfirmationText.Text = $"Do you really want to delete the saved game in Slot {slot}?" + "\nThis action is permanent and cannot be undone!";
        ConfirmationScreen.Active = true;
        MenuLook.Click();
        ConfirmButton.OnClick.RemoveAllListeners();
        ConfirmButton.OnClick.AddListener(() =>
        {
            DeleteSlot(slot);
            if (slot >= 1 && slot <= SavedGameUIs.Count) InitializeRow(SavedGameUIs[slot - 1]);
            OnSlotsChanged?.Invoke();
            ConfirmationScreen.Active = false;
            MenuLook.Click();
        });
    }

    /// <summary>
    /// Removes the slot's save and the day history beside it; a slot already gone only has its row reset. A file
    /// that will not go is reported and stays, and the row goes on showing it.
    /// </summary>
    public static bool DeleteSlot(int slot)
    {
        try
        {
            SaveSystem.DeleteData(SaveSystem.SlotFileName(slot));
            if (File.Exists(DayHistory.PathOf(slot))) File.Delete(DayHistory.PathOf(slot));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"Save slot {slot} could not be deleted: {SafeText.Message(e.Message)}");
            return false;
        }
    }

    private void InitializeRow(SavedGameUI row) =>
        row.Initialize(SaveSystem.LoadData(SaveSystem.SlotFileName(row.SiblingIndex + 1)), ConfirmDeletion);
}
