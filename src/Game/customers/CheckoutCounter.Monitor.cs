/*
 * Turns the sale's state and amounts into the text on the counter's monitor. MonitorContent
 * gathers the current values, and MonitorTextFor works from its arguments alone. The text is a
 * snapshot, so code that changes the state, the amounts or the laid-out change must call
 * UpdateMonitorText afterwards.
 */
using System.Globalization;

namespace Quorrin.Tallybrook.Customers;

public sealed partial class CheckoutCounter
{
    /// <summary>The change laid out so far, in money.</summary>
    public decimal GivenChangeTotal => GivenChangeCents() / 100m;

    /// <summary>The monitor's rich text now.</summary>
    public string MonitorContent => MonitorTextFor(CurrentState, totalPrice, customerMoney, GivenChangeTotal);

    /// <summary>What the monitor reads in <paramref name="state"/>; the change due is what was handed over less the total.</summary>
    public static string MonitorTextFor(State state, decimal total, decimal received, decimal given)
    {
        var totalLine = Format("\n<color=#00a4ff>Total: ${0:N2}</color>", total);
        // With 7.50 to pay and 10.00 received, Give is red up to 2.49 and green from 2.50, the
        // same limit CheckGivenChange applies.
        return state switch
        {
            State.Placing => "\n\nWaiting...",
            State.Scanning => "Scanning..." + totalLine,
            State.CashPay => "Cash Payment" + totalLine
                + Format("\nReceived: ${0:N2}", received)
                + Format("\n<color=yellow>Change: ${0:N2}", received - total)
                + Format("\n<color={0}>Give: ${1:N2}", given >= received - total ? "green" : "red", given),
            State.CardPay => "Card Payment" + totalLine + "\nInput total amount in the payment terminal.",
            _ => "\n\nOn Hold...",
        };
    }

    public void UpdateMonitorText()
    {
        if (MonitorText is not null) MonitorText.Text = MonitorContent;
    }

    /// <summary>
    /// Whole cents keep the sum exact; 250 becomes 2.50 only in GivenChangeTotal.
    /// </summary>
    private int GivenChangeCents()
    {
        var sum = 0;
        foreach (var change in givenChange) sum += change.Amount;
        return sum;
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
