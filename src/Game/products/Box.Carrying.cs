using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

// Picking the box up and throwing it away.
public sealed partial class Box
{
    public void OnFocused()
    {
        hud.Get()?.DisplayBoxInfo(this);
        hud.Get()?.InteractMessage?.Display(Hint);
    }

    public void OnDefocused()
    {
        hud.Get()?.HideBoxInfo();
        hud.Get()?.InteractMessage?.Hide();
    }

    /// <summary>Picks the box up into the player's hands and offers Throw, and Open or Close when it has flaps.</summary>
    public void Interact(PlayerController player)
    {
        Handling.PickUp(player);
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Throw, true, Throw);
        if (!NoLits)
        {
            if (IsOpen) ui?.ToggleActionUI(ActionType.Close, true, Close);
            else ui?.ToggleActionUI(ActionType.Open, true, Open);
        }
        ui?.HideBoxInfo();
        PlayerSounds.Play(AudioID.Pick);
        player.StateManager.PushState(PlayerState.Holding);
        ui?.InteractMessage?.Hide();
    }

    /// <summary>Throws the held box; refused, with the box kept in the hands, when something is in the way.</summary>
    public void Throw()
    {
        var player = Player;
        if (!Handling.TryThrow()) return;
        Lids.Stop();
        HideCarryActions();
        player?.StateManager.PopState();
    }

    private void HideCarryActions()
    {
        if (hud.Get() is not { } ui) return;
        foreach (var action in new[] { ActionType.Throw, ActionType.Open, ActionType.Close, ActionType.Place, ActionType.Take })
            ui.ToggleActionUI(action, false);
    }
}
