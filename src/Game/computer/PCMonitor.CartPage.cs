/*
 * Shows the computer's cart as rows, a total and a count on the tab. BindCart wires the buttons
 * and subscribes to the cart; the buttons only call the computer, whose change event then brings
 * HandleCartChanged round to redraw the page.
 */
using System.Globalization;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Computer;

// The cart page: its rows are rebuilt from the cart on every change of it, and the tab counts the boxes.
public sealed partial class PCMonitor
{
    public const string CartTabText = "Cart";

    public required Label CartTabLabel { get; init; }
    public required UiElement CartItemsParent { get; init; }
    public required Label TotalPriceText { get; init; }
    public required Button ClearCartButton { get; init; }
    public required Button CheckoutButton { get; init; }

    /// <summary>Shown in place of the rows while the cart is empty.</summary>
    public required UiElement EmptyCartNote { get; init; }

    private void BindCart()
    {
        ClearCartButton.OnClick.AddListener(() => computer.Get()?.ClearCart());
        CheckoutButton.OnClick.AddListener(() => computer.Get()?.Checkout());
        subscribedComputer = computer.Get();
        if (subscribedComputer is not null) subscribedComputer.OnCartChanged += HandleCartChanged;
        TotalPriceText.Text = FormatTotal(0m);
        // The event tells only of later changes, so the first drawing is asked for here, with an
        // empty cart if there is no computer.
        HandleCartChanged(subscribedComputer?.Cart ?? new Dictionary<IPurchasable, int>());
    }

    private void HandleCartChanged(IReadOnlyDictionary<IPurchasable, int> cart)
    {
        CartItemsParent.RemoveAllChildren();
        var total = 0m;
        var count = 0;
        foreach (var (item, n) in cart)
        {
            var row = CartItemsParent.Add(new CartItem());
            row.Initialize(item, n);
            // Uses the same order price as Checkout, so the total shown is the sum charged: 3
            // boxes of 12 units at $2 add 72 here and 3 to the count.
            total += PC.OrderPrice(item) * n;
            count += n;
        }
        TotalPriceText.Text = FormatTotal(total);
        CartTabLabel.Text = count >= 1 ? string.Format(CultureInfo.InvariantCulture, "{0}<color=#FFB414> ({1})", CartTabText, count) : CartTabText;
        EmptyCartNote.Active = cart.Count == 0;
        // Checkout stays clickable on an empty cart, where PC.Checkout refuses with a message.
        ClearCartButton.Interactable = cart.Count > 0;
    }

    private static string FormatTotal(decimal total) => string.Format(CultureInfo.InvariantCulture, "Total: ${0:N2}", total);
}
