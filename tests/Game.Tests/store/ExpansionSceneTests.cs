/*
 * Tests whether customers could really walk into the store's two expansions, by asking the
 * navigation system for paths between fixed points in the built scene. One test loads a save with
 * both expansions already bought, the other buys the first one in a running store; both also count
 * lamps to see that the opened rooms are lit.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The store scene's two expansions, the annex east of the sales floor and the stock room behind it, as places to walk into.</summary>
public sealed class ExpansionSceneTests : IDisposable
{
    private static readonly Vector3 SalesFloor = new(0, 0, 5);
    private static readonly Vector3 Annex = new(9, 0, 5);
    private static readonly Vector3 StockRoom = new(0, 0, 13);
    private readonly StoreHarness harness = new(seed: 5);

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Returns only how far the path got; its points go into a list that is thrown away. All eight
    /// costs are 1, so no kind of ground is favoured, and the start must lie on a navigation grid.
    /// </summary>
    private NavPathStatus Walk(Vector3 from, Vector3 to)
    {
        var navigation = NavigationSystem.Of(harness.Loop);
        Span<float> costs = [1, 1, 1, 1, 1, 1, 1, 1];
        return navigation.Pathfinder.FindPath(navigation.GridAt(from)!, from, to, costs, new List<Vector3>());
    }

    private int LampsLit() => harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<PointLamp>()).Count();

    [Fact]
    public void A_save_with_both_expansions_opens_with_the_annex_and_the_stock_room_walkable_from_the_street()
    {
        var data = harness.Open();
        data.Data.ExpansionLevel = 2;
        data.Data.IsWarehouseUnlocked = true;
        Assert.True(data.SaveGameData());
        // The save is written and the game restarted before the scene is built, so the expansions
        // must open from loaded data and not from a purchase.
        harness.Restart(seed: 5);

        var store = harness.StoreScene();

        Assert.All(store.Expansions, e => Assert.True(e.IsOpened));
        Assert.Equal(GameConfig.Instance!.BaseMaxCustomers + store.Expansions.Sum(e => e.AdditionalCustomers), store.MaxCustomers);
        var street = store.SpawnPoints[0].Position;
        Assert.Equal(NavPathStatus.Complete, Walk(street, Annex));
        Assert.Equal(NavPathStatus.Complete, Walk(street, StockRoom));
        Assert.InRange(LampsLit(), 1, RenderSystem.MaxLamps);
    }

    [Fact]
    public void Buying_the_annex_opens_it_to_customers_at_once_and_leaves_the_stock_room_closed()
    {
        var store = harness.StoreScene();
        var data = DataManager.Instance!;
        // Partial means the path stops short of the target, here because the room is still closed
        // off.
        Assert.Equal(NavPathStatus.Partial, Walk(SalesFloor, Annex));
        Assert.Equal(NavPathStatus.Partial, Walk(SalesFloor, StockRoom));
        var lamps = LampsLit();
        // The player gets exactly the price, so the purchase shows that an equal balance is enough
        // and must leave 0.
        data.PlayerMoney = store.Expansions[0].UnlockPrice;

        Assert.True(store.PurchaseExpansion());

        Assert.Equal(0m, data.PlayerMoney);
        Assert.Equal(NavPathStatus.Complete, Walk(SalesFloor, Annex));
        Assert.Equal(NavPathStatus.Partial, Walk(SalesFloor, StockRoom));
        Assert.Equal(lamps + 1, LampsLit());
        Assert.True(store.IsWithinStore(Annex));
        Assert.False(store.IsWithinStore(StockRoom));
    }
}
