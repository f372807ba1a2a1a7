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
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>
/// The store: where the game is played. It is built in five phases, in this order:
/// <list type="number">
/// <item>World: the building, its lights and clock, the counters and the authored furniture. It stands first so
/// that the data manager, loading the slot (or starting a new game), can replace that furniture with the saved pieces.</item>
/// <item>Managers: the data manager, the store, finance and mission managers, then every save participant. Nothing made while a scene is
/// built wakes before the build ends, and the data manager loads as it wakes, so a participant added here, after
/// the manager it works with, is in time for the load. The data manager is made before the other managers, so it
/// wakes, and loads, before them.</item>
/// <item>HUD: the HUD and the sound service, before anything that reports to the player or plays a sound starts.</item>
/// <item>Player: at the door of the sales floor.</item>
/// <item>People: the kinds of customer the store manager spawns once it has seen the load.</item>
/// </list>
/// </summary>
public sealed class StoreScene : Scene
{
    public const string SceneName = "Store";
    public const int Index = 2;

    public override string Name => SceneName;
    public override int BuildIndex => Index;

    protected override void Build()
    {
        var world = BuildWorld();
        var store = BuildManagers(world);
        BuildHud();
        BuildPlayer();
        BuildPeople(store);
        if (LaunchSettings.AutoplayDays is { } days) new SceneObject("Autoplay").AddComponent(new Tallybrook.Player.Autoplay.Autoplayer { Days = days });
    }

    /// <summary>What the world phase made that the later phases are given.</summary>
    private sealed record StoreWorld(TimeManager Clock, List<Transform> SpawnPoints, List<Furniture> Furniture, Expansion Annex, Expansion StockRoom, Computer.PC Computer, StoreTitle Title);

    private static StoreWorld BuildWorld()
    {
        var world = new SceneObject("Store building").Transform;
        Lighting.Build(world);
        var clock = DayAndNight.Build(world);
        var spawnPoints = StreetArea.Build(world);
        Traffic.Build(world);
        Facade.Build(world);
        WorldEdges.Build(world);
        var title = NameBoard.Build(world);
        StoreFixtures.EntranceDoors(world);
        StoreFixtures.Sign(world);
        var furniturePlaces = SalesFloor.Build(world);
        foreach (var place in CheckoutArea.Build(world)) CheckoutCounterModel.Build(place);
        var annex = Annex.Build(world);
        var stockRoom = Warehouse.Build(world);
        var computer = StoreComputer.Build(world);
        GameModels.RegisterAll();
        var furniture = StoreFurniture.Place(furniturePlaces);
        furniture.AddRange(StoreFurniture.Place(Warehouse.RackPlaces(world), Warehouse.Racks));
        return new StoreWorld(clock, spawnPoints, furniture, annex, stockRoom, computer, title);
    }

    private StoreManager BuildManagers(StoreWorld world)
    {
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
        store.SpawnPoints.AddRange(world.SpawnPoints);
        store.Expansions.Add(world.Annex);
        store.Expansions.Add(world.StockRoom);
        manager.AddComponent(store);
        // Before any staff: at a day start the bills fall due before the wages.
        var finance = new FinanceManager();
        finance.RecurringBills.AddRange(FinanceContent.LoadBillTemplates());
        new SceneObject("Finance Manager").AddComponent(finance);
        new SceneObject("Mission Manager").AddComponent<MissionManager>();
        Warehouse.Manager();
        // After the finance manager, so at a day's start the store's bills are issued before the wages.
        StaffPosts.Manager(manager.Transform);
        StaffPosts.MessSpawners(manager.Transform);

        AddSaveParticipants(data, store, world);

        if (LaunchSettings.DemoStock)
        {
            var demo = new DemoShelves();
            demo.Units.AddRange(world.Furniture.OfType<ShelvingUnit>());
            var stock = new SceneObject("Demo stock");
            stock.AddComponent(demo);
            stock.AddComponent<DemoDeliveries>();
        }
        return store;
    }

    /// <summary>Who saves what: one participant for each saved kind the store has (the data manager orders them).</summary>
    private void AddSaveParticipants(DataManager data, StoreManager store, StoreWorld world)
    {
        StoreSaveParticipants.AddTo(data, this, store, world.Computer);
        data.AddSaveParticipant(new ClockSaveParticipant(world.Clock, store.History));
        data.AddSaveParticipant(new StoreTitleSaving(world.Title));
    }

    private static void BuildHud()
    {
        var hud = HudBuilder.Build();
        // The store opens from black, as every scene does, and leaves for the menu into black.
        hud.PauseMenu.ScreenFader = ScreenFader.Create();
        // The menu starts the sound service on a normal run; a run straight into the store starts it here.
        AudioManager.Create();
    }

    // Facing into the shop and a little down, so the first look is at the aisles rather than the ceiling.
    private static void BuildPlayer() =>
        SceneObject.Instantiate(new PlayerTemplate(SoundLibrary.Playable.Footsteps), StorePlan.PlayerStart, Rotation.Euler(0, 0, 0))
            .GetComponent<Tallybrook.Player.PlayerController>()!.StartTilt = StorePlan.PlayerStartTilt;

    private static void BuildPeople(StoreManager store) => store.CustomerPrefabs.AddRange(CustomerTemplate.All);
}
