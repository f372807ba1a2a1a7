/*
 * Pays for orders through the computer's cart and advances the clock to see when boxes land near
 * the delivery mark. Orders form one queue in the order paid, and each box's order time counts
 * from the arrival of the one before it. A save keeps the value of what is still queued, and
 * loading pays that back instead of resuming the delivery.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>Paid boxes arriving one after another at the delivery mark, the countdown, and the refund of what a save left on its way.</summary>
public sealed class DeliveryTests : IDisposable
{
    private readonly ComputerFixture f = new(sitDown: false);

    public void Dispose() => f.Dispose();

    private UIManager Hud => UIManager.Instance!;
    private bool TimerShown => Hud.DeliveryTimerText.Parent!.Active;

    [Fact]
    public void Three_boxes_of_ten_seconds_arrive_at_ten_twenty_and_thirty_with_one_countdown()
    {
        var good = ComputerFixture.Made(cents: 100, orderTime: 10);
        f.Pc.AddToCart(good, 3);
        Assert.True(f.Pc.Checkout());
        var paidAt = f.Harness.Time;
        f.Harness.Step();
        Assert.True(TimerShown);
        // One step has passed, so just under ten seconds remain and the countdown rounds down to
        // 9.
        Assert.Equal("Next Delivery:\n00:09", Hud.DeliveryTimerText.Text);

        foreach (var (at, boxes) in new[] { (9.9f, 0), (10.1f, 1), (19.9f, 1), (20.1f, 2), (29.9f, 2), (30.1f, 3) })
        {
            // Runs to a moment measured from the payment, so small overshoots do not add up over
            // the six samples.
            f.Harness.Seconds(paidAt + at - f.Harness.Time);
            Assert.True(boxes == f.BoxesAtDelivery().Count, $"{boxes} box(es) by {at} s, not {f.BoxesAtDelivery().Count}");
        }
        Assert.False(TimerShown);
        Assert.False(f.Pc.IsProcessing);
        Assert.All(f.BoxesAtDelivery(), b => Assert.Equal(12, b.Quantity));
    }

    [Fact]
    public void A_later_checkout_waits_behind_the_boxes_on_their_way_and_an_order_time_of_nothing_comes_at_once()
    {
        var slow = ComputerFixture.Made(cents: 100, orderTime: 4);
        var instant = ComputerFixture.Made(cents: 100, orderTime: 0, id: 9002);
        f.Pc.AddToCart(slow, 1);
        f.Pc.Checkout();
        f.Harness.Seconds(1f);
        f.Pc.AddToCart(instant, 1);
        f.Pc.Checkout();
        Assert.Equal([slow, instant], f.Pc.PurchaseOrders);
        // 1 s and 3.2 s make 4.2 s, past the slow box's 4 s, and the instant one follows straight
        // behind it.
        f.Harness.Seconds(3.2f);
        Assert.Equal(2, f.BoxesAtDelivery().Count);

        f.Pc.AddToCart(instant, 1);
        f.Pc.Checkout();
        Assert.False(TimerShown);
        // With nothing queued ahead, the box is there as Checkout returns, without a step in
        // between.
        Assert.Equal(3, f.BoxesAtDelivery().Count);
    }

    [Fact]
    public void Furniture_arrives_in_its_carton_which_falls_onto_the_floor()
    {
        var shelf = f.Data.GetFurnitureById(1)!;
        f.Pc.AddToCart(shelf, 1);
        f.Pc.Checkout();
        // The extra 3 s let the carton fall and settle.
        f.Harness.Seconds(shelf.OrderTime + 3f);
        var carton = Assert.Single(f.CartonsAtDelivery());
        Assert.Equal(1, carton.FurnitureID);
        Assert.InRange(carton.Transform.Position.Y, -0.05f, 0.3f);
    }

    [Fact]
    public void Boxes_still_on_their_way_at_a_save_are_refunded_when_it_is_loaded()
    {
        var soup = f.Data.GetProductById(ComputerFixture.Soup)!;
        f.Pc.AddToCart(soup, 2);
        f.Pc.Checkout();
        var afterPaying = f.Data.PlayerMoney;
        // Long enough for the first box only, which leaves the second unpaid-back value in the
        // save.
        f.Harness.Seconds(soup.OrderTime + 0.5f);
        Assert.Single(f.BoxesAtDelivery());

        f.Restart();

        // Only the undelivered box is refunded; the one that had landed is still standing after
        // the load.
        Assert.Equal(afterPaying + PC.OrderPrice(soup), f.Data.PlayerMoney);
        Assert.Equal(0m, f.Data.Data.PendingOrdersValue);
        Assert.Single(f.BoxesAtDelivery());
        Assert.Empty(f.Pc.PurchaseOrders);
    }
}
