using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

// Stepping in behind the till as the player, stepping out with Return, and a hired cashier taking the place.
public sealed partial class CheckoutCounter : IInteractable
{
    public const string InteractHint = "Tap to perform checkout as a cashier";
    public const string CashierBusyMessage = "A cashier is already working here.";

    private PlayerController? player;
    private long workingSince = -1;

    /// <summary>The player while working this counter.</summary>
    public PlayerController? Player => player;

    // The hint line is a setting the player may turn off, so the HUD may have none.
    public void OnFocused() => hud.Get()?.InteractMessage?.Display(InteractHint);

    public void OnDefocused() => hud.Get()?.InteractMessage?.Hide();

    public void Interact(PlayerController player)
    {
        if (HasCashier)
        {
            PlayerMessages.Log(CashierBusyMessage);
            return;
        }
        this.player = player;
        workingSince = Engine.Timing.Time.FrameCount;
        if (CashierCamera is not null) CashierCamera.Enabled = true;
        ActivateReturnButton();
        EnterWorkingState(player);
        hud.Get()?.InteractMessage?.Hide();
    }

    /// <summary>Offers the Return action, which takes the player back out from behind the till.</summary>
    public void ActivateReturnButton() => hud.Get()?.ToggleActionUI(ActionType.Return, true, StopWorking);

    private void StopWorking()
    {
        if (CashierCamera is not null) CashierCamera.Enabled = false;
        hud.Get()?.ToggleActionUI(ActionType.Return, false);
        var leaving = player;
        player = null;
        if (leaving is not null) LeaveWorkingState(leaving);
        // The line may have grown into where the player stood while they were behind the till.
        leaving?.StepOntoFreeFloor();
    }

    /// <summary>
    /// Puts <paramref name="cashier"/> behind the till (scanning at once if goods are waiting), or with null sends
    /// the former cashier away.
    /// </summary>
    public void AssignCashier(SceneObject? cashier)
    {
        HasCashier = cashier is not null;
        if (cashier is not null)
        {
            cashier.Transform.SetParent(CashierPoint, keepWorldPose: false);
            cashier.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            if (CurrentState == State.Scanning) StartSequence(AutoScan());
        }
        else if (CashierPoint.ChildCount > 0) SceneObject.Destroy(CashierPoint.GetChild(0).SceneObject);
    }

    // Working: no walking or looking, the cursor free, and taps scan.
    private static void EnterWorkingState(PlayerController player) => player.StateManager.PushState(PlayerState.Working);

    private static void LeaveWorkingState(PlayerController player) => player.StateManager.PopState();
}
