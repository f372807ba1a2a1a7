using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// With an open box in the hands, looking at a shelf offers to place units on it and to take them back.
public sealed partial class PlayerController
{
    private void DetectShelfToRestock(int layerMask)
    {
        var ui = hud.Get();
        var box = lastInteractable as Box;
        var shelf = box is not null && (box.NoLits || box.IsOpen) && CentreRay(layerMask, out var hit)
            ? hit.Collider.GetComponentInParent<Shelf>()
            : null;
        if (shelf is null)
        {
            if (lastShelf is null) return;
            ui?.ToggleActionUI(ActionType.Place, false);
            ui?.ToggleActionUI(ActionType.Take, false);
            lastShelf = null;
            return;
        }
        if (shelf == lastShelf) return;
        OfferRestockingOf(ui, box!, shelf);
        lastShelf = shelf;
    }

    // Apart from the look above it, so the lambdas' captures are allocated only when the shelf changes.
    private static void OfferRestockingOf(UIManager? ui, Box box, Shelf shelf)
    {
        if (box.Quantity > 0) ui?.ToggleActionUI(ActionType.Place, true, () => PlaceOnShelf(box, shelf));
        if (shelf.Quantity > 0) ui?.ToggleActionUI(ActionType.Take, true, () => TakeFromShelf(box, shelf));
        else ui?.ToggleActionUI(ActionType.Take, false);
    }

    private static void PlaceOnShelf(Box box, Shelf shelf)
    {
        if (box.Place(shelf)) OpenDoorsFor(shelf);
    }

    private static void TakeFromShelf(Box box, Shelf shelf)
    {
        if (box.Take(shelf)) OpenDoorsFor(shelf);
    }

    // Stocking a fridge or a freezer opens it for the player, without offering the door actions.
    private static void OpenDoorsFor(Shelf shelf)
    {
        if (shelf.ShelvingUnit is { IsOpen: false } unit) unit.Open(forced: true, playSFX: true);
    }
}
