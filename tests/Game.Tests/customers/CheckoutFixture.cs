using System.Numerics;
using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>A store's data manager, the HUD (with its till drawer and card terminal) and one counter built as the store builds it.</summary>
internal sealed class CheckoutFixture : IDisposable
{
    public const float Frame = StoreHarness.Frame;

    public CheckoutFixture()
    {
        Tallybrook.Content.Models.GameModels.RegisterAll();
        Data = Harness.Open();
        Hud = Harness.Hud();
        // The player works at the till: no crosshair, and the cursor free for the drawer and the terminal.
        Hud.ToggleCrosshair(false);
        Counter = CheckoutCounterModel.Build(new Vector3(2, 0, 3));
        Step();
    }

    public StoreHarness Harness { get; } = new();
    public DataManager Data { get; }
    public UIManager Hud { get; }
    public CheckoutCounter Counter { get; }
    public List<(string Text, Engine.Rendering.Color Colour)> Messages => Harness.Messages;

    public void Step(int frames = 1) => Harness.Step(frames);

    public void StepFor(float seconds) => Harness.Seconds(seconds);

    /// <summary>A shopper standing at the front of the line with <paramref name="goods"/>, paying the moment it is asked.</summary>
    public TestShopper FrontShopper(params Product[] goods)
    {
        var shopper = new TestShopper(goods);
        shopper.Transform.Position = Counter.GetQueuePosition(shopper, out _);
        Counter.LiningCustomers.Add(shopper);
        return shopper;
    }

    public void Dispose() => Harness.Dispose();
}

/// <summary>A shopper reduced to what the counter asks of it.</summary>
internal sealed class TestShopper(IEnumerable<Product> goods) : ICheckoutCustomer
{
    private readonly List<Product> inventory = goods.ToList();
    private readonly Engine.Scenes.SceneObject body = new("Test Shopper");

    public Engine.Scenes.Transform Transform => body.Transform;
    public IReadOnlyList<Product> Inventory => inventory;
    public bool? PaidWithCash { get; private set; }
    public IPaymentTaker? TakenBy { get; private set; }

    public void ClearInventory() => inventory.Clear();
    public event Action? OnLeave { add { } remove { } }
    public void AskToLeave() { }


    public System.Collections.IEnumerator HandsPayment(bool isUsingCash, IPaymentTaker? cashier)
    {
        PaidWithCash = isUsingCash;
        TakenBy = cashier;
        cashier?.TakePayment();
        yield break;
    }
}

/// <summary>A cashier that only counts the payments it took.</summary>
internal sealed class TestCashier : Engine.Scenes.Behaviour, IPaymentTaker
{
    public int Taken { get; private set; }
    public void TakePayment() => Taken++;
}
