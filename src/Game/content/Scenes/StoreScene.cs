using Quorrin.Tallybrook.Content.Checkout;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Content.Player;
using Quorrin.Tallybrook.Content.Sounds;
using Quorrin.Tallybrook.Content.Store;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>
/// The store: where the game is played. The building and its authored furniture stand first, so that the data
/// manager, loading the slot (or starting a new game), can replace the furniture with the saved pieces; then the
/// store manager and the player.
/// </summary>
public sealed class StoreScene : Scene
{
    public const string SceneName = "Store";
    public const int Index = 2;

    public override string Name => SceneName;
    public override int BuildIndex => Index;

    protected override void Build()
    {
        var world = new SceneObject("Store building").Transform;
        Lighting.Build(world);
        var spawnPoints = StreetArea.Build(world);
        Facade.Build(world);
        StoreFixtures.EntranceDoors(world);
        StoreFixtures.Sign(world);
        var furniturePlaces = SalesFloor.Build(world);
        foreach (var place in CheckoutArea.Build(world)) CheckoutCounterModel.Build(place);
        var annex = Annex.Build(world);
        var stockRoom = Warehouse.Build(world);
        GameModels.RegisterAll();
        var furniture = StoreFurniture.Place(furniturePlaces);

        var data = new SceneObject("Data Manager").AddComponent<DataManager>();
        // A shelf label shows the icon its product has when the label goes up, and the save's labels go up as the
        // data manager wakes: the icons are asked for first.
        data.OnDatabasesLoaded += loaded => GameModels.RenderIcons(loaded.ProductDB, loaded.FurnitureDB);

        var manager = new SceneObject("Store Manager");
        var surface = manager.AddComponent<NavSurface>();
        surface.Center = WalkableArea.Center;
        surface.Size = WalkableArea.Size;
        var store = new StoreManager
        {
            StoreBounds = new StoreBounds(StorePlan.BoundsCenter, StorePlan.BoundsSize),
            DeliveryPoint = BuildingParts.Point("Delivery point", manager.Transform, SalesFloor.DeliveryPoint),
        };
        store.SpawnPoints.AddRange(spawnPoints);
        store.Expansions.Add(annex);
        store.Expansions.Add(stockRoom);
        store.CustomerPrefabs.AddRange(CustomerTemplate.All);
        manager.AddComponent(store);

        if (LaunchSettings.DemoStock)
        {
            var demo = new DemoShelves();
            demo.Units.AddRange(furniture.OfType<ShelvingUnit>());
            var stock = new SceneObject("Demo stock");
            stock.AddComponent(demo);
            stock.AddComponent<DemoDeliveries>();
        }
        HudBuilder.Build();
        // The menu starts the sound service on a normal run; a run straight into the store starts it here.
        AudioManager.Create();
        SceneObject.Instantiate(new PlayerTemplate(SoundLibrary.Playable.Footsteps), StorePlan.PlayerStart, Rotation.Euler(0, 0, 0));
    }
}
