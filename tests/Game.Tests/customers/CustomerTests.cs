/*
 * Runs whole shoppers in a headless store and checks what can be seen of them: where they stand
 * and face, their animation state, inventory, place in the line and leave events. Each test builds
 * its own CustomerFixture, puts customers down by hand or lets them shop from a stocked unit, then
 * steps the loop with RunUntil or Seconds until a condition holds. Queue tests use TestLine, where
 * the test ends each sale by setting IsStandby, while the last test goes through a real counter.
 * Waits come before the assertions on purpose, because walking, turning and paying are spread over
 * many frames.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using State = Quorrin.Tallybrook.Customers.CheckoutCounter.State;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CustomerTests
{
    [Theory]
    [InlineData(0.3f, CustomerAnimation.PickLow)]
    [InlineData(0.5f, CustomerAnimation.PickMedium)]
    [InlineData(1.0f, CustomerAnimation.PickMedium)]
    [InlineData(1.5f, CustomerAnimation.PickMedium)]
    [InlineData(1.7f, CustomerAnimation.PickHigh)]
    public void A_customer_walks_to_the_unit_reaches_at_the_shelf_height_and_takes_one_unit(float height, string pick)
    {
        using var f = new CustomerFixture();
        var product = f.Product();
        var unit = f.Unit(new Vector3(0, 0, 3), product, units: 4, height);
        var (customer, leaves) = f.Customer(new Vector3(0, 0, -3));
        var animator = customer.GetComponent<Animator>()!;
        var states = new List<string>();
        // The transform of the last model on the shelf is taken before the walk, because the
        // customer picks that unit and the hand is measured against it.
        var goods = unit.Shelves[0].ProductModels[^1].Transform;
        // NaN makes the later comparison with 0.12 false, so the test fails if the pick event
        // never comes. The zero stand position fails its own check in the same way, since the
        // unit's front lies near z = 2.
        var reachAtPick = float.NaN;
        var standAtPick = Vector3.Zero;
        // The event arrives in the middle of the animation, so hand and stand are captured here;
        // by the time the wait below returns the customer is idle again.
        animator.AddEventHandler(CustomerAnimation.OnPick, _ =>
        {
            reachAtPick = Vector3.Distance(customer.HandAttachments!.Grip!.Position, goods.Position);
            standAtPick = customer.Transform.Position;
        });

        Assert.True(f.RunUntil(() =>
        {
            // Each check adds the current state, so a finished pick stays in the list. The wait
            // ends only once a pick has been seen and the latest state is idle, which keeps the
            // idle before the walk from ending it early.
            states.Add(animator.GetCurrentStateName(0));
            return states.Any(s => s.StartsWith("Pick", StringComparison.Ordinal)) && states[^1] == CustomerAnimation.Idle;
        }));

        // The unit was claimed from the others while the customer used it; the reach was the one for this height.
        Assert.StartsWith(pick, states.First(s => s.StartsWith("Pick", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.True(reachAtPick < 0.12f, $"{height}: hand {reachAtPick:F3} m from the goods at the pick"); // the pick event comes as the hand closes on the goods (the grip sits 8 cm past the wrist)
        Assert.Equal(product, customer.Inventory[0]);
        // It stepped up to the shelf for the reach, and back to where its walk ended.
        Assert.True(standAtPick.Z > unit.Front.Z + 0.15f, $"{height}: stood at {standAtPick} to reach, the walk ended at {unit.Front}");
        // The step back is still going on when idle returns, so up to two more seconds are allowed
        // to come within 5 cm of the front.
        Assert.True(f.RunUntil(() => Vector3.Distance(unit.Front, customer.Transform.Position) < 0.05f, 2f));
        Assert.Equal(3, unit.Shelves[0].Quantity);
        Assert.Equal(0, leaves());
    }

    // A unit 1.6 m wide and 0.5 m deep at the origin, its shelves facing +z; the shopper's walk ended at z = 1.
    [Theory]
    [InlineData(0.3f, 0.15f, 1.0f, 1.0f, 0.3f + 0.17f, 0.25f + 0.26f)]   // front row, off to the side: up to the unit, the right shoulder at the goods
    [InlineData(0.75f, 0.15f, 1.0f, 1.0f, 0.5f, 0.25f + 0.26f)]          // at the unit's very end: stays inside it
    [InlineData(0f, 0.2f, 0.15f, 1.0f, 0.17f, 0.25f + 0.4f)]             // the bottom shelf: more room for the knee
    [InlineData(0f, 0.15f, 1.0f, 0.4f, 0.17f, 0.4f)]                     // the walk ended close already: no step back
    public void A_shopper_steps_up_square_to_the_shelf_as_far_as_its_reach_and_room_allow(float goodsX, float goodsZ, float height, float homeZ, float x, float z)
    {
        using var f = new CustomerFixture();
        var unit = new SceneObject("unit");
        var volume = unit.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(1.6f, 2f, 0.5f), Center = new Vector3(0, 1, 0) });

        // ReachStand is static and works from positions alone, so no shopper walks here. In the
        // first row x is 0.3 + 0.17 = 0.47 and z is the half depth 0.25 + 0.26 = 0.51. In the
        // second, 0.75 + 0.17 = 0.92 would lie past the half width of 0.8, so x is held at 0.5. In
        // the last, home at z = 0.4 is already nearer than 0.51 and is kept.
        var stand = Customer.ReachStand(new Vector3(0, 0, homeZ), new Vector3(goodsX, height, goodsZ), Vector3.UnitZ, volume, height);

        Assert.NotNull(stand);
        // Both values are compared after rounding to two decimals, so a difference of a few
        // millimetres can pass.
        Assert.Equal(x, stand.Value.Position.X, 2);
        Assert.Equal(z, stand.Value.Position.Z, 2);
        Assert.Equal(0f, stand.Value.Position.Y);
        // A dot product above 0.999 allows a turn of about 2.5 degrees away from the shelf.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, stand.Value.Rotation), -Vector3.UnitZ) > 0.999f, "faces the shelf");
        // Goods on the far side of a double-sided unit: no step through it.
        Assert.Null(Customer.ReachStand(new Vector3(0, 0, 1), new Vector3(goodsX, height, -goodsZ), -Vector3.UnitZ, volume, height));
    }

    [Theory]
    [InlineData(false)] // nothing on the shelves
    [InlineData(true)]  // everything at more than twice the market price
    public void A_customer_who_takes_nothing_leaves_through_an_exit_and_says_so_once(bool overpriced)
    {
        using var f = new CustomerFixture();
        var product = f.Product(cents: 100);
        // At 1000 cents against a market price of 100 the ratio is 10, while a tolerance of 1 + r²
        // reaches at most 2 for r up to 1, so the price is refused whatever the shopper draws.
        if (overpriced) f.Data.AddCustomProductPrice(new CustomPrice { ProductId = product.ProductID, PriceInCents = 1000 });
        var unit = f.Unit(new Vector3(0, 0, 3), overpriced ? product : null, units: 4, 1.0f);
        var (customer, leaves) = f.Customer(new Vector3(0, 0, -2));

        Assert.True(f.RunUntil(() => customer.ChatBubble is not null, 40f));
        var said = customer.ChatBubble!.Text;
        // Which line is spoken may vary, so each line of the dialogue that fits the case is
        // accepted, with the product's name put in as the customer does.
        var lines = (overpriced ? GameConfig.Instance!.OverpricedDialogue : GameConfig.Instance!.NotFoundDialogue).Lines;
        Assert.Contains(said, lines.Select(l => l.Text.Replace("{product}", product.Name)));

        // The customer object can still be read after it is destroyed, and the checks below depend
        // on that.
        Assert.True(f.RunUntil(() => customer.IsDestroyed, 40f));
        Assert.Equal(1, leaves());
        Assert.Null(customer.Line);
        Assert.Empty(customer.Inventory);
        Assert.Equal(overpriced ? 4 : 0, unit.Shelves[0].Quantity);
        // The unit is free again for the next customer.
        Assert.Contains(unit, f.Manager.ShelvingUnits);
    }

    [Fact]
    public void Customers_move_up_the_line_one_place_at_a_time_and_face_along_it()
    {
        using var f = new CustomerFixture();
        var product = f.Product();
        var line = new TestLine();
        var customers = new List<Customer>();
        for (var i = 0; i < 3; i++)
        {
            // The three start one metre apart and join in list order, which fixes who gets which
            // place.
            var (customer, _) = f.Customer(new Vector3(-3 - i, 0, -3));
            customer.GoStraightToLine(line, product);
            customers.Add(customer);
        }
        var places = customers.Select(_ => new List<int>()).ToList();
        // Notes a customer's place only when it differs from the last one noted, so each list is
        // the sequence of places and not one entry per check. Destroyed customers are skipped,
        // which leaves their last place in the line as the final entry.
        void Record()
        {
            for (var i = 0; i < customers.Count; i++)
                if (!customers[i].IsDestroyed && (places[i].Count == 0 || places[i][^1] != customers[i].QueueNumber))
                    places[i].Add(customers[i].QueueNumber);
        }

        // Still is also true before a walk begins, so the place in the line and the served count
        // are needed beside it. Record runs inside the condition to sample the places while time
        // passes.
        Assert.True(f.RunUntil(() => { Record(); return line.Served.Count == 1 && customers[2].QueueNumber == 2 && Still(customers[2]); }));
        // Walking stops before the turn is over, so the facing can be checked only after the turn
        // time and a small margin.
        f.Seconds(Customer.TurnSeconds + 0.1f);
        // Places are 0.5 m apart and the direction has length one, so Front + LiningDirection is
        // place 2: (2, 0, 0) moved by 2 × 0.5 m to (1, 0, 0).
        AssertAt(TestLine.Front + TestLine.LiningDirection, customers[2], facing: Vector3.UnitX);
        AssertAt(TestLine.Front, customers[0], facing: Vector3.UnitZ);

        for (var served = 1; served < 3; served++)
        {
            // PlaceProducts sets IsStandby to false when a customer is served, so it has to be
            // raised again for every sale. That lets the customer in front leave and the next one
            // take its place.
            line.IsStandby = true; // the sale in front ends
            Assert.True(f.RunUntil(() => { Record(); return line.Served.Count == served + 1 && Still(customers[served]); }));
        }
        line.IsStandby = true;
        Assert.True(f.RunUntil(() => { Record(); return customers.All(c => c.IsDestroyed); }, 40f));

        // int.MaxValue is the place of a customer who has not joined yet. After it the numbers
        // fall by one at a time to 0, with no place skipped.
        Assert.Equal([int.MaxValue, 0], places[0]);
        Assert.Equal([int.MaxValue, 1, 0], places[1]);
        Assert.Equal([int.MaxValue, 2, 1, 0], places[2]);
        Assert.Equal(customers, line.Served);
        Assert.Empty(line.LiningCustomers);
    }

    [Fact]
    public void A_customer_taken_out_of_the_line_never_claims_the_front_when_it_frees_up()
    {
        using var f = new CustomerFixture();
        var product = f.Product();
        var line = new TestLine();
        var (front, _) = f.Customer(new Vector3(-3, 0, -3));
        var (second, _) = f.Customer(new Vector3(-4, 0, -3));
        front.GoStraightToLine(line, product);
        second.GoStraightToLine(line, product);
        Assert.True(f.RunUntil(() => line.Served.Count == 1 && second.QueueNumber == 1 && Still(second)));

        // Someone else takes the second out of the line; then the sale in front ends and the front leaves.
        line.LiningCustomers.Remove(second);
        line.IsStandby = true;
        Assert.True(f.RunUntil(() => front.IsDestroyed, 40f));
        // The front is free by now; these seconds give the second customer time to claim it
        // wrongly, which the checks below would show.
        f.Seconds(3f);

        Assert.Equal([front], line.Served);
        // IndexOf gives −1 for a customer no longer in the list, and that must not pass for being
        // first. The last real place, 1, therefore stays.
        Assert.Equal(1, second.QueueNumber);
        Assert.Empty(line.LiningCustomers);
    }

    [Fact]
    public void Asked_to_leave_only_a_customer_with_empty_hands_goes_and_frees_its_unit()
    {
        using var f = new CustomerFixture();
        var product = f.Product();
        var unit = f.Unit(new Vector3(0, 0, 5), product, units: 2, 1.0f);
        var (shopper, shopperLeaves) = f.Customer(new Vector3(0, 0, -4));
        var (payer, payerLeaves) = f.Customer(new Vector3(3, 0, -4));
        var line = new TestLine();
        payer.GoStraightToLine(line, product);
        // Half a second is enough for the shopper to choose its unit. A claimed unit is missing
        // from the manager's list until it is released.
        f.Seconds(0.5f);
        Assert.Same(unit, shopper.ShelvingUnit);
        Assert.DoesNotContain(unit, f.Manager.ShelvingUnits);

        f.Manager.AskCustomersToLeave(); // no customer was spawned by the manager, so ask each as closing does
        shopper.AskToLeave();
        payer.AskToLeave();
        // The second request comes while the shopper is already leaving and must not raise the
        // leave event again, so the count below stays at 1.
        shopper.AskToLeave();

        Assert.True(shopper.IsLeaving);
        Assert.Equal(1, shopperLeaves());
        Assert.Contains(unit, f.Manager.ShelvingUnits);
        Assert.False(payer.IsLeaving);
        Assert.Equal(0, payerLeaves());
        Assert.Contains(payer, line.LiningCustomers);

        Assert.True(f.RunUntil(() => shopper.IsDestroyed));
        Assert.Equal(1, shopperLeaves());
        Assert.Equal(2, unit.Shelves[0].Quantity);
        Assert.True(f.RunUntil(() => line.Served.Count == 1));
    }

    [Fact]
    public void A_customer_holds_out_the_cash_until_a_cashier_takes_it()
    {
        using var f = new CustomerFixture();
        var customer = FrontOfLine(f);
        var cashier = new SceneObject("Cashier").AddComponent<TestCashier>();
        // The payment runs as a sequence over time: the cash is out at 0.2 s, the cashier has
        // taken it by 0.4 s, and by 1.2 s the hand is empty and the sequence is over. The waits
        // are tied to those moments, so a change of timing in HandsPayment has to be followed
        // here.
        var paying = customer.StartSequence(customer.HandsPayment(isUsingCash: true, cashier));
        f.Seconds(0.2f);
        Assert.True(customer.GetComponent<Animator>()!.GetBool(CustomerAnimation.IsPaying));
        Assert.True(customer.HandAttachments!.Cash!.ActiveSelf);
        Assert.False(customer.HandAttachments.Card!.ActiveSelf);
        Assert.Equal(0, cashier.Takes);

        f.Seconds(0.2f);
        Assert.Equal(1, cashier.Takes);
        Assert.True(paying.IsRunning);
        f.Seconds(0.8f);
        Assert.False(paying.IsRunning);
        Assert.False(customer.GetComponent<Animator>()!.GetBool(CustomerAnimation.IsPaying));
        Assert.False(customer.HandAttachments.Cash.ActiveSelf);
    }

    [Fact]
    public void Served_by_the_player_a_customer_pays_only_when_the_card_held_out_is_tapped()
    {
        using var f = new CustomerFixture();
        var customer = FrontOfLine(f);
        // Without a cashier the sequence has nobody to take the payment and waits for a tap, so it
        // is still running after the full second below.
        var paying = customer.StartSequence(customer.HandsPayment(isUsingCash: false, cashier: null));
        f.Seconds(1f);
        var card = customer.HandAttachments!.Card!.Transform.Position;
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // The customer faces +z, so the camera goes 0.9 m in front of the card and 0.6 m above it,
        // looking back at it.
        eye.Transform.Position = card + new Vector3(0, 0.6f, 0.9f);
        eye.Transform.Rotation = Rotation.LookRotation(card - eye.Transform.Position);
        var camera = eye.AddComponent(new Camera { FieldOfView = 60 });
        f.Seconds(0.1f);

        // A tap beside the card does nothing; the customer still holds it out.
        var onScreen = camera.WorldToScreenPoint(card);
        Tap(f, new Vector2(onScreen.X + 300, onScreen.Y));
        Assert.True(paying.IsRunning);
        Assert.True(customer.HandAttachments.Card.ActiveSelf);

        Tap(f, new Vector2(onScreen.X, onScreen.Y));
        Assert.False(paying.IsRunning);
        Assert.False(customer.HandAttachments.Card.ActiveSelf);
        Assert.False(customer.GetComponent<Animator>()!.GetBool(CustomerAnimation.IsPaying));
    }

    [Fact]
    public void A_customer_shops_queues_at_the_store_counter_pays_its_cashier_and_goes()
    {
        using var f = new CustomerFixture();
        Tallybrook.Content.Models.GameModels.RegisterAll();
        var counter = CheckoutCounterModel.Build(new Vector3(-3, 0, 0));
        var cashier = new SceneObject("Cashier").AddComponent<TestCashier>();
        f.Loop.Step(1 / 60f);
        // With a cashier assigned the sale needs no player input: no item is scanned and no
        // payment tapped by this test.
        counter.AssignCashier(cashier.SceneObject);
        var product = f.Product(cents: 250);
        var unit = f.Unit(new Vector3(2, 0, 3), product, units: 6, 1.0f);
        var (customer, leaves) = f.Customer(new Vector3(0, 0, -4));
        var money = f.Data.PlayerMoney;
        var bought = 0;

        // The inventory is empty again once the goods are paid for, so its largest size is kept
        // during the wait as the number of units bought.
        Assert.True(f.RunUntil(() => { bought = Math.Max(bought, customer.Inventory.Count); return customer.IsLeaving; }, 90f));
        Assert.True(bought >= 1);
        Assert.Same(counter, f.Manager.GetShortestQueueCounter());
        Assert.Equal(1, cashier.Takes);
        Assert.Equal(State.Standby, counter.CurrentState);
        // The shopper may take more than one unit, so money and stock are checked against the
        // count: two units would bring 5.00 and leave 4 on the shelf.
        Assert.Equal(money + 2.50m * bought, f.Data.PlayerMoney);
        Assert.Equal(6 - bought, unit.Shelves[0].Quantity);
        Assert.Empty(customer.Inventory);
        Assert.Empty(counter.LiningCustomers);
        Assert.True(f.RunUntil(() => customer.IsDestroyed, 40f));
        Assert.Equal(1, leaves());
    }

    /// <summary>A customer standing first in a line whose sale stays open, the goods placed.</summary>
    private static Customer FrontOfLine(CustomerFixture f)
    {
        // Nothing here raises IsStandby again after the goods are placed, so the customer stays in
        // front for as long as the test needs. The final wait lets it finish turning to +z, which
        // the camera position in the card test relies on.
        var (customer, _) = f.Customer(new Vector3(1, 0, -1));
        var line = new TestLine();
        customer.GoStraightToLine(line, f.Product());
        Assert.True(f.RunUntil(() => line.Served.Count == 1));
        f.Seconds(Customer.TurnSeconds + 0.1f);
        return customer;
    }

    private static void Tap(CustomerFixture f, Vector2 at)
    {
        // Time passes between press and release, and again after the release, so that the loop
        // sees both as separate input.
        f.Input.MovePointer(at);
        f.Input.Hold(PointerButton.Left);
        f.Seconds(0.05f);
        f.Input.Release(PointerButton.Left);
        f.Seconds(0.05f);
    }

    /// <summary>
    /// Counts the calls and moves no money, so a change in the player's balance comes from the
    /// counter. It is a component because the counter is given the cashier's scene object.
    /// </summary>
    private sealed class TestCashier : Behaviour, IPaymentTaker
    {
        public int Takes { get; private set; }
        public void TakePayment() => Takes++;
    }

    /// <summary>
    /// Reads the animator's moving flag, which says nothing about where the customer stands or
    /// whether it is still turning.
    /// </summary>
    private static bool Still(Customer c) => !c.GetComponent<Animator>()!.GetBool(CustomerAnimation.IsMoving);

    /// <summary>
    /// Allows 5 cm in position and about 8 degrees in facing, the angle at which the dot product is
    /// 0.99.
    /// </summary>
    private static void AssertAt(Vector3 place, Customer c, Vector3 facing)
    {
        Assert.True(Vector3.Distance(place, c.Transform.Position) < 0.05f, $"{c.SceneObject.Name} at {c.Transform.Position}, expected {place}");
        Assert.True(Vector3.Dot(Vector3.Normalize(c.Transform.Forward), facing) > 0.99f, $"facing {c.Transform.Forward}, expected {facing}");
    }
}
