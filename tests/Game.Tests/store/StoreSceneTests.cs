using System.Numerics;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Game.Tests.Core;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class StoreSceneTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly GameLoop loop;

    public StoreSceneTests()
    {
        AssetFolders.Root = Catalogue.Catalogue.Root;
        GameConfig.Use(null);
        LaunchSettings.Slot = 1;
        loop = new GameLoop(11) { RethrowExceptions = true };
        loop.AddSystem(new ScriptedInput());
        SceneCatalog.RegisterAll(loop.Scenes);
    }

    public void Dispose()
    {
        LaunchSettings.Slot = null;
        LaunchSettings.DemoStock = false;
        loop.Scenes.LoadScene(PlaceholderScene.SceneName);
        loop.Run(1);
        folder.Dispose();
    }

    private StoreManager Open(bool demoStock)
    {
        LaunchSettings.DemoStock = demoStock;
        loop.Scenes.LoadScene(StoreScene.SceneName);
        loop.Run(5);
        return StoreManager.Instance!;
    }

    [Fact]
    public void The_store_opens_closed_with_its_furniture_registered_the_player_inside_and_at_most_eight_lamps_lit()
    {
        var store = Open(demoStock: false);

        Assert.False(store.IsOpen);
        var sections = store.ShelvingUnits.Select(u => u.Section).ToList();
        Assert.True(sections.Count(s => s == Section.Shelf) >= 4);
        Assert.Contains(Section.Fridge, sections);
        Assert.Contains(Section.Freezer, sections);
        Assert.Contains(Section.FruitRack, sections);
        Assert.All(store.ShelvingUnits, u => Assert.All(u.Shelves, s => Assert.Null(s.Product)));

        var player = loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;
        Assert.True(store.IsWithinStore(player.Transform.Position));
        var lit = loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<PointLamp>()).Count();
        Assert.InRange(lit, 1, RenderSystem.MaxLamps);
    }

    [Fact]
    public void Customers_can_walk_from_every_spawn_point_through_the_entrance_to_every_unit()
    {
        var store = Open(demoStock: false);
        var navigation = NavigationSystem.Of(loop);
        var corners = new List<Vector3>();
        Span<float> costs = [1, 1, 1, 1, 1, 1, 1, 1];
        foreach (var spawn in store.SpawnPoints)
        foreach (var unit in store.ShelvingUnits)
        {
            var grid = navigation.GridAt(spawn.Position)!;
            var status = navigation.Pathfinder.FindPath(grid, spawn.Position, unit.Front, costs, corners);
            Assert.True(status == NavPathStatus.Complete, $"{spawn.SceneObject.Name} to {unit.SceneObject.Name}: {status}");
        }
    }

    [Fact]
    public void Demo_stock_fills_each_unit_with_licensed_goods_of_its_section()
    {
        var store = Open(demoStock: true);
        var stocked = store.ShelvingUnits.Where(u => u.Shelves.Any(s => s.Product is not null)).ToList();
        Assert.Contains(stocked, u => u.Section == Section.Shelf);
        Assert.Contains(stocked, u => u.Section == Section.FruitRack);
        Assert.All(stocked.SelectMany(u => u.Shelves).Where(s => s.Product is not null), s =>
        {
            Assert.True(s.Product!.HasLicense);
            Assert.Equal(s.ShelvingUnit!.Section, s.Product.Section);
        });
    }
}
