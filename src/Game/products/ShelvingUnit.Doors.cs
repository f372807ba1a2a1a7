using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

// The door actions of fridges and freezers: looking at one offers Open or Close, whichever fits.
public partial class ShelvingUnit
{
    /// <summary>Whether the unit has doors or lids the player opens.</summary>
    protected virtual bool HasDoors => false;

    public override void OnFocused()
    {
        base.OnFocused();
        if (HasDoors) ShowDoorAction(IsOpen);
    }

    public override void OnDefocused()
    {
        base.OnDefocused();
        if (!HasDoors) return;
        hud.Get()?.ToggleActionUI(ActionType.Open, false);
        hud.Get()?.ToggleActionUI(ActionType.Close, false);
    }

    /// <summary>Offers Close for open doors, Open for shut ones; each hides itself and moves the doors with their sound.</summary>
    protected void ShowDoorAction(bool isOpen)
    {
        if (hud.Get() is not { } ui) return;
        if (isOpen)
            ui.ToggleActionUI(ActionType.Close, true, () =>
            {
                ui.ToggleActionUI(ActionType.Close, false);
                Close(forced: false, playSFX: true);
            });
        else
            ui.ToggleActionUI(ActionType.Open, true, () =>
            {
                ui.ToggleActionUI(ActionType.Open, false);
                Open(forced: false, playSFX: true);
            });
    }
}
