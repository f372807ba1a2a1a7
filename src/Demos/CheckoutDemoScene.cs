/*
 * Builds a small lit shop with one counter, then leaves a scripted sequence to run it for as long
 * as the scene lives. The sequence keeps four shoppers in line and takes the front one through
 * placing goods, scanning, holding out payment and settling. It works through the counter's public
 * calls and the buttons of the till's screens, and waits on the counter's state between steps.
 * Shoppers are held in two lists, the sequence's own and the counter's, which must change
 * together.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// A till at work, for looking at (<c>--scene checkout-demo</c>): the player steps in behind the counter, a line of
/// shoppers comes up one by one, their goods land on the belt, are scanned, and each is paid for in cash (the
/// change counted out of the drawer) or by card (the total typed on the terminal). Nothing here is part of the game.
/// </summary>
public sealed class CheckoutDemoScene : Scene
{
    public const string SceneName = "checkout-demo";
    public override string Name => SceneName;

    /// <summary>
    /// Prices are in cents. A basket is three neighbours from this list, wrapping round, so the
    /// first shopper's comes to 349 + 129 + 99 = 577.
    /// </summary>
    private static readonly Product[] Goods =
    [
        new() { ProductID = 1, Name = "Sunny Oat Flakes", PriceInCents = 349, ModelName = "Packet", ModelColor = "#E8B04A", LabelColor = "#FFF4D6" },
        new() { ProductID = 2, Name = "Brookside Milk", PriceInCents = 129, ModelName = "Carton", ModelColor = "#F4F1EA", LabelColor = "#5A8FD0" },
        new() { ProductID = 3, Name = "Red Hollow Cola", PriceInCents = 99, ModelName = "Can", ModelColor = "#D2453C", LabelColor = "#FFFFFF" },
        new() { ProductID = 4, Name = "Mossy Pickles", PriceInCents = 275, ModelName = "Jar", ModelColor = "#6FA35A", LabelColor = "#F2E6B8" },
    ];

    protected override void Build()
    {
        // Products refer to their models by name, so the models are registered before the counter
        // or any goods exist.
        Content.Models.GameModels.RegisterAll();
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.38f, 0.38f, 0.42f);
        settings.SkyColor = settings.FogColor = new Color(0.66f, 0.74f, 0.82f);
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, -30, 0);
        sun.AddComponent(new Sun { Intensity = 0.75f });
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(0.3f, 2.7f, 3f);
        lamp.AddComponent(new PointLamp { Color = new Color(1f, 0.9f, 0.75f), Range = 7, Intensity = 1.2f });
        Block("Floor", new Vector3(0, -0.05f, 4), new Vector3(12, 0.1f, 12), new Color(0.78f, 0.74f, 0.66f));
        Block("Back Wall", new Vector3(0, 1.5f, 8), new Vector3(12, 3, 0.2f), new Color(0.86f, 0.88f, 0.82f));

        var counter = CheckoutCounterModel.Build(new Vector3(0, 0, 3));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(-0.6f, 1.65f, 0.6f);
        camera.Transform.EulerAngles = new Vector3(18, 10, 0);
        camera.AddComponent(new Camera { FieldOfView = 62 });
        camera.AddComponent(new CameraRig { BlendSeconds = 0.6f });

        // The sequence reads UIManager.Instance without a null check when it takes payment, so the
        // HUD is built before it starts.
        HudBuilder.Build();
        var player = new SceneObject("Player").AddComponent<PlayerController>();
        new SceneObject("Checkout Demo").AddComponent(new Director(counter, player));
    }

    /// <summary>
    /// The position is the block's middle: the floor, 0.1 thick and set at -0.05, has its top at
    /// height 0. The corner radius of 0.03 stays under half of that thickness.
    /// </summary>
    private static SceneObject Block(string name, Vector3 position, Vector3 size, Color color)
    {
        var block = new SceneObject(name);
        block.Transform.Position = position;
        block.AddComponent(new MeshRenderer(MeshShapes.RoundedBox(size, 0.03f), new Material(color, name)));
        return block;
    }

    /// <summary>Plays the part of the player and the shoppers.</summary>
    private sealed class Director(CheckoutCounter counter, PlayerController player) : Behaviour
    {
        private static readonly Color[] Shirts = [new(0.36f, 0.6f, 0.82f), new(0.86f, 0.52f, 0.42f), new(0.5f, 0.72f, 0.5f), new(0.76f, 0.62f, 0.86f)];

        protected override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            var shoppers = new List<DemoShopper>();
            yield return new WaitForSeconds(0.3f);
            // The player has to be at the counter before any goods are placed or paid for.
            counter.Interact(player);
            for (var served = 0; ; served++)
            {
                // The line never runs dry: a new shopper joins at the back for every one served.
                while (shoppers.Count < 4)
                {
                    // A running number for each shopper. The first four get 0 to 3; after one is
                    // served, 1 + 3 gives 4, which wraps round to the first shirt and basket.
                    var n = served + shoppers.Count;
                    var shopper = DemoShopper.Create(Shirts[n % 4], [Goods[n % 4], Goods[(n + 1) % 4], Goods[(n + 2) % 4]]);
                    shoppers.Add(shopper);
                    // Joined before Place runs, because Place asks the counter for each shopper's
                    // spot in its line.
                    counter.LiningCustomers.Add(shopper);
                }
                Place(shoppers);
                var front = shoppers[0];
                yield return StartSequence(counter.PlaceProducts(front));
                yield return new WaitForSeconds(0.5f);
                // The first item is scanned each time, so the loop relies on scanned goods leaving
                // the counter's list.
                while (counter.CheckoutItems.Count > 0)
                {
                    counter.CheckoutItems[0].Scan();
                    yield return new WaitForSeconds(0.45f);
                }
                // The two states form one pattern, so the shopper must be holding out the money in
                // either case. Handing over any earlier would be lost, since HandsPayment clears
                // the flag as it begins.
                yield return new WaitUntil(() => counter.CurrentState is CheckoutCounter.State.CashPay or CheckoutCounter.State.CardPay && front.IsHoldingOut);
                yield return new WaitForSeconds(0.6f);
                front.HandOver();
                // HandOver just sets a flag, so the state still tells here which kind of payment
                // is under way.
                yield return counter.CurrentState == CheckoutCounter.State.CashPay ? CountChange() : TypeTotal();
                // Standby means the sale is closed; until then the counter may still need its
                // front shopper.
                yield return new WaitUntil(() => counter.CurrentState == CheckoutCounter.State.Standby);
                // Taken out of both lists before being destroyed, so that neither the counter nor
                // Place meets a dead object.
                counter.LiningCustomers.Remove(front);
                shoppers.RemoveAt(0);
                SceneObject.Destroy(front.SceneObject);
                // The rest step forward during the pause, before a new shopper joins at the back.
                Place(shoppers);
                yield return new WaitForSeconds(0.6f);
            }
        }

        private IEnumerator CountChange()
        {
            var drawer = UIManager.Instance!.CashRegister;
            yield return new WaitUntil(() => drawer.AcceptsInput);
            // The change in cents: 10 paid for goods at 7.50 leaves 250.
            var due = (int)((counter.CustomerMoney - counter.TotalPrice) * 100);
            // Takes as many of each denomination as fit, then moves on without going back. With
            // 100 before 50, a due of 250 is drawn as 100, 100, 50. The order therefore decides
            // how many pieces are drawn, and each value must be above zero or the inner loop would
            // not end.
            foreach (var note in counter.Denominations)
            {
                while (due >= note)
                {
                    drawer.Draw(note);
                    due -= note;
                    yield return new WaitForSeconds(0.35f);
                }
            }
            yield return new WaitForSeconds(1.6f);
            drawer.ConfirmButton.Click();
        }

        private IEnumerator TypeTotal()
        {
            var terminal = UIManager.Instance!.PaymentTerminal;
            yield return new WaitUntil(() => terminal.AcceptsInput);
            // The format drops trailing zeros, so 7.50 is typed as 7.5 and 5.00 as 5. The
            // invariant culture keeps the decimal sign a point, whatever the machine's language,
            // and each character must match the name of a terminal key.
            foreach (var key in counter.TotalPrice.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))
            {
                terminal.Keys[key.ToString()].Click();
                yield return new WaitForSeconds(0.3f);
            }
            yield return new WaitForSeconds(1.4f);
            terminal.ConfirmButton.Click();
        }

        private void Place(List<DemoShopper> shoppers)
        {
            foreach (var shopper in shoppers)
            {
                var spot = counter.GetQueuePosition(shopper, out var look);
                shopper.Transform.Position = spot;
                // A zero look gives no direction, so the shopper keeps its rotation. Dropping the
                // height keeps the body upright.
                if (look.LengthSquared() > 0) shopper.Transform.Rotation = Engine.Platform.Rotation.LookRotation(look with { Y = 0 });
            }
        }
    }
}
