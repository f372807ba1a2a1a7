/*
 * Picks one piece of work per run of NextChore and carries it through as a coroutine, then ends,
 * so the next run judges the shop afresh. The order of the tests is the priority: open screens, a
 * box in hand, the closed sign, then chores for a quiet till, and serving when none of these
 * applies. Chores away from the till go through ReturnFromWork first, because the player may still
 * be standing behind it.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Choosing what to do next, as a shopkeeper would: open up in the morning, keep the till served, and fill the
// shelves when nobody waits.
public sealed partial class Autoplayer
{
    private StoreSign? sign;
    /// <summary>
    /// Game time before which the computer is not visited again; zero at the start, so the first
    /// visit need not wait.
    /// </summary>
    private float orderCheckDue;

    private IEnumerator NextChore()
    {
        var shop = store.Get();
        var ui = hud.Get();
        if (shop is null || ui is null || BusiestCounter() is not { } till)
        {
            yield return null;
            yield break;
        }
        // A screen left open (the back office, the price tool) is closed as a player would: with its Return.
        if (ui.PCMonitor is { IsOpen: true } office)
        {
            Doing = "leaving the computer";
            yield return ClickElement(office.ReturnButton);
            yield return Frames(3);
            yield break;
        }
        if (ui.PriceEditor is { IsOpen: true })
        {
            Hands.Tap(KeyBindings.KeyFor(ActionType.Return));
            yield return Frames(3);
            yield break;
        }
        if (HeldBox() is { } held)
        {
            yield return CarryAndStock(held, ui);
            yield break;
        }
        // Searched for once and kept; a search that finds nothing is repeated on the next run.
        sign ??= SceneSearch.Find<StoreSign>(SceneObject.Scene);
        if (sign is { IsOpen: false, IsTurning: false } && shop.IsOpenTime() && !shop.IsTodayEnded)
        {
            yield return ReturnFromWork();
            yield return OpenTheStore(sign);
            yield break;
        }
        // Waiting adds one for a till not in Standby, so an empty queue with a sale in progress
        // gives 1 and holds these chores back. Zero at the busiest till means zero at every till
        // without a cashier.
        if (Waiting(till) == 0 && player!.StateManager.CurrentState is PlayerState.Free or PlayerState.Working)
        {
            if (StockRoomFirst(ui) is { } first)
            {
                yield return ReturnFromWork();
                yield return first;
                yield break;
            }
            if (NextBox() is { } box)
            {
                yield return ReturnFromWork();
                yield return CarryAndStock(box, ui);
                yield break;
            }
            if (NextWarehouseChore(ui) is { } stockRoom)
            {
                yield return ReturnFromWork();
                yield return stockRoom;
                yield break;
            }
            if (NextMess() is { } mess)
            {
                yield return ReturnFromWork();
                // ReturnFromWork can end with the player still at work, so the state is read again
                // before walking off.
                if (player.StateManager.CurrentState == PlayerState.Free) yield return CleanMess(mess);
                yield break;
            }
            if (player.StateManager.CurrentState is PlayerState.Free or PlayerState.Working && ShelfToPrice() is { } unpriced)
            {
                yield return ReturnFromWork();
                yield return PriceShelf(unpriced, ui);
                yield break;
            }
            if (PC.Instance is { } pc && orderCheckDue <= Time.Now && (BillsWaiting() || ShelvesWantStock(ui) || GrowthWanted(ui)))
            {
                yield return ReturnFromWork();
                yield return VisitComputer(pc, ui);
                // Not back at once if the order could not be placed: the shop first.
                orderCheckDue = Time.Now + 20f;
                yield break;
            }
        }
        if (till.Player != player)
        {
            yield return ReturnFromWork();
            // Set only after ReturnFromWork, which reads Counter to know the till being left.
            Counter = till;
            yield return StepInBehindTheCounter(till);
            yield return null;
            // Stepping in fails when the view did not land on the till; the next run chooses
            // again.
            if (till.Player != player) yield break;
        }
        yield return Serve(till, ui);
    }

    private IEnumerator OpenTheStore(StoreSign board)
    {
        Doing = "opening the store";
        yield return WalkTo(board.Transform.Position with { Y = 0 } + new Vector3(0, 0, 1.3f), 0.4f);
        yield return LookAt(board.Transform.Position);
        // The click acts on whatever the player looks at, so without the sign in view nothing is
        // pressed.
        if (player!.CurrentInteractable != board) yield break;
        Hands.Click();
        yield return Frames(3);
    }
}
