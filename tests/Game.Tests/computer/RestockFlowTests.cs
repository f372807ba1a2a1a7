using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>
/// The store restocking itself end to end, as a player does it: three boxes ordered on the computer's catalogue and
/// paid for in the cart, delivered one by one, one carried to a shelf and unpacked onto it, and a unit of it sold.
/// </summary>
public sealed class RestockFlowTests
{
    [Fact]
    public void Three_boxes_ordered_and_paid_arrive_full_stock_a_shelf_and_a_unit_of_them_sells()
    {
        using var f = new ComputerFixture();
        var soup = f.Data.GetProductById(ComputerFixture.Soup)!;
        var row = f.Monitor.ProductListings.Single(r => r.Item == soup);
        var money = f.Data.PlayerMoney;

        f.Harness.Click(row.IncreaseButton);
        f.Harness.Click(row.IncreaseButton);
        f.Harness.Click(row.AddToCartButton);
        f.Harness.Click(f.Monitor.Tabs[2]);
        f.Harness.Click(f.Monitor.CheckoutButton);

        Assert.Equal(money - 3 * PC.OrderPrice(soup), f.Data.PlayerMoney);
        var paidAt = f.Harness.Time;
        f.Harness.Seconds(3 * soup.OrderTime + 0.5f - (f.Harness.Time - paidAt));
        var boxes = f.BoxesAtDelivery();
        Assert.Equal(3, boxes.Count);
        Assert.All(boxes, b => Assert.Equal((soup, soup.GetBoxQuantity()), (b.Product, b.Quantity)));

        // Back out of the computer and unpack one box onto the first shelf of a unit that takes soup.
        f.Monitor.Return();
        var shelf = f.Store.ShelvingUnits.Where(u => u.Section == soup.Section).SelectMany(u => u.Shelves).First();
        var box = boxes[0];
        while (box.Quantity > 0 && box.Place(shelf)) f.Harness.Step();
        f.Harness.Seconds(0.6f);
        Assert.Same(soup, shelf.Product);
        var stocked = shelf.Quantity;
        Assert.True(stocked > 0);

        // Shoppers come until one takes soup to a till, where the player scans it and takes the payment.
        f.Store.ToggleOpenState(true);
        CheckoutCounter? till = null;
        Assert.True(f.Harness.RunUntil(() => (till = f.Store.CheckoutCounters.FirstOrDefault(c => c.CurrentState == State.Scanning && c.CheckoutItems.Count > 0)) is not null, 600f),
            "no shopper brought soup to a till");
        Assert.True(shelf.Quantity < stocked);
        till!.Interact(f.Player);
        f.Harness.Seconds(0.6f);
        foreach (var item in till.CheckoutItems.ToArray()) item.Scan();
        Assert.True(f.Harness.RunUntil(() => till.CurrentState is State.CashPay or State.CardPay, 10f));
        var customer = (Customer)till.CurrentCustomer!;
        var before = f.Data.PlayerMoney;
        f.Harness.Seconds(1f);
        var cash = till.CurrentState == State.CashPay;
        var payment = cash ? customer.HandAttachments!.Cash! : customer.HandAttachments!.Card!;
        var onScreen = Camera.Main!.WorldToScreenPoint(payment.Transform.Position);
        f.Harness.Input.MovePointer(new Vector2(onScreen.X, onScreen.Y));
        f.Harness.Input.Hold(PointerButton.Left);
        f.Harness.Seconds(0.05f);
        f.Harness.Input.Release(PointerButton.Left);
        f.Harness.Seconds(0.5f);
        Assert.False(payment.ActiveSelf);
        if (cash)
        {
            var due = (int)((till.CustomerMoney - till.TotalPrice) * 100);
            foreach (var note in till.Denominations)
                while (due >= note) { till.UpdateGivenChange(note); due -= note; }
            Assert.True(till.CheckGivenChange());
        }
        else Assert.True(till.CheckEnteredAmount(till.TotalPrice));

        Assert.True(f.Harness.RunUntil(() => till.CurrentState == State.Standby, 10f));
        Assert.True(f.Data.PlayerMoney > before);
    }
}
