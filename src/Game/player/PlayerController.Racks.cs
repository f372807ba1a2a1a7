using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// Looking at a rack level: with a full box in the hands it offers to store the box there, with empty hands to take
// the top box down.
public sealed partial class PlayerController
{
    private Rack? lastRack;

    /// <summary>The rack level whose Place or Take action is offered now, or null.</summary>
    public Rack? OfferedRack => lastRack;

    private void DetectRack(int layerMask)
    {
        var ui = hud.Get();
        var rack = CentreRay(layerMask, out var hit) ? hit.Collider.GetComponentInParent<Rack>() : null;
        if (rack is null)
        {
            if (lastRack is null) return;
            ui?.ToggleActionUI(ActionType.Place, false);
            ui?.ToggleActionUI(ActionType.Take, false);
            lastRack = null;
            return;
        }
        if (rack == lastRack) return;
        OfferActionsOf(ui, rack);
        lastRack = rack;
    }

    // Apart from the look above it, so the lambdas' captures are allocated only when the rack changes.
    private void OfferActionsOf(UIManager? ui, Rack rack)
    {
        if (StateManager.CurrentState == PlayerState.Holding && lastInteractable is Box { Quantity: > 0 } box)
            ui?.ToggleActionUI(ActionType.Place, true, () =>
            {
                // The level now has a box to take down: look at it afresh.
                if (box.Store(rack, isPlayer: true)) lastRack = null;
            });
        else if (StateManager.CurrentState == PlayerState.Holding && lastInteractable is Box)
            ui?.ToggleActionUI(ActionType.Take, false);
        else if (rack.BoxQuantity > 0)
            ui?.ToggleActionUI(ActionType.Take, true, () =>
            {
                rack.RetrieveBox(this);
                hud.Get()?.ToggleActionUI(ActionType.Take, false);
                lastRack = null;
            });
        else ui?.ToggleActionUI(ActionType.Take, false);
    }
}
