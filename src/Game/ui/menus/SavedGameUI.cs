using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// One save slot's row in the saved-games window: its number, what it holds and the buttons that fit — New Game
/// for an empty slot, Load and Delete for a saved game, Delete and Start over for a file that cannot be read
/// (never a bare New Game there: starting over keeps the old file aside, and the row says so).
/// </summary>
public sealed class SavedGameUI : UiElement
{
    // Tall enough that a saved slot's three detail lines keep the same margin below them as the slot number has above.
    public const float Height = 200f;

    public SavedGameUI(float width) : base("Saved Game")
    {
        SizeDelta = new(width, Height);
        Add(new Engine.UI.Image("Back", MenuLook.Row) { CornerRadius = 16, HitTarget = false }.Fill());
        SlotNumberText = Add(new Label("", 30, "Slot Number") { Color = HudStyle.Accent, Wrap = false }.At(Anchor.TopLeft, new(26, 16), new(200, 40)));
        StoreNameText = Add(new Label("", 30, "Store Name") { Color = HudStyle.Text, Wrap = false, RichText = false }.At(Anchor.TopLeft, new(26, 54), new(width - 330, 40)));
        DetailsText = Add(new Label("", HudStyle.SmallSize, "Description") { Color = HudStyle.MutedText, LineSpacing = 1.05f }.At(Anchor.TopLeft, new(26, 92), new(width - 330, 84)));
        NewGameButton = MenuLook.Button(this, "New Game", "New Game", Anchor.Right, new(-24, 0), new(250, 70), HudStyle.Accent);
        NewGameButton.Label!.Color = HudStyle.KeyText;
        LoadGameButton = MenuLook.Button(this, "Load", "Load", Anchor.Right, new(-24, -42), new(250, 64), HudStyle.Accent);
        LoadGameButton.Label!.Color = HudStyle.KeyText;
        StartOverButton = MenuLook.Button(this, "Start Over", "Start over", Anchor.Right, new(-24, -42), new(250, 64));
        DeleteGameButton = MenuLook.Button(this, "Delete", "Delete", Anchor.Right, new(-24, 42), new(250, 64), MenuLook.Danger);
    }

    public Label SlotNumberText { get; }
    public Label StoreNameText { get; }
    public Label DetailsText { get; }
    public Button NewGameButton { get; }
    public Button LoadGameButton { get; }
    public Button StartOverButton { get; }
    public Button DeleteGameButton { get; }

    /// <summary>1-based: the row's place among its siblings, plus one.</summary>
    public int Slot { get; private set; }

    /// <summary>What the row says, store name and details together.</summary>
    public string Description => StoreNameText.Text.Length == 0 ? DetailsText.Text : StoreNameText.Text + "\n" + DetailsText.Text;

    /// <summary>Called with the slot number when one of its buttons starts the game there.</summary>
    public Action<int> StartAt { get; set; } = static _ => { };

    /// <summary>Shows what the slot's file holds and binds the buttons afresh.</summary>
    public void Initialize(SaveFileResult saved, Action<int> onDelete)
    {
        Slot = SiblingIndex + 1;
        SlotNumberText.Text = SlotRowText.SlotNumber(Slot);
        foreach (var button in (Button[])[NewGameButton, LoadGameButton, StartOverButton, DeleteGameButton])
        {
            button.OnClick.RemoveAllListeners();
            button.Active = false;
        }
        var slot = Slot;
        if (saved.Data is { } data)
        {
            StoreNameText.Text = data.StoreName;
            DetailsText.Text = SlotRowText.Details(data);
            Show(LoadGameButton, () => StartAt(slot));
            Show(DeleteGameButton, () => onDelete(slot));
        }
        else if (saved.IsUnreadable)
        {
            StoreNameText.Text = "";
            DetailsText.Text = SlotRowText.Unreadable;
            Show(StartOverButton, () => StartAt(slot));
            Show(DeleteGameButton, () => onDelete(slot));
        }
        else
        {
            StoreNameText.Text = "";
            DetailsText.Text = SlotRowText.Empty;
            Show(NewGameButton, () => StartAt(slot));
        }
        DetailsText.At(Anchor.TopLeft, new(26, StoreNameText.Text.Length == 0 ? 60 : 92), DetailsText.SizeDelta);
    }

    private static void Show(Button button, Action onClick)
    {
        button.Active = true;
        button.OnClick.AddListener(onClick);
    }
}
