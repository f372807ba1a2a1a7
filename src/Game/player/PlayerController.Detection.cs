using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// What the player looks at, by state: with empty hands a usable object, a shelf to price or label and a rack to
// take a box from; with a box in the hands a shelf to stock and a rack to store the box on. Scanning at a counter
// joins as that arrives.
public sealed partial class PlayerController
{
    private IInteractable? lastInteractable;
    private PlayerState detectedIn;
    private float interactHoldDuration;

    /// <summary>The object focused now, or held since it was used; null when the centre of the view rests on nothing usable.</summary>
    public IInteractable? CurrentInteractable => lastInteractable;

    /// <summary>Makes <paramref name="interactable"/> current and uses it at once (a box taken from a rack straight into the hands).</summary>
    public void SetInteractable(IInteractable interactable)
    {
        lastInteractable = interactable;
        Interact();
    }

    // What the player looks at, by state.
    private void HandleDetection()
    {
        if (GameConfig.Instance is not { } config) return;
        if (StateManager.CurrentState != detectedIn) ForgetOfferedTargets();
        switch (StateManager.CurrentState)
        {
            case PlayerState.Holding:
                DetectShelfToRestock(config.ShelfLayer);
                DetectRack(config.RackLayer);
                break;
            case PlayerState.Free:
                DetectInteractable(config.InteractableLayer);
                DetectShelfToCustomise(config.ShelfLayer);
                DetectRack(config.RackLayer);
                break;
        }
        // The HUD of a test may have no marks; the game's always has them.
        hud.Get()?.FocusFrame?.Follow(StateManager.CurrentState == PlayerState.Free ? FocusedObject() : null);
    }

    private Engine.Scenes.SceneObject? FocusedObject() =>
        (lastInteractable as Engine.Scenes.Component)?.SceneObject ?? lastShelf?.SceneObject;

    // A shelf or rack offers other actions with a box in the hands than with empty hands (and none in the other
    // states), so a change of state starts the offers afresh. What empty hands were offered goes at once; a box
    // takes its own actions away when it leaves the hands, and furniture shows its Place before this runs.
    private void ForgetOfferedTargets()
    {
        var left = detectedIn;
        detectedIn = StateManager.CurrentState;
        if (left == PlayerState.Free && hud.Get() is { } ui)
        {
            if (lastShelf is not null)
            {
                ui.ToggleActionUI(ActionType.Price, false);
                ui.ToggleActionUI(ActionType.Label, false);
                ForgetShelfHint(ui, refocus: false);
            }
            if (lastRack is not null) ui.ToggleActionUI(ActionType.Take, false);
        }
        lastShelf = null;
        lastRack = null;
    }

    private void DetectInteractable(int layerMask)
    {
        var ui = hud.Get();
        var target = CentreRay(layerMask, out var hit) ? hit.Collider.GetComponentInParent<IInteractable>() : null;
        if (target is not null && target != lastInteractable)
        {
            lastInteractable?.OnDefocused();
            ui?.ToggleInteractButton(true);
            lastInteractable = target;
            target.OnFocused();
            ResetHold(ui);
        }
        else if (target is null && lastInteractable is not null)
        {
            ui?.ToggleInteractButton(false);
            lastInteractable.OnDefocused();
            lastInteractable = null;
            ResetHold(ui);
        }
        if (lastInteractable is null) return;

        if (lastInteractable is not Furniture)
        {
            if (InteractPressed()) Interact();
            return;
        }
        // Furniture moves on a deliberate hold, so a passing tap never picks up a shelf.
        if (!InteractHeld())
        {
            ResetHold(ui);
            return;
        }
        interactHoldDuration += Time.DeltaTime;
        ui?.UpdateHoldProgress(interactHoldDuration / InteractHoldThreshold);
        if (interactHoldDuration < InteractHoldThreshold) return;
        Interact();
        ResetHold(ui);
    }

    private void Interact()
    {
        lastInteractable?.Interact(this);
        hud.Get()?.ToggleInteractButton(false);
    }

    private void ResetHold(UIManager? ui)
    {
        interactHoldDuration = 0;
        ui?.UpdateHoldProgress(0);
    }

    private bool InteractPressed() => isMobileControl ? Input.WasButtonPressed(ButtonNames.Interact) : Input.WasPressed(PointerButton.Left);

    private bool InteractHeld() => isMobileControl ? Input.IsButtonDown(ButtonNames.Interact) : Input.IsDown(PointerButton.Left);

    /// <summary>A ray from the centre of the view, as far as the player reaches; a hit without the looked-for component counts as none.</summary>
    private bool CentreRay(int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (mainCamera is null) return false;
        var ray = mainCamera.ViewportPointToRay(new System.Numerics.Vector2(0.5f, 0.5f));
        return Physics.Raycast(ray.Origin, ray.Direction, out hit, InteractDistance, layerMask);
    }
}
