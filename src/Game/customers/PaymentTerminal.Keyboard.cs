using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Customers;

// The keyboard as a second keypad: digits and the point as typed, Backspace, and Return to confirm.
public sealed partial class PaymentTerminal
{
    /// <summary>Types this frame's keyboard input on the keypad; nothing unless the terminal is fully open.</summary>
    public void TakeKeyboard()
    {
        if (!AcceptsInput) return;
        foreach (var c in Input.TypedText)
        {
            // A comma is a decimal point on many keyboards' number pads.
            if (char.IsAsciiDigit(c)) Append(c.ToString());
            else if (c is '.' or ',') Append(".");
        }
        if (Input.WasPressed(Key.Backspace)) Append(BackKey);
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter)) ConfirmAmount();
    }
}
