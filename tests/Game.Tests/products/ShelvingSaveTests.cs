/*
 * Saves a shelving unit with one stocked and one merely labelled shelf, checks the record field by
 * field, then fills a second unit from that record. The record's shelves are matched by position
 * in the list, so their order must be that of the unit's own shelves.
 */
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class ShelvingSaveTests
{
    [Fact]
    public void A_saved_unit_records_each_shelf_in_order_and_comes_back_the_same()
    {
        using var store = new StoreHarness();
        global::Quorrin.Tallybrook.Content.Models.GameModels.RegisterAll();
        // The furniture participant has to be handed to the data manager at opening, since it
        // writes the scene's units into the save.
        var data = store.Open(participants: d => [new FurnitureSaving(store.Loop.Scenes.ActiveScene, d)]);
        var definition = data.GetFurnitureById(1)!;
        var unit = (ShelvingUnit)Furniture.Spawn(definition, new System.Numerics.Vector3(2, 0, 3), System.Numerics.Quaternion.Identity)!;
        store.Loop.Step(1 / 60f);
        unit.Shelves[0].RestoreProducts(data.GetProductById(101)!, 5);
        unit.Shelves[2].SetLabel(data.GetProductById(102));

        Assert.True(data.SaveGameData());
        var record = Assert.Single(data.Data.SavedFurnitures);
        Assert.Equal(1, record.FurnitureID);
        Assert.Equal("Small Shelf", record.Name);
        Assert.Equal(3f, record.Location.Z);
        Assert.Equal(unit.Shelves.Count, record.SavedShelves!.Count);
        // Stock and label are saved apart: this shelf was stocked without a label, so its assigned
        // ID is 0, and shelf 2 below has a label but no stock.
        Assert.Equal((101, 0, 5), (record.SavedShelves[0].ProductID, record.SavedShelves[0].AssignedProductID, record.SavedShelves[0].Quantity));
        Assert.Equal((0, 102, 0), (record.SavedShelves[2].ProductID, record.SavedShelves[2].AssignedProductID, record.SavedShelves[2].Quantity));

        // Spawned only after the record was read, because a second unit in the scene would be a
        // second piece of furniture to save.
        var rebuilt = (ShelvingUnit)Furniture.Spawn(definition, default, System.Numerics.Quaternion.Identity)!;
        rebuilt.RestoreProductsOnShelves(record.SavedShelves);
        Assert.Equal(5, rebuilt.Shelves[0].Quantity);
        Assert.Equal(102, rebuilt.Shelves[2].AssignedProduct?.ProductID);
    }
}
