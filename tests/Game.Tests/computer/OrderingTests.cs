/*
 * Takes goods from a catalogue row through the cart to checkout, checking prices, labels, sounds
 * and messages on the way. Prices are kept per unit but goods are sold by the box, so row, cart
 * and checkout must agree on unit price times units per box. The cart holds one entry per product
 * with a box count, and a successful checkout turns it into one purchase order per box. A refused
 * checkout must leave money, cart and orders as they were.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The catalogue rows, the cart and checkout: what each shows and costs, and every refusal changing nothing.</summary>
public sealed class OrderingTests : IDisposable
{
    private readonly ComputerFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_row_prices_the_whole_box_and_keeps_its_count_between_one_and_ten_clicking_every_press()
    {
        var row = new ProductListing();
        row.Initialize(ComputerFixture.Made(cents: 125, units: 12));
        // 12 units at $1.25 make a $15.00 box.
        Assert.Equal("Price: $15.00", row.PriceText.Text);
        Assert.Equal("<sprite=12> <size=30>12 pcs/pack", row.QuantityText.Text);
        Assert.Equal("Section: Shelf", row.SectionText.Text);
        Assert.Equal(("Amount: 1", "Total: $15.00"), (row.AmountText.Text, row.TotalText.Text));

        f.Harness.Sounds.Clear();
        row.UpdateAmount(-1);
        // The count stays at 1 when lowered, so a row cannot order nothing.
        Assert.Equal(1, row.Amount);
        row.UpdateAmount(+1);
        row.UpdateAmount(+1);
        Assert.Equal(("Amount: 3", "Total: $45.00"), (row.AmountText.Text, row.TotalText.Text));
        // Nine more presses from 3 would give 12, and the count stops at 10.
        for (var i = 0; i < 9; i++) row.UpdateAmount(+1);
        Assert.Equal(10, row.Amount);
        // One press down, two up and nine more make 12 clicks, including those that left the count
        // unchanged.
        Assert.Equal(12, f.Harness.Sounds.Count(s => s == AudioID.Click));
    }

    [Theory]
    [InlineData(Product.Category.FoodAndBeverages, "Food & Beverages")]
    [InlineData(Product.Category.HouseholdItems, "Household Items")]
    [InlineData(Product.Category.PersonalCareAndHygiene, "Personal Care & Hygiene")]
    public void Category_names_read_with_an_ampersand(Product.Category category, string shown) =>
        Assert.Equal(shown, ProductListing.CategoryName(category));

    [Fact]
    public void The_cart_page_lists_each_entry_once_with_its_total_and_the_tab_counts_the_boxes()
    {
        var good = ComputerFixture.Made(cents: 125, units: 12);
        f.Pc.AddToCart(good, 3);
        var row = Assert.Single(f.Monitor.CartItemsParent.Children.OfType<CartItem>());
        Assert.Equal(("3", "$45.00"), (row.AmountText.Text, row.TotalText.Text));
        Assert.Equal("Total: $45.00", f.Monitor.TotalPriceText.Text);

        var soup = f.Data.GetProductById(ComputerFixture.Soup)!;
        f.Pc.AddToCart(soup, 10);
        f.Pc.AddToCart(soup, 10);
        Assert.Equal([good, soup], f.Pc.Cart.Keys);
        // Adding the same product again raises its entry. The limit of ten belongs to the
        // catalogue row, not to the cart.
        Assert.Equal(20, f.Pc.Cart[soup]);
        // The tab counts boxes, 3 and 20, not the two entries.
        Assert.Equal("Cart<color=#FFB414> (23)", f.Monitor.CartTabLabel.Text);

        // The row's own button takes the whole entry out, not one box, and the page is left with the other row.
        f.Monitor.ShowPage(2);
        f.Harness.Step();
        // Rows follow the order of adding, so the last one is the soup.
        f.Harness.Click(f.Monitor.CartItemsParent.Children.OfType<CartItem>().Last().RemoveButton);
        Assert.Equal([good], f.Pc.Cart.Keys);
        Assert.Single(f.Monitor.CartItemsParent.Children.OfType<CartItem>());
        Assert.Equal("Cart<color=#FFB414> (3)", f.Monitor.CartTabLabel.Text);

        f.Pc.ClearCart();
        Assert.Empty(f.Monitor.CartItemsParent.Children);
        Assert.Equal(("Cart", "Total: $0.00"), (f.Monitor.CartTabLabel.Text, f.Monitor.TotalPriceText.Text));
    }

    [Fact]
    public void Checkout_is_refused_with_an_empty_cart_or_too_little_money_and_changes_nothing()
    {
        var money = f.Data.PlayerMoney;
        Assert.False(f.Pc.Checkout());
        Assert.Equal((PC.EmptyCart, PlayerMessages.Refusal), f.Harness.Messages[^1]);

        // Money in cents plus one, in a box of a single unit, makes the order one cent too dear.
        var dear = ComputerFixture.Made(cents: (long)(money * 100) + 1, units: 1);
        f.Pc.AddToCart(dear, 1);
        Assert.False(f.Pc.Checkout());
        Assert.Equal((DataManager.NotEnoughMoney, PlayerMessages.Refusal), f.Harness.Messages[^1]);
        Assert.Equal(money, f.Data.PlayerMoney);
        // The refused goods stay in the cart, so the player can try again later.
        Assert.Equal(1, f.Pc.Cart[dear]);
        Assert.Empty(f.Pc.PurchaseOrders);
    }

    [Fact]
    public void Exactly_enough_money_pays_leaving_nothing_and_reports_restocking_and_furnishing_per_box()
    {
        var soup = f.Data.GetProductById(ComputerFixture.Soup)!;
        var shelf = f.Data.GetFurnitureById(1)!;
        // The exact sum of the order, so this covers the border where price equals money.
        f.Data.PlayerMoney = PC.OrderPrice(soup) * 2 + shelf.Price;
        // The chain's second mission asks for a box of soup to be ordered.
        f.Data.Data.CurrentMission = new MissionData(2);
        f.Pc.AddToCart(soup, 2);
        f.Pc.AddToCart(shelf, 1);
        f.Harness.Sounds.Clear();

        Assert.True(f.Pc.Checkout());

        Assert.Equal(0m, f.Data.PlayerMoney);
        Assert.Empty(f.Pc.Cart);
        // Two boxes of soup become two orders, queued in cart order with the shelf behind them.
        Assert.Equal([soup, soup, shelf], f.Pc.PurchaseOrders);
        Assert.True(f.Data.Data.CurrentMission!.IsComplete);
        Assert.Equal((PC.CheckoutSuccessful, Engine.Rendering.Color.White), f.Harness.Messages[^1]);
        // The whole list is compared, so checkout makes these two sounds in this order and no
        // other.
        Assert.Equal([AudioID.Click, AudioID.Kaching], f.Harness.Sounds);
    }

    [Fact]
    public void Goods_that_cannot_be_boxed_or_cost_nothing_never_reach_the_cart()
    {
        Product[] faulty = [ComputerFixture.Made(cents: 0), ComputerFixture.Made(cents: -50), ComputerFixture.Made(cents: 100, units: 0), new Product { ProductID = 9100, Name = "Loose", PriceInCents = 100, BoxName = "" }];
        foreach (var product in faulty)
        {
            Assert.False(PC.IsOrderable(product, out _), product.Name);
            // Added in spite of the failed check above, so AddToCart has to turn the product away
            // by itself.
            f.Pc.AddToCart(product, 1);
        }
        Assert.Empty(f.Pc.Cart);
        // One cent is the lowest price that can be ordered, just above the zero refused in the
        // list.
        Assert.True(PC.IsOrderable(ComputerFixture.Made(cents: 1), out _));
    }
}
