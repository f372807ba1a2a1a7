/*
 * Runs the payment step as one coroutine, from choosing cash or card to returning the counter to
 * Standby. When the player serves, it opens the drawer or the terminal and sleeps until
 * paymentComplete is set by CheckGivenChange or CheckEnteredAmount, which also book the money.
 * With a cashier it books the total itself and uses neither tool.
 */
using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

// The end of a sale: the customer pays, the money is checked, and the counter is ready for the next in line.
public sealed partial class CheckoutCounter
{
    /// <summary>Chance that a customer pays cash rather than by card.</summary>
    public const float CashChance = 0.6f;

    /// <summary>The HUD's cash drawer.</summary>
    private CashRegister? CashRegisterTool => hud.Get()?.CashRegister;

    private PaymentTerminal? PaymentTerminalTool => hud.Get()?.PaymentTerminal;

    private IEnumerator ProcessPayment()
    {
        var isUsingCash = GameRandom.Current.Value < CashChance;
        CurrentState = isUsingCash ? State.CashPay : State.CardPay;
        var cashier = HasCashier ? FindCashier() : null;
        if (currentCustomer is not null) yield return StartSequence(currentCustomer.HandsPayment(isUsingCash, cashier));

        // Received equals the total, so a cash sale's monitor shows no change due.
        if (HasCashier) customerMoney = totalPrice;
        else if (isUsingCash)
        {
            customerMoney = GetRandomPaymentOption();
            if (CashRegisterTool is { } drawer)
            {
                drawer.Open();
                // These handlers last for one sale. Without the Disconnect below, the next cash
                // sale would add them again and one press would lay out two notes.
                drawer.OnMoneyDrawn += UpdateGivenChange;
                drawer.OnUndo += UndoGivenChange;
                drawer.OnClear += ClearGivenChange;
                drawer.OnConfirm += ConfirmGivenChange;
            }
        }
        else if (PaymentTerminalTool is { } terminal)
        {
            terminal.Open();
            terminal.OnConfirm += ConfirmEnteredAmount;
        }
        UpdateMonitorText();
        // Still true from the previous sale; left so, the wait below would end at once and the
        // checks would accept without booking anything.
        paymentComplete = false;

        if (HasCashier)
        {
            yield return new WaitForSeconds(1f);
            dataManager.Get()?.Earn(totalPrice);
            paymentComplete = true;
        }
        else
        {
            // A refused confirm leaves the flag false, so the player can correct the amount and
            // try again. The takings are already booked when this wait ends, hence no Earn here.
            yield return new WaitUntil(() => paymentComplete);
            PlayerSounds.Play(AudioID.Kaching);
        }

        currentCustomer?.ClearInventory();
        currentCustomer = null;
        totalPrice = 0;
        customerMoney = 0;

        if (!HasCashier)
        {
            if (isUsingCash && CashRegisterTool is { } drawer)
            {
                drawer.Close();
                drawer.Disconnect();
            }
            else if (!isUsingCash && PaymentTerminalTool is { } terminal)
            {
                terminal.Close();
                terminal.Disconnect();
            }
            ActivateReturnButton();
            // Standby waits until the change has reached its end point; with nothing laid out this
            // still takes the 0.3 seconds.
            yield return StartSequence(ClearGivenChange(Transform.TransformPoint(CheckoutPoint) + new System.Numerics.Vector3(0, 1.2f, 0), MoneyFlightSeconds));
        }
        CurrentState = State.Standby;
        UpdateMonitorText();
    }

    /// <summary>
    /// The event needs a handler returning void. The result can be dropped because a refusal shows
    /// its own message and success is read from paymentComplete.
    /// </summary>
    private void ConfirmGivenChange() => CheckGivenChange();

    private void ConfirmEnteredAmount(decimal amount) => CheckEnteredAmount(amount);

    /// <summary>
    /// Takes the first child of CashierPoint that yields a payment taker; null when none does.
    /// </summary>
    private IPaymentTaker? FindCashier()
    {
        foreach (var child in CashierPoint.Children)
            if (child.SceneObject.GetComponentInChildren<IPaymentTaker>() is { } cashier) return cashier;
        return null;
    }
}
