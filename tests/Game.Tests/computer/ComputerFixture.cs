using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>
/// The whole store scene on a new game, with the player sat at the computer and its back office open (or not yet,
/// with <c>sitDown: false</c>). Products made here for a rule (a price, an order time) are boxed like the soup.
/// </summary>
internal sealed class ComputerFixture : IDisposable
{
    public const int Soup = 101;

    public ComputerFixture(bool sitDown = true, int seed = 7, Engine.Input.ControlMode mode = Engine.Input.ControlMode.PC, Vector2? screen = null)
    {
        Harness = new StoreHarness(seed, mode: mode, screen: screen);
        Open();
        if (sitDown) SitDown();
    }

    public StoreHarness Harness { get; }
    public StoreManager Store { get; private set; } = null!;
    public PC Pc => PC.Instance!;
    public PCMonitor Monitor => UIManager.Instance!.PCMonitor!;
    public DataManager Data => DataManager.Instance!;

    public IEnumerable<SceneObject> Roots => Harness.Loop.Scenes.ActiveScene.Roots;

    public void Dispose() => Harness.Dispose();

    /// <summary>Quits (which saves) and opens the store again over the same slot.</summary>
    public void Restart()
    {
        Harness.Quit();
        Harness.Restart(seed: 8);
        Open();
    }

    /// <summary>Taps the computer and waits out the boot.</summary>
    public void SitDown()
    {
        Pc.Interact(Player);
        Assert.True(Harness.RunUntil(() => Monitor.IsOpen, 5f));
        Harness.Step();
    }

    public Tallybrook.Player.PlayerController Player => Roots.Select(r => r.GetComponentInChildren<Tallybrook.Player.PlayerController>()).First(p => p is not null)!;

    /// <summary>A product of the soup's box, with its own unit price, units per box and order time.</summary>
    public static Product Made(long cents, int units = 12, int orderTime = 10, int id = 9001) => new()
    {
        ProductID = id,
        Name = $"Test Good {id}",
        PriceInCents = cents,
        OrderTime = orderTime,
        Section = Section.Shelf,
        ModelName = "Can",
        BoxName = "BoxSmall",
        OverrideBoxQuantity = true,
        BoxQuantity = new UnitGrid(units, 1, 1),
    };

    /// <summary>The full boxes standing within a couple of metres of the delivery mark.</summary>
    public List<Box> BoxesAtDelivery()
    {
        var mark = Store.DeliveryPoint!.Position;
        return Roots.SelectMany(r => r.GetComponentsInChildren<Box>())
            .Where(b => !b.IsDestroyed && Vector3.Distance(b.Transform.Position with { Y = 0 }, mark with { Y = 0 }) < 2f)
            .ToList();
    }

    public List<FurnitureBox> CartonsAtDelivery() =>
        Roots.SelectMany(r => r.GetComponentsInChildren<FurnitureBox>()).Where(b => !b.IsDestroyed).ToList();

    private void Open() => Store = Harness.StoreScene();
}
