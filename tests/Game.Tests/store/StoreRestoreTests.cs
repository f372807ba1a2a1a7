using System.Numerics;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.Core;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The store scene saved on quit and built again over the same slot, each run on a loop of its own.</summary>
public sealed class StoreRestoreTests : IDisposable
{
    private const int Slot = 4;
    private readonly TempDataFolder folder = new();
    private readonly List<string> warnings = new();
    private GameLoop loop = null!;

    public StoreRestoreTests()
    {
        AssetFolders.Root = Catalogue.Catalogue.Root;
        GameConfig.Use(null);
        LaunchSettings.Slot = Slot;
        DevLog.Written += Record;
    }

    public void Dispose()
    {
        DevLog.Written -= Record;
        LaunchSettings.Slot = null;
        LaunchSettings.DemoStock = false;
        folder.Dispose();
    }

    private void Record(LogLevel level, string line)
    {
        if (level == LogLevel.Warning) warnings.Add(line);
    }

    /// <summary>A fresh loop with the store scene built and a few frames run.</summary>
    private StoreManager OpenStore(int seed, bool demoStock = false)
    {
        LaunchSettings.DemoStock = demoStock;
        loop = new GameLoop(seed) { RethrowExceptions = true };
        loop.AddSystem(new ScriptedInput());
        SceneCatalog.RegisterAll(loop.Scenes);
        loop.Scenes.LoadScene(StoreScene.SceneName);
        loop.Run(5);
        return StoreManager.Instance!;
    }

    private void Quit()
    {
        loop.RequestQuit();
        loop.Run(1);
        Assert.True(loop.HasQuit);
    }

    private List<Furniture> LiveFurniture() => loop.Scenes.ActiveScene.Roots
        .SelectMany(r => r.GetComponentsInChildren<Furniture>())
        .Where(f => !f.IsDestroyed && !f.SceneObject.IsDestroyPending)
        .ToList();

    private static ShelvingUnit UnitAt(StoreManager store, Vector3 position, Section section) =>
        store.ShelvingUnits.Single(u => u.Section == section && Vector3.Distance(u.Transform.Position, position) < 1e-4f);

