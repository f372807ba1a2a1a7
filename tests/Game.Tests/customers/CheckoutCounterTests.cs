/*
 * Checks what the checkout counter shows and where its line stands. The monitor tests pass a state
 * and amounts to MonitorTextFor and compare the whole text, markup included. The queue test builds
 * a real counter through CheckoutFixture and fills its line with stubs that have a body but never
 * pay.
 */
using System.Numerics;
using Quorrin.Tallybrook.Customers;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CheckoutCounterTests
{
    [Theory]
    [InlineData(State.Standby, "\n\nOn Hold...")]
    [InlineData(State.Placing, "\n\nWaiting...")]
    [InlineData(State.Scanning, "Scanning...\n<color=#00a4ff>Total: $1,234.50</color>")]
    [InlineData(State.CardPay, "Card Payment\n<color=#00a4ff>Total: $1,234.50</color>\nInput total amount in the payment terminal.")]
    public void MonitorReadsTheStateAndTotal(State state, string expected) =>
        Assert.Equal(expected, MonitorTextFor(state, 1234.5m, 0m, 0m));

    /// <summary>
    /// The change due is 50.00 − 5.77 = 44.23. One cent less stays red; the exact sum and anything
    /// above it are green. The amounts are strings because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("44.22", "red")]
    [InlineData("44.23", "green")]
    [InlineData("45.00", "green")]
    public void CashMonitorTurnsGreenOnceTheChangeDueIsLaidOut(string given, string colour) =>
        Assert.Equal(
            "Cash Payment\n<color=#00a4ff>Total: $5.77</color>\nReceived: $50.00\n<color=yellow>Change: $44.23"
            + $"\n<color={colour}>Give: ${decimal.Parse(given, System.Globalization.CultureInfo.InvariantCulture):N2}",
            MonitorTextFor(State.CashPay, 5.77m, 50.00m, decimal.Parse(given, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void QueuePlacesRunAlongTheLineWithRoomForEachShopperAndFaceTheTill()
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var shoppers = Enumerable.Range(0, 3).Select(_ => new QueueStub()).ToArray();
        counter.LiningCustomers.AddRange(shoppers);

        var front = counter.GetQueuePosition(shoppers[0], out var frontLook);
        var third = counter.GetQueuePosition(shoppers[2], out var thirdLook);

        Assert.Equal(counter.Transform.TransformPoint(counter.CheckoutPoint), front);
        // The third shopper has index 2 and so stands two spacings behind the front.
        Assert.Equal(front + counter.LiningDirection * (2 * CheckoutCounter.QueueSpacing), third);
        Assert.Equal(-counter.LiningDirection, thirdLook);
        // Only the front shopper turns to the cashier's point; those behind look back along the
        // line towards the front.
        var towardsCashier = Vector3.Normalize(counter.CashierPoint.Position - front);
        Assert.True(Vector3.Distance(towardsCashier, frontLook) < 1e-5f);
        Assert.Equal(-1, counter.GetQueueNumber(new QueueStub()));

        // A place follows from the position in the list, so removing the first shopper moves the
        // third from two spacings to one.
        counter.LiningCustomers.Remove(shoppers[0]);
        Assert.Equal(front + counter.LiningDirection * CheckoutCounter.QueueSpacing, counter.GetQueuePosition(shoppers[2], out _));
    }

    /// <summary>
    /// OnLeave drops its subscribers and HandsPayment ends at once without calling the cashier,
    /// which is enough for a test that only asks for positions.
    /// </summary>
    private sealed class QueueStub : ICheckoutCustomer
    {
        private readonly Engine.Scenes.SceneObject body = new("Shopper");
        public Engine.Scenes.Transform Transform => body.Transform;
        public IReadOnlyList<Tallybrook.Products.Product> Inventory => [];
        public void ClearInventory() { }
        public event Action? OnLeave { add { } remove { } }
        public void AskToLeave() { }

        public System.Collections.IEnumerator HandsPayment(bool isUsingCash, IPaymentTaker? cashier) { yield break; }
    }
}
