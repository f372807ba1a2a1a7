/*
 * Pins down how a shelf turns its own size and a product's unit size into a grid of cells, and how
 * its stock, tag and label change as units come and go. Tests of plain geometry use the shelf
 * fixture, while those that read prices, messages or saved records use a store harness. Shelves
 * are made to measure, often 1 × 0.5 × 0.5 for a 0.25 cube, so the expected numbers can be worked
 * out by hand. Each test creates and disposes its own harness.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class ShelfTests
{
    [Fact]
    public void A_shelf_grid_fills_across_then_up_then_deep_around_the_floor_centre()
    {
        using var fixture = new ShelfFixture();
        var shelf = ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f));
        shelf.Initialize(ShelfFixture.CubeProduct(0.25f));

        // 1 / 0.25 gives 4 cells in X, and 0.5 / 0.25 gives 2 in Y and 2 in Z: 4 × 2 × 2 = 16.
        Assert.Equal(16, shelf.Capacity);
        // The first cell's centre is half a unit in from the left edge, -0.5 + 0.125 = -0.375, and
        // Y is the floor of the cell. Z changes fastest, then Y, then X, so cell (x, y, z) has
        // index 4x + 2y + z.
        AssertNear(new Vector3(-0.375f, 0, -0.125f), shelf.ProductPositions[0]);
        AssertNear(new Vector3(-0.375f, 0, 0.125f), shelf.ProductPositions[1]);
        AssertNear(new Vector3(-0.375f, 0.25f, -0.125f), shelf.ProductPositions[2]);
        AssertNear(new Vector3(-0.125f, 0, -0.125f), shelf.ProductPositions[4]);
    }

    [Fact]
    public void Restoring_stops_at_capacity_and_places_units_on_their_cells()
    {
        using var fixture = new ShelfFixture();
        var shelf = ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f));
        // Initialize is not called first: restoring sets up the grid from the product itself.
        shelf.RestoreProducts(ShelfFixture.CubeProduct(0.25f), 40);

        Assert.Equal(16, shelf.Quantity);
        Assert.True(shelf.IsFull);
        // Units must be children of the shelf for their local positions to be comparable with the
        // grid's.
        Assert.All(shelf.ProductModels, m => Assert.Same(shelf.Transform, m.Transform.Parent));
        AssertNear(shelf.ProductPositions[15], shelf.ProductModels[15].Transform.LocalPosition);
    }

    [Fact]
    public void Restoring_into_a_container_that_holds_units_fills_only_its_free_cells()
    {
        using var fixture = new ShelfFixture();
        var product = ShelfFixture.CubeProduct(0.25f);
        var shelf = ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f));
        shelf.RestoreProducts(product, 10);
        // Copied to a separate list, so the later comparison is with the units as they were before
        // the second restore.
        var first = shelf.ProductModels.ToList();

        // Six cells are free, so only 6 of these 10 units go in.
        shelf.RestoreProducts(product, 10);

        Assert.Equal(16, shelf.Quantity);
        // The first ten must be the same objects in the same order, not replacements.
        Assert.Equal(first, shelf.ProductModels.Take(10));
        for (var i = 0; i < 16; i++) AssertNear(shelf.ProductPositions[i], shelf.ProductModels[i].Transform.LocalPosition);
    }

    [Fact]
    public void Placing_and_taking_keep_the_tag_true_and_the_label_outlives_the_stock()
    {
        using var store = new StoreHarness();
        var data = store.Open();
        var product = ShelfFixture.CubeProduct(0.25f, cents: 199);
        var shelf = ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f));
        store.Loop.Step(1 / 60f);
        // With no product on the shelf, both the count and the price are placeholders.
        Assert.Equal("[-/-] $--.--", shelf.InfoText!.Text);

        shelf.SetLabel(product);
        shelf.Initialize(product);
        for (var i = 0; i < 7; i++) Assert.True(shelf.PlaceProductModel(new SceneObject("unit"), out _));
        // The custom price of 350 wins over the 199 cents set on the product itself.
        data.AddCustomProductPrice(new CustomPrice { ProductId = 900, PriceInCents = 350 });
        Assert.Equal("[7/16] $3.50", shelf.InfoText.Text);

        // A price change of another product leaves the tag alone, even when it would read differently now.
        data.Data.CustomPrices.Find(p => p.ProductId == 900)!.PriceInCents = 999;
        // The stored price of 900 was just changed without telling the shelf, so a tag that redrew
        // on every price change would now read $9.99.
        data.AddCustomProductPrice(new CustomPrice { ProductId = 101, PriceInCents = 120 });
        Assert.Equal("[7/16] $3.50", shelf.InfoText.Text);

        // Taking returns null once the shelf is empty, which ends the loop; taking again still
        // gives null.
        while (shelf.TakeProductModel() is not null) { }
        Assert.Null(shelf.TakeProductModel());
        Assert.Equal("[-/-] $--.--", shelf.InfoText.Text);
        // Product goes with the last unit, while AssignedProduct, set by SetLabel, stays until the
        // label itself is changed.
        Assert.Null(shelf.Product);
        Assert.Same(product, shelf.AssignedProduct);
    }

    [Fact]
    public void A_long_count_and_price_shrink_the_tag_text_to_one_line_and_a_short_one_grows_it_back()
    {
        using var store = new StoreHarness();
        // The store harness is used here without the shelf fixture, which would have registered
        // the models that LoadTemplate looks up.
        GameModels.RegisterAll();
        var data = store.Open();
        var unit = SceneObject.Instantiate(AssetFolders.LoadTemplate("Furnitures/ShelfSmall")!, Vector3.Zero, Quaternion.Identity);
        var shelf = unit.GetComponent<ShelvingUnit>()!.Shelves[0];
        var tag = shelf.InfoText!;
        var largest = tag.FontSize;
        var product = ShelfFixture.CubeProduct(0.02f);
        data.AddCustomProductPrice(new CustomPrice { ProductId = 900, PriceInCents = 12999 });

        // Asks for far more than fits, so the shelf fills to capacity and both numbers on the tag
        // become as long as they can.
        shelf.RestoreProducts(product, int.MaxValue);
        // Guards the test's premise: with fewer than three digits on each side the text might fit
        // without shrinking.
        Assert.True(shelf.Capacity >= 100, $"capacity {shelf.Capacity}");
        Assert.True(tag.FontSize < largest);
        var width = TextLayout.Measure($"<b>{tag.Text}</b>", new TextSettings { Size = tag.FontSize }).X;
        // The tag's width in metres is converted to pixels, and the text must fit with half a font
        // size to spare.
        Assert.InRange(width + tag.FontSize * 0.5f, 0, tag.Size.X * tag.PixelsPerMetre);

        // Emptying the shelf brings back the short placeholder text, and the font must return to
        // exactly its first size.
        while (shelf.TakeProductModel() is not null) { }
        Assert.Equal(largest, tag.FontSize);
    }

    [Fact]
    public void A_full_shelf_refuses_with_a_message_and_gives_no_position()
    {
        using var store = new StoreHarness();
        // Shelf and unit are the same size, so one unit fills it.
        var shelf = ShelfFixture.Shelf(new Vector3(0.25f, 0.25f, 0.25f));
        shelf.RestoreProducts(ShelfFixture.CubeProduct(0.25f), 1);

        Assert.False(shelf.PlaceProductModel(new SceneObject("unit"), out var position));
        Assert.Equal(Vector3.Zero, position);
        Assert.Equal(1, shelf.Quantity);
        Assert.Contains(store.Messages, m => m.Text == "Shelf is full!.....");
    }

    [Fact]
    public void A_unit_offers_only_stocked_shelves_and_nothing_when_all_are_empty()
    {
        using var fixture = new ShelfFixture();
        var unit = ShelfFixture.Unit(3);
        Assert.Equal(3, unit.Shelves.Count);
        Assert.All(unit.Shelves, s => Assert.Same(unit, s.ShelvingUnit));
        Assert.Null(unit.GetShelf());
        // A unit with no shelves at all gives null rather than throwing.
        Assert.Null(ShelfFixture.Unit(0).GetShelf());

        unit.Shelves[1].RestoreProducts(ShelfFixture.CubeProduct(0.25f), 1);
        // Asked repeatedly, so a choice that varied from call to call would show up.
        for (var i = 0; i < 10; i++) Assert.Same(unit.Shelves[1], unit.GetShelf());
    }

    [Fact]
    public void Saved_shelves_come_back_labelled_and_capped_and_unknown_labels_stay_hidden()
    {
        using var store = new StoreHarness();
        global::Quorrin.Tallybrook.Content.Models.GameModels.RegisterAll();
        var data = store.Open();
        var unit = ShelfFixture.Unit(2);
        var soup = data.GetProductById(101)!;
        // The first record asks for more than fits and is cut to capacity. The second names a
        // label no product has and has a quantity without a product, so it must leave its shelf
        // bare.
        unit.RestoreProductsOnShelves([
            new ShelfData { ProductID = 101, AssignedProductID = 101, Quantity = 10_000 },
            new ShelfData { ProductID = 0, AssignedProductID = 4242, Quantity = 5 },
        ]);

        Assert.Same(soup, unit.Shelves[0].AssignedProduct);
        // Checked first, because a capacity and quantity of 0 would satisfy the next line.
        Assert.True(unit.Shelves[0].Quantity > 0);
        Assert.Equal(unit.Shelves[0].Capacity, unit.Shelves[0].Quantity);
        Assert.Null(unit.Shelves[1].AssignedProduct);
        Assert.Equal(0, unit.Shelves[1].Quantity);
    }

    /// <summary>
    /// Cell positions are computed in floats, so they are compared by distance instead of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, was {actual}");
}
