using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Customers;

// The player's taps on the goods while working the counter. The tap goes where the pointer is, not through the
// screen centre: the view is the counter's own and the cursor is free.
public sealed partial class CheckoutCounter
{
    /// <summary>How far a tap reaches, metres; the player's interaction distance.</summary>
    public float ScanDistance { get; init; } = 3.5f;

    protected override void Update()
    {
        if (player is not null && CurrentState == State.CardPay) PaymentTerminalTool?.TakeKeyboard();
        // The press that stepped the player in is not a tap on the goods.
        if (player is null || Time.FrameCount == workingSince || !Input.WasPressed(PointerButton.Left) || Camera.Main is not { } camera) return;
        // A press on the drawer, the terminal or an action button is meant for them, not for what lies behind.
        if (Input.Touch.IsOverInterface?.Invoke(Input.PointerPosition) == true) return;
        ScanAtPointer(camera, Input.PointerPosition);
    }

    /// <summary>
    /// Scans the goods under <paramref name="screenPoint"/>, as seen by <paramref name="camera"/>; false when nothing
    /// is hit, while goods are still landing, or when a cashier does the scanning here.
    /// </summary>
    public bool ScanAtPointer(Camera camera, Vector2 screenPoint)
    {
        if (HasCashier || CurrentState == State.Placing) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, ScanDistance, CheckoutItemMask)) return false;
        if (hit.Collider.SceneObject.GetComponentInParent<CheckoutItem>() is not { } item) return false;
        item.Scan();
        return true;
    }
}
