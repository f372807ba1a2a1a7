/*
 * Plays one complete sale against the real counter with the player's part done by scripted input,
 * then follows its effects into money, experience, the day's summary and the mission card. The
 * steps depend on each other: the seed fixes the shopper's choices, the scan opens the payment,
 * the tap takes it, and only a settled sale completes the mission. Balances are read just before
 * each stage, so the assertions measure differences and not absolute amounts.
 */
using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>
/// The whole road of one sale, end to end: the store spawns a shopper, it takes two units off a stocked shelf,
/// queues at the counter, the player scans both, takes the payment held out and settles it; the new game's first
/// mission is then complete on the card, and the reward key collects it.
/// </summary>
public sealed class FirstSaleFlowTests
{
    // With this seed the first shopper takes a second unit (the one-in-two repeat comes up once).
    private const int TwoUnitSeed = 3;

    [Fact]
    public void A_shopper_buys_two_units_the_player_settles_the_sale_and_collects_the_first_missions_reward()
    {
        using var f = new CustomerFixture();
        Tallybrook.Content.Models.GameModels.RegisterAll();
        var counter = CheckoutCounterModel.Build(new Vector3(-3, 0, 0));
        var product = f.Product(cents: 250);
        var unit = f.Unit(new Vector3(2, 0, 3), product, units: 6, 1.0f);
        f.Loop.Run(2);
        // Reseeding comes after the set-up so that draws made while building cannot shift the
        // sequence. Any random draw added between here and the shopper's choice may change how
        // many units it takes.
        f.Loop.Random.Reseed(TwoUnitSeed);
        var data = f.Data;
        var money = data.PlayerMoney;
        var experience = data.Data.CurrentExperience;
        var arrivals = data.Data.CurrentSummary!.TotalCustomers;

        // The manager spawns from this list, so a template has to be in it before spawning starts.
        f.Manager.CustomerPrefabs.Add(CustomerTemplate.All[0]);
        f.Manager.ToggleOpenState(true);
        f.Manager.StartSpawning();
        Assert.True(f.RunUntil(() => f.Manager.Customers.Count > 0, 20f));
        f.Manager.StopSpawning(); // one shopper is enough
        var customer = (Customer)f.Manager.Customers[0];
        Assert.Equal(arrivals + 1, data.Data.CurrentSummary.TotalCustomers);

        // Waiting for two items as well as the state keeps the scan from starting while goods are
        // still being laid down.
        Assert.True(f.RunUntil(() => counter.CurrentState == State.Scanning && counter.CheckoutItems.Count == 2, 120f),
            $"the shopper reached the till with {customer.Inventory.Count} unit(s)");
        Assert.Equal(4, unit.Shelves[0].Quantity);

        // The loop walks a copy, because scanning may change the counter's own collection.
        foreach (var item in counter.CheckoutItems.ToArray()) item.Scan();
        f.Seconds(0.5f);
        // Two units at 2.50 make 5.00, and each scanned unit brings one point of experience.
        Assert.Equal(5.00m, counter.TotalPrice);
        Assert.Equal(experience + 2, data.Data.CurrentExperience);
        // The customer may pay either way, so the rest of the test handles both.
        Assert.True(counter.CurrentState is State.CashPay or State.CardPay);

        // The customer holds out cash or a card; the player taps it through the main camera.
        f.Seconds(1f);
        var payment = counter.CurrentState == State.CashPay ? customer.HandAttachments!.Cash! : customer.HandAttachments!.Card!;
        var held = payment.Transform.Position;
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // The camera stands on the −z side of the payment, 0.6 m above it, and looks straight at
        // it, so the projected point below is where the tap must land.
        eye.Transform.Position = held + new Vector3(0, 0.6f, -0.9f);
        eye.Transform.Rotation = Rotation.LookRotation(held - eye.Transform.Position);
        var camera = eye.AddComponent(new Camera { FieldOfView = 60 });
        f.Seconds(0.1f);
        var onScreen = camera.WorldToScreenPoint(held);
        f.Input.MovePointer(new Vector2(onScreen.X, onScreen.Y));
        f.Input.Hold(PointerButton.Left);
        f.Seconds(0.05f);
        f.Input.Release(PointerButton.Left);
        f.Seconds(0.5f);
        Assert.False(payment.ActiveSelf);

        if (counter.CurrentState == State.CashPay)
        {
            // Notes are counted in cents. Had the customer handed over 50.00, the due amount would
            // be 4500, and the loop lays out each note as long as it still fits. With the exact
            // total handed over, nothing is due and nothing is laid out.
            var due = (int)((counter.CustomerMoney - counter.TotalPrice) * 100);
            foreach (var note in counter.Denominations)
                while (due >= note) { counter.UpdateGivenChange(note); due -= note; }
            Assert.True(counter.CheckGivenChange());
        }
        else Assert.True(counter.CheckEnteredAmount(5.0m));

        Assert.True(f.RunUntil(() => counter.CurrentState == State.Standby && customer.IsLeaving, 10f));
        // The balance rises by the price alone, and change given back does not count as spending.
        Assert.Equal(money + 5.00m, data.PlayerMoney);
        Assert.Equal(5.00m, data.Data.CurrentSummary.TotalRevenues);
        Assert.Equal(0m, data.Data.CurrentSummary.TotalSpending);
        Assert.Empty(customer.Inventory);

        var card = f.Hud.GetComponent<MissionTracker>()!;
        var first = f.Missions.GetCurrentMission()!;
        Assert.Equal((1, Mission.Goal.Checkout), (first.MissionId, first.GoalType));
        Assert.Equal("<u>Mission #001</u>\n<align=left>Perform Checkout:\n<align=center>1 / 1\n<align=left>Collect Reward:", card.MissionText.Text);
        Assert.True(card.RewardButton.ActiveInHierarchy);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "${0:N2}", first.Reward), card.RewardText.Text);

        // Read again after the sale, so that the next difference is the mission's reward alone.
        money = data.PlayerMoney;
        f.Input.Hold(Key.M);
        f.Seconds(0.05f);
        f.Input.Release(Key.M);
        f.Seconds(0.05f);
        Assert.Equal(money + first.Reward, data.PlayerMoney);
        Assert.Equal(2, data.Data.CurrentMission!.MissionID);
        Assert.StartsWith("<u>Mission #002</u>", card.MissionText.Text);
        Assert.EndsWith($"0 / {f.Missions.GetMission(2)!.GoalAmount}", card.MissionText.Text);
        Assert.False(card.RewardButton.Active);
    }
}
