/*
 * Plays whole sales at a counter built by CheckoutFixture. Each test puts a shopper at the front,
 * starts PlaceProducts as a sequence and steps the game loop until the goods have landed; then the
 * player or a cashier scans them, and an empty belt leads to payment. Money, experience and
 * mission progress are read before and after. The other tests look at where goods land and which
 * one a tap picks.
 */
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.Store;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CheckoutSaleTests
{
    // Each scan reports its cents and its product to the mission in progress, the player's payment one checkout.
    [Theory]
    [InlineData(Mission.Goal.Revenue)]
    [InlineData(Mission.Goal.Sell)]
    [InlineData(Mission.Goal.Checkout)]
    public void ThePlayerScansEachItemForAPointAndThePaymentCreditsTheTotal(Mission.Goal goal)
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var (a, b) = (fixture.Data.ProductDB[0], fixture.Data.ProductDB[1]);
        MissionChain.Start(fixture.Data, MissionChain.Link(1, goal, 100_000, target: a.ProductID));
        var shopper = fixture.FrontShopper(a, b);
        // Taken before the sale, since the checks below compare differences and not fixed
        // balances.
        var money = fixture.Data.PlayerMoney;
        var experience = fixture.Data.Data.CurrentExperience;

        counter.StartSequence(counter.PlaceProducts(shopper));
        // True without a step, because starting the sequence already runs its first part.
        Assert.Equal(State.Placing, counter.CurrentState);
        fixture.StepFor(1f);
        Assert.Equal(State.Scanning, counter.CurrentState);
        Assert.Equal(2, counter.CheckoutItems.Count);
        Assert.All(counter.CheckoutItems, item => Assert.Equal(9, item.SceneObject.Layer));

        counter.CheckoutItems[0].Scan();
        // Index 0 again, because a scan takes the item off the list and the second one moves up.
        counter.CheckoutItems[0].Scan();
        fixture.Step();
        var total = a.Price + b.Price;
        Assert.Equal(total, counter.TotalPrice);
        Assert.Equal(experience + 2, fixture.Data.Data.CurrentExperience);

        // The seeded draw decides cash or card; either way the player settles the exact amount.
        if (counter.CurrentState == State.CashPay)
        {
            // The change is worked out in whole cents, and each denomination is laid out as long
            // as it still fits: with pieces of 500 and 100, a due of 700 takes one 500 and two
            // 100s.
            var due = (int)((counter.CustomerMoney - total) * 100);
            foreach (var note in counter.Denominations)
                while (due >= note) { counter.UpdateGivenChange(note); due -= note; }
            Assert.True(counter.CheckGivenChange());
        }
        else Assert.True(counter.CheckEnteredAmount(total));
        fixture.StepFor(1f);

        Assert.Equal(State.Standby, counter.CurrentState);
        Assert.Empty(shopper.Inventory);
        // The account grows by the price of the goods, not by the larger sum a cash shopper hands
        // over.
        Assert.Equal(money + total, fixture.Data.PlayerMoney);
        Assert.Equal(total, fixture.Data.Data.CurrentSummary!.TotalRevenues);
        // Only the scan of a counts for the mission selling a.
        var progress = goal == Mission.Goal.Revenue ? (int)(a.Price * 100) + (int)(b.Price * 100) : 1;
        // Revenue is cut to whole cents for each item before adding, as each scan reports by
        // itself. The other two goals count 1: one sale of a, or one payment.
        Assert.Equal(progress, fixture.Data.Data.CurrentMission!.Progress);
    }

    // A cashier's scans count for revenue and sales; only the player's own payments count as checkouts.
    [Theory]
    [InlineData(Mission.Goal.Sell, 3)]
    [InlineData(Mission.Goal.Checkout, 0)]
    public void ACashierScansOnATimerAndTakesThePaymentWithoutExperience(Mission.Goal goal, int progress)
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var cashier = new SceneObject("Cashier").AddComponent<TestCashier>();
        var product = fixture.Data.ProductDB[0];
        MissionChain.Start(fixture.Data, MissionChain.Link(1, goal, 100, target: product.ProductID));
        var shopper = fixture.FrontShopper(product, product, product);
        var money = fixture.Data.PlayerMoney;
        var experience = fixture.Data.Data.CurrentExperience;

        counter.StartSequence(counter.PlaceProducts(shopper));
        fixture.StepFor(1f);
        // Hired while the goods wait: scanning starts at once, one item per second after a first second.
        counter.AssignCashier(cashier.SceneObject);
        // Scans fall at about 1, 2 and 3 seconds, so after 2.5 seconds two of the three items are
        // gone. The next 3 seconds cover the last scan and the payment.
        fixture.StepFor(2.5f);
        Assert.Single(counter.CheckoutItems);
        fixture.StepFor(3f);

        Assert.Equal(State.Standby, counter.CurrentState);
        // The counter must hand its cashier to the shopper, whose HandsPayment records it.
        Assert.Same(cashier, shopper.TakenBy);
        Assert.Equal(money + product.Price * 3, fixture.Data.PlayerMoney);
        Assert.Equal(experience, fixture.Data.Data.CurrentExperience);
        Assert.Equal(progress, fixture.Data.Data.CurrentMission!.Progress);
    }

    [Fact]
    public void GoodsLandOnFreeSpotsOfTheBelt()
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var can = fixture.Data.ProductDB.First(p => p.ModelName == "Can");
        // Guards the overlap check below: with a width of zero any distance would pass.
        Assert.True(can.Size.X > 0.05f);
        counter.StartSequence(counter.PlaceProducts(fixture.FrontShopper(Enumerable.Repeat(can, 6).ToArray())));
        fixture.StepFor(3f);

        var spots = counter.CheckoutItems.Select(i => i.Transform.Position).ToArray();
        Assert.Equal(6, spots.Length);
        // With X and Z of the extents set to zero, only the height is subtracted, which gives the
        // bottom of the placement box, then turned into world space.
        var belt = counter.Transform.TransformPoint(counter.PlacementCentre - counter.PlacementExtents with { X = 0, Z = 0 });
        Assert.All(spots, p => Assert.Equal(belt.Y, p.Y, 3));
        // Compares each pair once, 15 for six cans. Centres may be up to a tenth of a can's width
        // closer than a full width.
        for (var i = 0; i < spots.Length; i++)
            for (var j = i + 1; j < spots.Length; j++)
                Assert.True(System.Numerics.Vector3.Distance(spots[i], spots[j]) >= can.Size.X * 0.9f, $"items {i} and {j} overlap");
    }

    [Fact]
    public void ATapScansTheGoodsUnderThePointerButNotWhileTheyAreLanding()
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var camera = new SceneObject("Camera").AddComponent(new Engine.Rendering.Camera());
        camera.Transform.SetPositionAndRotation(counter.CashierCamera!.Transform.Position, counter.CashierCamera.Transform.Rotation);
        var product = fixture.Data.ProductDB[0];
        counter.StartSequence(counter.PlaceProducts(fixture.FrontShopper(product, product)));
        fixture.Step(30);
        Assert.Equal(State.Placing, counter.CurrentState);
        // The pointer is right on the item, so only the Placing state can be the reason for the
        // refusal.
        Assert.False(counter.ScanAtPointer(camera, Screen(camera, counter.CheckoutItems[0])));

        fixture.StepFor(1f);
        // The second item, so that a scan which simply took the first in the list would fail.
        var item = counter.CheckoutItems[1];
        Assert.True(counter.ScanAtPointer(camera, Screen(camera, item)));
        Assert.DoesNotContain(item, counter.CheckoutItems);
        // A point in the corner of the screen, with no goods under it: nothing is scanned and the
        // list keeps its one item.
        Assert.False(counter.ScanAtPointer(camera, new System.Numerics.Vector2(2, 2)));
        Assert.Single(counter.CheckoutItems);
    }

    /// <summary>
    /// Aims at the centre of the collider, since that is what the pointer has to hit, and drops the
    /// depth. The item must have a collider.
    /// </summary>
    private static System.Numerics.Vector2 Screen(Engine.Rendering.Camera camera, CheckoutItem item)
    {
        var collider = item.GetComponent<Engine.Physics.Collider>()!;
        var p = camera.WorldToScreenPoint(collider.WorldCenter);
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
