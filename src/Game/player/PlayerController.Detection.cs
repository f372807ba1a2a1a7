using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// What the player looks at: a usable object, or a shelf to price or label. Boxes and racks in the hands, and
// scanning at a counter, join as those arrive.
public sealed partial class PlayerController
{
    private IInteractable? lastInteractable;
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
        if (StateManager.CurrentState != PlayerState.Free || GameConfig.Instance is not { } config) return;
        DetectInteractable(config.InteractableLayer);
        DetectShelfToCustomise(config.ShelfLayer);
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
