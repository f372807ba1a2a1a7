using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Serving at the till: step in behind it, tap each item on the belt, tap the cash or card held out, then count the
// change out of the drawer or type the total into the terminal, reading the sums off the counter's monitor.
public sealed partial class Autoplayer
{
    private static readonly Regex MonitorSum = new(@"(Total|Change): \$(-?[0-9,]+\.[0-9]{2})", RegexOptions.CultureInvariant);

    /// <summary>The till the player works, or last worked.</summary>
    private CheckoutCounter? Counter { get; set; }

    /// <summary>The till that needs the player most: the longest line, the nearer till on a tie.</summary>
    private CheckoutCounter? BusiestCounter()
    {
        CheckoutCounter? best = null;
        foreach (var till in store.Get()?.CheckoutCounters ?? [])
            if (!till.HasCashier && (best is null || Waiting(till) > Waiting(best))) best = till;
        return best;
    }

    private static int Waiting(CheckoutCounter till) => till.QueueCount + (till.CurrentState == CheckoutCounter.State.Standby ? 0 : 1);

    /// <summary>Walks to the till and steps in behind it.</summary>
    private IEnumerator StepInBehindTheCounter(CheckoutCounter till)
    {
        Doing = "walking to the counter";
        yield return WalkTo(till.Transform.TransformPoint(new Vector3(0, 0, -1.1f)), 0.4f);
        yield return LookAt(till.Transform.Position + new Vector3(0, 0.85f, 0));
        if (player!.CurrentInteractable != till) yield break;
        Hands.Click();
        yield return Frames(2);
        // The view blends to the till's own.
        yield return new WaitForSeconds(0.6f);
    }

    /// <summary>Serves whoever is at the till until the line is empty; returns when there is nothing to do.</summary>
    private IEnumerator Serve(CheckoutCounter till, UIManager ui)
    {
        Doing = "serving at the counter";
        for (var idle = 0f; idle < IdleAtCounter && !ui.SummaryScreen.IsShown && !ui.SkipDialog.IsShown; idle += Time.DeltaTime)
        {
            if (till.Player != player) yield break;
            if (till.CurrentState == CheckoutCounter.State.Scanning && till.CheckoutItems.Count > 0)
            {
                idle = 0;
                yield return ClickWorld(till.CheckoutItems[0].Transform.Position);
                continue;
            }
            if (till.CurrentState is CheckoutCounter.State.CashPay or CheckoutCounter.State.CardPay)
            {
                idle = 0;
                yield return TakePayment(till, ui);
                continue;
            }
            if (till.CurrentState != CheckoutCounter.State.Standby || till.QueueCount > 0) idle = 0;
            // Someone waits at the other till and nobody here: go over.
            else if (BusiestCounter() is { } other && other != till && Waiting(other) > 0) yield break;
            yield return null;
        }
    }

    /// <summary>Seconds of an empty line after which the player leaves the till for other work.</summary>
    private float IdleAtCounter => 3f;

    private IEnumerator TakePayment(CheckoutCounter till, UIManager ui)
    {
        var cash = till.CurrentState == CheckoutCounter.State.CashPay;
        // The cash or card held out across the counter.
        if (till.CurrentCustomer is Customer { HandAttachments: { } hands })
        {
            var held = cash ? hands.Cash : hands.Card;
            for (var tries = 0; tries < 20 && held is { ActiveInHierarchy: true }; tries++)
                yield return ClickWorld(held.Transform.Position);
            if (held is { ActiveInHierarchy: true }) yield return new WaitForSeconds(0.2f);
        }
        PaymentPanel panel = cash ? ui.CashRegister : ui.PaymentTerminal;
        yield return WaitOrGiveUp(() => panel.AcceptsInput, 3f);
        if (!panel.AcceptsInput) yield break;
        if (cash) yield return CountChange(till, ui.CashRegister);
        else yield return TypeTotal(till, ui.PaymentTerminal);
        // The panel slides away once the sale is paid.
        yield return WaitOrGiveUp(() => !panel.IsOpen, 2f);
        if (!panel.IsOpen) CustomersServed++;
        yield return WaitOrGiveUp(() => till.CurrentState == CheckoutCounter.State.Standby, 3f);
    }

    private IEnumerator CountChange(CheckoutCounter till, CashRegister drawer)
    {
        if (ReadMonitor(till, "Change") is not { } change) yield break;
        var due = (int)(change * 100m);
        foreach (var (tray, amount) in drawer.MoneyButtons)
        {
            while (due >= amount)
            {
                yield return ClickElement(tray);
                due -= amount;
            }
        }
        yield return ClickElement(drawer.ConfirmButton);
    }

    private IEnumerator TypeTotal(CheckoutCounter till, PaymentTerminal terminal)
    {
        if (ReadMonitor(till, "Total") is not { } total) yield break;
        foreach (var c in total.ToString("0.00", CultureInfo.InvariantCulture))
            if (terminal.Keys.TryGetValue(c.ToString(), out var key)) yield return ClickElement(key);
        yield return ClickElement(terminal.ConfirmButton);
    }

    /// <summary>A sum the counter's monitor shows, by its caption.</summary>
    private static decimal? ReadMonitor(CheckoutCounter till, string caption)
    {
        var text = till.MonitorText?.Text ?? till.MonitorContent;
        foreach (Match m in MonitorSum.Matches(text))
            if (m.Groups[1].Value == caption) return decimal.Parse(m.Groups[2].Value.Replace(",", ""), NumberStyles.Number, CultureInfo.InvariantCulture);
        return null;
    }

    /// <summary>Clicks where <paramref name="point"/> shows on the screen.</summary>
    private IEnumerator ClickWorld(Vector3 point)
    {
        if (Camera.Main is not { } eye) yield break;
        var screen = eye.WorldToScreenPoint(point);
        if (screen.Z <= 0) yield break;
        yield return ClickScreen(new Vector2(screen.X, screen.Y));
    }

    private IEnumerator ClickElement(UiElement element)
    {
        var rect = element.ScreenRect;
        yield return ClickScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    private IEnumerator ClickScreen(Vector2 at)
    {
        Hands.PointAt(at);
        yield return null;
        Hands.ClickAt(at);
        yield return Frames(3);
    }

    /// <summary>Steps out from behind the till, when working it.</summary>
    private IEnumerator ReturnFromWork()
    {
        if (Counter is not { } till || till.Player != player || till.CurrentState != CheckoutCounter.State.Standby) yield break;
        Hands.Tap(KeyBindings.KeyFor(ActionType.Return));
        yield return Frames(3);
    }
}
