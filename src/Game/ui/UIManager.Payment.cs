using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Customers;

namespace Quorrin.Tallybrook.UI;

// The till's two panels. They are made the first time a counter asks, on top of the rest of the HUD, so a HUD built
// for a scene without counters carries neither.
public sealed partial class UIManager
{
    private CashRegister? cashRegister;
    private PaymentTerminal? paymentTerminal;

    /// <summary>The cash drawer, one for the whole HUD.</summary>
    public CashRegister CashRegister => cashRegister ??= Canvas.Root.Add(new CashRegister(MoneyArt.Pictures));

    /// <summary>The card terminal, one for the whole HUD.</summary>
    public PaymentTerminal PaymentTerminal => paymentTerminal ??= Canvas.Root.Add(new PaymentTerminal());
}