    [Fact]
    public void A_quit_store_comes_back_with_its_furniture_once_its_stock_labels_registrations_and_boxes()
    {
        var store = OpenStore(seed: 11);
        var data = DataManager.Instance!;
        Assert.True(data.IsNewGame);
        var furnitureBefore = LiveFurniture().Count;
        var unitsBefore = store.ShelvingUnits.Count;
        var shelfUnit = store.ShelvingUnits.First(u => u.Section == Section.Shelf);
        var fridge = store.ShelvingUnits.First(u => u.Section == Section.Fridge);
        var soup = data.GetProductById(101)!;
        var beans = data.GetProductById(102)!;
        var chilled = data.ProductDB.First(p => p.Section == Section.Fridge);
        shelfUnit.Shelves[0].RestoreProducts(soup, 7);
        shelfUnit.Shelves[1].SetLabel(beans);
        fridge.Shelves[^1].RestoreProducts(chilled, 3);
        var boxModel = AssetFolders.LoadTemplate($"{Product.BoxesFolder}/BoxMedium")!;
        var boxAt = new Vector3(1.5f, 0f, 4f);
        var boxTurn = Rotation.Euler(0, 30, 0);
        var box = SceneObject.Instantiate(boxModel, boxAt, boxTurn).GetComponent<Box>()!;
        box.RestoreProducts(beans, 6);
        box.SetLidsOpen();
        SceneObject.Instantiate(boxModel, boxAt + Vector3.UnitX, Quaternion.Identity);
        loop.Run(1);
        Quit();

        store = OpenStore(seed: 12);
        data = DataManager.Instance!;
        Assert.False(data.IsNewGame);
        Assert.Equal(furnitureBefore, LiveFurniture().Count);
        Assert.Equal(unitsBefore, store.ShelvingUnits.Count);
        Assert.All(store.ShelvingUnits, u => Assert.False(u.IsDestroyed || u.SceneObject.IsDestroyPending));

        var restored = UnitAt(store, shelfUnit.Transform.Position, Section.Shelf);
        Assert.Equal(shelfUnit.Transform.Rotation, restored.Transform.Rotation);
        var stocked = restored.Shelves[0];
        Assert.Equal((101, 7), (stocked.Product?.ProductID, stocked.Quantity));
        Assert.Equal($"[7/{stocked.Capacity}] $0.89", stocked.InfoText!.Text);
        var labelled = restored.Shelves[1];
        Assert.Equal(102, labelled.AssignedProduct?.ProductID);
        Assert.True(labelled.RestockLabel!.ActiveSelf);
        // The label was put up after the icons were asked for, so it shows the product's picture.
        Assert.NotNull(labelled.IconRenderer!.Texture);
        Assert.Same(labelled.AssignedProduct!.Icon, labelled.IconRenderer.Texture);
        var restoredFridge = UnitAt(store, fridge.Transform.Position, Section.Fridge);
        Assert.Equal((chilled.ProductID, 3), (restoredFridge.Shelves[^1].Product?.ProductID, restoredFridge.Shelves[^1].Quantity));

        var boxes = loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Box>()).OfType<Box>().ToList();
        Assert.Equal(2, boxes.Count);
        var full = boxes.Single(b => b.Product is not null);
        Assert.Equal(("BoxMedium", 102, 6, true), (full.SceneObject.Name, full.Product!.ProductID, full.Quantity, full.IsOpen));
        Assert.True(Vector3.Distance(boxAt, full.Transform.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(boxTurn, full.Transform.Rotation) > 0.9999f);
        Assert.Equal(BoxLids.RestingOpenDegrees, 2 * MathF.Acos(Math.Clamp(full.LidFront!.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI, 2);
        var empty = boxes.Single(b => b.Product is null);
        Assert.Equal((0, false), (empty.Quantity, empty.IsOpen));
    }

    [Fact]
    public void Demo_stock_fills_a_new_game_only_and_a_loaded_game_keeps_what_it_saved()
    {
        var store = OpenStore(seed: 11, demoStock: true);
        var unit = store.ShelvingUnits.First(u => u.Section == Section.Shelf);
        var shelf = unit.Shelves[0];
        Assert.NotNull(shelf.Product);
        // The player sells the shelf down to two before quitting.
        while (shelf.Quantity > 2) SceneObject.Destroy(shelf.TakeProductModel());
        var product = shelf.Product!.ProductID;
        Quit();

        store = OpenStore(seed: 12, demoStock: true);
        var reloaded = UnitAt(store, unit.Transform.Position, Section.Shelf).Shelves[0];
        Assert.Equal((product, 2), (reloaded.Product?.ProductID, reloaded.Quantity));
    }

    [Fact]
    public void Records_the_catalogue_cannot_rebuild_are_left_out_with_a_warning_and_kept_in_the_next_save()
    {
        var saved = new GameData();
        saved.Initialize();
        var inside = new Location(new Vector3(-3f, 0f, 6f));
        var upright = new Orientation(Quaternion.Identity);
        saved.SavedFurnitures.Add(new FurnitureData { FurnitureID = 999, Name = "Mystery Shelf", Location = inside, Orientation = upright });
        saved.SavedFurnitures.Add(new FurnitureData { FurnitureID = 1, Name = "Small Shelf", Location = inside, Orientation = default });
        saved.SavedBoxes.Add(new BoxData { Name = "BoxOfWonders", Location = inside, Orientation = upright });
        saved.SavedBoxes.Add(new BoxData { Name = "BoxSmall", Location = inside, Orientation = upright, ProductID = 4242, Quantity = 5 });
        SaveSystem.SaveData(saved, SaveSystem.SlotFileName(Slot));

        var store = OpenStore(seed: 11);

        var piece = Assert.Single(LiveFurniture());
        Assert.Equal(1, piece.FurnitureID);
        // A zero rotation in the file stands the piece upright rather than collapsing it.
        Assert.Equal(Quaternion.Identity, piece.Transform.Rotation);
        Assert.Same(piece, Assert.Single(store.ShelvingUnits));
        Assert.Empty(loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Box>()).OfType<Box>());
        Assert.Contains(warnings, w => w.Contains("furniture 999"));
        Assert.Contains(warnings, w => w.Contains("BoxOfWonders"));
        Assert.Contains(warnings, w => w.Contains("product 4242"));

        Assert.True(DataManager.Instance!.SaveGameData());
        var written = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        Assert.Equal([1, 999], written.SavedFurnitures.Select(f => f.FurnitureID).Order());
        Assert.Equal(["BoxOfWonders", "BoxSmall"], written.SavedBoxes.Select(b => b.Name).Order());
        Assert.Equal(5, written.SavedBoxes.Single(b => b.Name == "BoxSmall").Quantity);
    }
}
