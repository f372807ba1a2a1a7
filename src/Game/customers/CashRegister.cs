using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// The cash drawer: a HUD panel with one tray per note and coin and the undo, clear and confirm keys. The counter
/// serving a cash sale listens to its events while the sale lasts. Notes and coins act only while the drawer is
/// fully open; undo, clear and confirm act whenever they can be pressed.
/// </summary>
public sealed partial class CashRegister : PaymentPanel
{

    /// <param name="pictures">One picture per denomination, in the order of <see cref="MoneyDenominations.All"/>.</param>
    public CashRegister(IReadOnlyList<Texture> pictures) : base("Cash Register", PanelSize, Anchor.Bottom, 0f)
    {
        Build(pictures);
        UndoButton.OnClick.AddListener(() => OnUndo?.Invoke());
        ClearButton.OnClick.AddListener(() => OnClear?.Invoke());
        ConfirmButton.OnClick.AddListener(() => OnConfirm?.Invoke());
    }

    /// <summary>A note or coin was taken from the drawer, with its value in cents.</summary>
    public event Action<int>? OnMoneyDrawn;

    public event Action? OnUndo;
    public event Action? OnClear;
    public event Action? OnConfirm;

    public Button UndoButton { get; private set; } = null!;
    public Button ClearButton { get; private set; } = null!;
    public Button ConfirmButton { get; private set; } = null!;

    /// <summary>The note and coin trays with the cents each gives.</summary>
    public IReadOnlyList<(Button Tray, int Amount)> MoneyButtons => moneyButtons;

    /// <summary>Takes a note or coin of <paramref name="amount"/> cents, when the drawer is open; the sound plays even if the counter refuses it.</summary>
    public void Draw(int amount)
    {
        if (!AcceptsInput) return;
        OnMoneyDrawn?.Invoke(amount);
        PlayerSounds.Play(MoneyDenominations.IsNote(amount) ? AudioID.Draw : AudioID.Coin);
    }

    /// <summary>Forgets every listener, so a finished sale's counter hears nothing more.</summary>
    public void Disconnect()
    {
        OnMoneyDrawn = null;
        OnUndo = null;
        OnClear = null;
        OnConfirm = null;
    }
}
