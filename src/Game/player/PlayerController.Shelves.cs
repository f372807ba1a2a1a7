using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// Looking at a shelf with empty hands offers its price (when stocked) or its label (when empty).
public sealed partial class PlayerController
{
    private Shelf? lastShelf;

    /// <summary>The shelf whose Price or Label action is offered now, or null.</summary>
    public Shelf? OfferedShelf => lastShelf;

    private void DetectShelfToCustomise(int layerMask)
    {
        var ui = hud.Get();
        var shelf = CentreRay(layerMask, out var hit) ? hit.Collider.GetComponentInParent<Shelf>() : null;
        if (shelf is null)
        {
            if (lastShelf is null) return;
            ui?.ToggleActionUI(ActionType.Price, false);
            ui?.ToggleActionUI(ActionType.Label, false);
            lastShelf = null;
            ForgetShelfHint(ui);
            return;
        }
        ShowShelfHint(ui, shelf);
        if (shelf == lastShelf) return;
        OfferActionsOf(ui, shelf);
        lastShelf = shelf;
    }

    // Apart from the look above it: a lambda's captured shelf would be allocated on every call of the caller, not
    // only when the shelf changes.
    private void OfferActionsOf(UIManager? ui, Shelf shelf)
    {
        ui?.ToggleActionUI(ActionType.Price, false);
        ui?.ToggleActionUI(ActionType.Label, false);
        if (shelf.Product is not null) ui?.ToggleActionUI(ActionType.Price, true, () => EditPrice(shelf));
        else ui?.ToggleActionUI(ActionType.Label, true, () => EditLabel(shelf));
    }

    // The hint line names what a stocked shelf holds; it says again what the focused object does once the shelf
    // leaves the view. The text is rebuilt only when it changes, so a steady look allocates nothing.
    private string? shelfHint;

    private void ShowShelfHint(UIManager? ui, Shelf shelf)
    {
        if (ui?.InteractMessage is not { } line) return;
        var count = shelf.Quantity;
        if (shelfHint is not null && shelf == lastShelf && count == shelfHintCount) return;
        shelfHintCount = count;
        shelfHint = shelf.HintText();
        if (shelfHint is null) ForgetShelfHint(ui);
        else line.Display(shelfHint);
    }

    private int shelfHintCount = -1;

    private void ForgetShelfHint(UIManager? ui, bool refocus = true)
    {
        if (shelfHint is null) return;
        shelfHint = null;
        ui?.InteractMessage?.Hide();
        if (refocus) lastInteractable?.OnFocused();
    }

    private void EditPrice(Shelf shelf)
    {
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Price, false);
        if (shelf.Product is not { } product) return;
        if (ui?.PriceEditor is not { } editor)
        {
            DevLog.Info($"No price editor in the scene for {product.Name}.");
            return;
        }
        StateManager.PushState(PlayerState.Busy);
        editor.Open(product, StateManager.PopState);
        if (shelf.ShelvingUnit is { IsOpen: false } unit) unit.Open(forced: true, playSFX: true);
    }

    private void EditLabel(Shelf shelf)
    {
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Label, false);
        if (ui?.LabelEditor is not { } editor)
        {
            DevLog.Info("No label editor in the scene.");
            return;
        }
        StateManager.PushState(PlayerState.Busy);
        editor.Open(shelf, StateManager.PopState);
    }
}
