/*
 * Checks that what a player leaves in the store survives a save and a new start, including records
 * the catalogue no longer knows. A test opens the store scene on one slot, changes it or writes a
 * save beforehand, then quits or saves and reads the result from a second run or straight from the
 * file. The harness owns the save folder, which lasts across restarts within a test. A save meant
 * to be loaded must be in the slot before OpenStore is called, because the scene is built from it
 * there.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The store scene saved on quit and built again over the same slot, each run on a loop of its own.</summary>
public sealed class StoreRestoreTests : IDisposable
{
    /// <summary>
    /// Scene, hand-written saves and read-backs must all use this one slot, or a test would compare
    /// a save the store never touched.
    /// </summary>
    private const int Slot = 4;
    private readonly StoreHarness harness = new(seed: 11);
    /// <summary>
    /// Tells the first OpenStore of a test from later ones, which have to restart the harness
    /// first.
    /// </summary>
    private bool opened;

    public void Dispose() => harness.Dispose();

    /// <summary>The store scene built on a fresh loop (the first run, or the game started again) and a few frames run.</summary>
    private StoreManager OpenStore(int seed, bool demoStock = false)
    {
        // The harness starts out with a usable loop, so only a second opening restarts it. Saved
        // files stay, which is what lets the next run load them.
        if (opened) harness.Restart(seed);
        opened = true;
        return harness.StoreScene(Slot, demoStock);
    }

    private void Quit()
    {
        harness.Quit();
        Assert.True(harness.Loop.HasQuit);
    }

    /// <summary>
    /// Searches the scene itself rather than the manager's list, so a piece that was never
    /// registered is counted too. Pieces awaiting destruction are left out, since they can still
    /// hang in the scene until they are removed.
    /// </summary>
    private List<Furniture> LiveFurniture() => harness.Loop.Scenes.ActiveScene.Roots
        .SelectMany(r => r.GetComponentsInChildren<Furniture>())
        .Where(f => !f.IsDestroyed && !f.SceneObject.IsDestroyPending)
        .ToList();

    /// <summary>
    /// Single makes this a check as well as a lookup: it throws if no unit came back at the spot,
    /// and also if two units of the section stand on top of each other. The tolerance is a tenth of
    /// a millimetre.
    /// </summary>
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
        // Three different shelf states go into the save: stocked with seven, labelled but empty,
        // and a last shelf holding three. Restoring by position in the list has to get both ends
        // right.
        shelfUnit.Shelves[0].RestoreProducts(soup, 7);
        shelfUnit.Shelves[1].SetLabel(beans);
        fridge.Shelves[^1].RestoreProducts(chilled, 3);
        var boxModel = AssetFolders.LoadTemplate($"{Product.BoxesFolder}/BoxMedium")!;
        var boxAt = new Vector3(1.5f, 0f, 4f);
        var boxTurn = Rotation.Euler(0, 30, 0);
        var box = SceneObject.Instantiate(boxModel, boxAt, boxTurn).GetComponent<Box>()!;
        box.RestoreProducts(beans, 6);
        box.SetLidsOpen();
        // A second box, left empty and closed a metre along, shows that the state of the full,
        // open one is not spread to every box.
        SceneObject.Instantiate(boxModel, boxAt + Vector3.UnitX, Quaternion.Identity);
        // Runs a frame so that both boxes have started before the quit saves them.
        harness.Loop.Run(1);
        Quit();

        store = OpenStore(seed: 12);
        data = DataManager.Instance!;
        Assert.False(data.IsNewGame);
        // The same count as before means the saved pieces took the place of the authored ones. Had
        // they been added to them, the number would have grown.
        Assert.Equal(furnitureBefore, LiveFurniture().Count);
        Assert.Equal(unitsBefore, store.ShelvingUnits.Count);
        Assert.All(store.ShelvingUnits, u => Assert.False(u.IsDestroyed || u.SceneObject.IsDestroyPending));

        // The unit from the first run is used only as a record of where it stood and how it was
        // turned; the restored unit is another object.
        var restored = UnitAt(store, shelfUnit.Transform.Position, Section.Shelf);
        Assert.Equal(shelfUnit.Transform.Rotation, restored.Transform.Rotation);
        var stocked = restored.Shelves[0];
        Assert.Equal((101, 7), (stocked.Product?.ProductID, stocked.Quantity));
        Assert.Equal($"[7/{stocked.Capacity}] $0.89", stocked.InfoText!.Text);
        var labelled = restored.Shelves[1];
        // A label without stock lives in AssignedProduct, so it must come back although the shelf
        // holds nothing.
        Assert.Equal(102, labelled.AssignedProduct?.ProductID);
        Assert.True(labelled.RestockLabel!.ActiveSelf);
        // The label was put up after the icons were asked for, so it shows the product's picture.
        Assert.NotNull(labelled.IconRenderer!.Texture);
        Assert.Same(labelled.AssignedProduct!.Icon, labelled.IconRenderer.Texture);
        var restoredFridge = UnitAt(store, fridge.Transform.Position, Section.Fridge);
        Assert.Equal((chilled.ProductID, 3), (restoredFridge.Shelves[^1].Product?.ProductID, restoredFridge.Shelves[^1].Quantity));

        var boxes = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Box>()).OfType<Box>().ToList();
        Assert.Equal(2, boxes.Count);
        var full = boxes.Single(b => b.Product is not null);
        // The name is compared exactly because it is what a saved box's model is found by; a
        // changed name would not load the next time.
        Assert.Equal(("BoxMedium", 102, 6, true), (full.SceneObject.Name, full.Product!.ProductID, full.Quantity, full.IsOpen));
        Assert.True(Vector3.Distance(boxAt, full.Transform.Position) < 1e-4f);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(boxTurn, full.Transform.Rotation) > 0.9999f);
        // W is the cosine of half the lid's angle, so twice its arc cosine, turned into degrees,
        // is how far the lid stands open. The clamp keeps a W rounded slightly past 1 from giving
        // NaN. The result is compared to two decimals.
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
        // Two items are still on the shelf, so Product is set and can be read here.
        var product = shelf.Product!.ProductID;
        Quit();

        // Demo stock is asked for again on purpose: if it also filled a loaded game, the shelf
        // would hold more than the two left on it.
        store = OpenStore(seed: 12, demoStock: true);
        var reloaded = UnitAt(store, unit.Transform.Position, Section.Shelf).Shelves[0];
        Assert.Equal((product, 2), (reloaded.Product?.ProductID, reloaded.Quantity));
    }

    [Fact]
    public void Records_the_catalogue_cannot_rebuild_are_left_out_with_a_warning_and_kept_in_the_next_save()
    {
        // The save holds four records: furniture with an unknown ID, known furniture with a zero
        // rotation, a box with an unknown model, and a known box with an unknown product. Only the
        // second can be built.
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

        // One piece in the whole scene shows both that furniture 999 was skipped and that the
        // authored furniture did not stay beside the saved piece.
        var piece = Assert.Single(LiveFurniture());
        Assert.Equal(1, piece.FurnitureID);
        // A zero rotation in the file stands the piece upright rather than collapsing it.
        Assert.Equal(Quaternion.Identity, piece.Transform.Rotation);
        Assert.Same(piece, Assert.Single(store.ShelvingUnits));
        Assert.Empty(harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Box>()).OfType<Box>());
        Assert.Contains(harness.Warnings, w => w.Contains("furniture 999"));
        Assert.Contains(harness.Warnings, w => w.Contains("BoxOfWonders"));
        Assert.Contains(harness.Warnings, w => w.Contains("product 4242"));

        // This save has to join what stands in the store with the records set aside on loading. If
        // only live objects were written, the unknown ones would be lost for good.
        Assert.True(DataManager.Instance!.SaveGameData());
        var written = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        // The IDs are sorted first because the order of records in the file is not part of what is
        // promised.
        Assert.Equal([1, 999], written.SavedFurnitures.Select(f => f.FurnitureID).Order());
        Assert.Equal(["BoxOfWonders", "BoxSmall"], written.SavedBoxes.Select(b => b.Name).Order());
        // The quantity is checked because a box kept by name alone would have lost its contents.
        Assert.Equal(5, written.SavedBoxes.Single(b => b.Name == "BoxSmall").Quantity);
    }

    [Fact]
    public void Unknown_furniture_alone_in_a_save_leaves_the_store_bare_and_is_written_back_as_it_was_read()
    {
        var saved = new GameData();
        saved.Initialize();
        saved.SavedFurnitures.Add(new FurnitureData
        {
            FurnitureID = 999,
            Name = "Mystery Shelf",
            Location = new Location(new Vector3(-3f, 0f, 6f)),
            Orientation = new Orientation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f)),
            SavedShelves = [new ShelfData { ProductID = 101, AssignedProductID = 101, Quantity = 4 }],
        });
        SaveSystem.SaveData(saved, SaveSystem.SlotFileName(Slot));

        var store = OpenStore(seed: 11);

        // The save's furniture replaces the authored pieces, even when none of it can stand.
        Assert.Empty(LiveFurniture());
        Assert.Empty(store.ShelvingUnits);
        // Asks for exactly one matching warning, so reporting the same record twice fails here.
        Assert.Single(harness.Warnings, w => w.Contains("furniture 999", StringComparison.Ordinal));

        Quit();
        var kept = Assert.Single(SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!.SavedFurnitures);
        // The object built above was never handed to the store, so it still holds the values first
        // written and can be compared with what went through a load and a save.
        var original = saved.SavedFurnitures[0];
        Assert.Equal((999, "Mystery Shelf", original.Location.ToVector3(), original.Orientation.ToQuaternion()),
            (kept.FurnitureID, kept.Name, kept.Location.ToVector3(), kept.Orientation.ToQuaternion()));
        // The shelf inside the unknown piece must survive too, though no shelf was ever built from
        // it.
        var shelf = Assert.Single(kept.SavedShelves!);
        Assert.Equal((101, 101, 4), (shelf.ProductID, shelf.AssignedProductID, shelf.Quantity));
    }

    [Fact]
    public void What_is_placed_in_the_frame_of_a_save_is_in_it()
    {
        OpenStore(seed: 11);
        var data = DataManager.Instance!;
        var furnitureBefore = LiveFurniture().Count;
        var boxModel = AssetFolders.LoadTemplate($"{Product.BoxesFolder}/BoxSmall")!;
        // The name is set by hand because the save records it and the check below looks for it.
        SceneObject.Instantiate(boxModel, new Vector3(1f, 0f, 3f), Quaternion.Identity).Name = "BoxSmall";
        Furniture.Spawn(data.GetFurnitureById(1)!, new Vector3(-2f, 0f, 5f), Quaternion.Identity);

        // No frame has run since: neither has started.
        Assert.True(data.SaveGameData());

        var written = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        Assert.Equal("BoxSmall", Assert.Single(written.SavedBoxes).Name);
        // The authored furniture is written along with the new piece, hence one more than before.
        // The box needs no such sum, as it is the only one in the scene.
        Assert.Equal(furnitureBefore + 1, written.SavedFurnitures.Count);
    }

    [Fact]
    public void The_populated_fixture_loaded_and_saved_again_keeps_every_record()
    {
        var fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.populated.formatter.dat");
        // SlotFileName gives the name without its extension, so the raw copy has to add it.
        File.Copy(fixture, harness.Folder.File(SaveSystem.SlotFileName(Slot) + ".dat"));
        // Read before the store opens, because quitting writes over the same slot.
        var before = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        // The fixture's soup box on the rack's third level holds 24 units, twice what its small box takes: it comes
        // back as two full boxes on that level.
        before.SavedFurnitures.Single(f => f.FurnitureID == 10).SavedRacks![2].Quantities = [12, 12];

        OpenStore(seed: 11);
        // Gives the cartons time to fall to the floor, since their resting places are what the
        // save is checked for.
        harness.Step(25);
        Quit();

        var after = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        Assert.DoesNotContain(harness.Warnings, w => w.Contains("saved", StringComparison.Ordinal) || w.Contains("does not exist", StringComparison.Ordinal));
        // The piece carried at save time and never put down came back in its box where the player stood; both
        // cartons came to rest on the floor below where they were saved.
        Assert.Equal(Counts(before).Where(c => !c.StartsWith("furniture", StringComparison.Ordinal) && !c.StartsWith("8:", StringComparison.Ordinal)),
            Counts(after).Where(c => !c.StartsWith("furniture", StringComparison.Ordinal)));
        // The comparison above skips both the furniture count and the furniture box count, because
        // each of those lines begins with "furniture". They are checked here instead: furniture 8
        // has moved from one list to the other.
        Assert.Equal(before.SavedFurnitures.Count - 1, after.SavedFurnitures.Count);
        Assert.DoesNotContain(after.SavedFurnitures, f => f.FurnitureID == 8);
        Assert.Equal([5, 8], after.SavedFurnitureBoxes.Select(b => b.FurnitureID).Order());
        foreach (var (id, at) in new[] { (5, new Vector3(4, 0, 4)), (8, new Vector3(1, 0, 2)) })
        {
            var carton = after.SavedFurnitureBoxes.Single(b => b.FurnitureID == id).Location.ToVector3();
            // Five centimetres leave room for how a carton settles; both heights are expected near
            // 0.
            Assert.True(Vector3.Distance(at, carton) < 0.05f, $"furniture box {id} at {carton}");
        }
        Assert.Equal(Dump(before, d => d.SavedCleanables), Dump(after, d => d.SavedCleanables));
        Assert.Equal(Dump(before, d => d.HiredEmployees), Dump(after, d => d.HiredEmployees));
        Assert.Equal(Dump(before, d => d.Bills), Dump(after, d => d.Bills));
        Assert.Equal(Dump(before, d => d.Loans), Dump(after, d => d.Loans));
        // Rack contents are compared against the record adjusted above, where 24 units became 12
        // and 12.
        Assert.Equal(Dump(before, d => d.SavedFurnitures.Single(f => f.FurnitureID == 10).SavedRacks), Dump(after, d => d.SavedFurnitures.Single(f => f.FurnitureID == 10).SavedRacks));
        Assert.Equal((before.TotalMinutes, before.StoreName, before.NameColor), (after.TotalMinutes, after.StoreName, after.NameColor));
    }

    /// <summary>
    /// Turns part of a save into JSON so that nested records compare by value. Order counts as
    /// well, so the same records in another order would differ.
    /// </summary>
    private static string Dump<T>(GameData data, Func<GameData, T> part) => System.Text.Json.JsonSerializer.Serialize(part(data));

    /// <summary>The length of every list and set in a save, nested ones included, by name.</summary>
    private static string[] Counts(GameData d) =>
    [
        $"furniture {d.SavedFurnitures.Count}",
        .. d.SavedFurnitures.OrderBy(f => f.FurnitureID).Select(f => $"{f.FurnitureID}: shelves {f.SavedShelves?.Count}, racks {f.SavedRacks?.Count} [{string.Join(' ', f.SavedRacks?.Select(r => r.Quantities.Count) ?? [])}]"),
        $"boxes {d.SavedBoxes.Count}", $"furniture boxes {d.SavedFurnitureBoxes.Count}", $"prices {d.CustomPrices.Count}",
        $"licensed {d.LicensedProducts.Count}", $"licences {d.OwnedLicenses.Count}", $"staff {d.HiredEmployees.Count}",
        $"bills {d.Bills.Count}", $"loans {d.Loans.Count}", $"messes {d.SavedCleanables.Count}",
    ];
}
