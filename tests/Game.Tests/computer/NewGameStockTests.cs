namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>A new game starts with bare shelves, so its first errand is the computer; the demo flag stocks it for a look round.</summary>
public sealed class NewGameStockTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void A_new_game_has_bare_shelves_and_nothing_at_the_mark_unless_the_demo_stocks_it(bool demoStock, int waiting)
    {
        using var harness = new StoreHarness();
        var store = harness.StoreScene(demoStock: demoStock);
        harness.Seconds(1f);
        var stocked = store.ShelvingUnits.SelectMany(u => u.Shelves).Count(s => s.Quantity > 0);
        var mark = store.DeliveryPoint!.Position;
        var boxes = harness.Loop.Scenes.ActiveScene.Roots
            .SelectMany(r => r.GetComponentsInChildren<Engine.Scenes.Behaviour>())
            .Count(b => b is Tallybrook.Products.Box or Tallybrook.Products.FurnitureBox && System.Numerics.Vector3.Distance(b.Transform.Position, mark) < 2f);
        Assert.Equal(demoStock, stocked > 0);
        Assert.Equal(waiting, boxes);
    }
}
