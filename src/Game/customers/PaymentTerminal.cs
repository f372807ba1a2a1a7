using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// The card terminal: a HUD panel with a display and a keypad on which the player types the sale's total. Keys act
/// only while the terminal is fully open; the typed text stays after a refused amount, so it can be corrected.
/// </summary>
public sealed partial class PaymentTerminal : PaymentPanel
{
    public const string BackKey = "back";

    /// <summary>
    /// The longest entry the display takes: room for any total a store reaches with cents, and short enough that
    /// the amount always parses exactly (a decimal holds 28 significant digits).
    /// </summary>
    public const int MaxEntryLength = 20;

    private const NumberStyles AmountStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowTrailingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowThousands;

    private string enteredAmount = "";

    public PaymentTerminal() : base("Payment Terminal", PanelSize, Anchor.BottomLeft, 120f)
    {
        Build();
        ConfirmButton.OnClick.AddListener(ConfirmAmount);
    }

    /// <summary>A valid amount was confirmed, with the amount.</summary>
    public event Action<decimal>? OnConfirm;

    public Label DisplayText { get; private set; } = null!;
    public Button ConfirmButton { get; private set; } = null!;

    /// <summary>The characters typed so far.</summary>
    public string EnteredAmount => enteredAmount;

    public override void Open()
    {
        enteredAmount = "";
        DisplayText.Text = "$";
        base.Open();
    }

    /// <summary>A key: "0" to "9", "." (once per amount) or "back" (removes the last character).</summary>
    public void Append(string input)
    {
        if (!AcceptsInput) return;
        if (input == BackKey)
        {
            if (enteredAmount.Length > 0) enteredAmount = enteredAmount[..^1];
        }
        else if (enteredAmount.Length + input.Length > MaxEntryLength)
        {
            // The display is full: the key beeps and changes nothing.
        }
        else if (input == ".")
        {
            if (!enteredAmount.Contains('.')) enteredAmount += input;
        }
        else if (int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            enteredAmount += input;
        }
        DisplayText.Text = "$ " + enteredAmount;
        PlayerSounds.Play(AudioID.Beep);
    }

    /// <summary>Hands a positive amount to the counter; anything else, or an entry the parse would round, is refused with a message.</summary>
    public void ConfirmAmount()
    {
        if (ParsesExactly(enteredAmount, out var amount) && amount > 0) OnConfirm?.Invoke(amount);
        else PlayerMessages.Log(CheckoutCounter.InvalidAmountMessage, PlayerMessages.Refusal);
        PlayerSounds.Play(AudioID.Beep);
    }

    /// <summary>
    /// The entry as an amount, when the parse keeps every digit typed: a decimal keeps the scale of its text
    /// ("7.500" is 7.500), so a parse that had to round shows as fewer decimals than were typed.
    /// </summary>
    public static bool ParsesExactly(string entry, out decimal amount)
    {
        if (!decimal.TryParse(entry, AmountStyle, CultureInfo.InvariantCulture, out amount)) return false;
        var point = entry.IndexOf('.');
        var decimals = point < 0 ? 0 : entry.Skip(point + 1).Count(char.IsAsciiDigit);
        return amount.Scale == decimals;
    }

    /// <summary>Forgets every listener, so a finished sale's counter hears nothing more.</summary>
    public void Disconnect() => OnConfirm = null;
}
