/*
 * Moves product units between boxes and shelves by calling Place, Take and Stock directly, with no
 * player input. The constructor gives each test one dry shelving unit, whose first shelf is the
 * usual partner of the box. Refusals must return false, show their message and leave both sides
 * unchanged; successes are checked by counts, by which model moved and by the cell it ends in.
 * PlaceAllOn, at the end, empties a box over a whole unit.
 */
using System.Numerics;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Units between boxes and shelves: every refusal of a place or a take, and what a good one changes.</summary>
public sealed class BoxStockingTests : IDisposable
{
    private const int Soup = 101, Beans = 102, Oats = 105, Milk = 120;
    private readonly CarryFixture room = new();
    private readonly ShelvingUnit unit;
    private readonly Shelf shelf;

    public BoxStockingTests()
    {
        unit = room.Piece<ShelvingUnit>(1, new Vector3(0, 0, 4), yaw: 180);
        shelf = unit.Shelves[0];
    }

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData("labelled for beans", Box.AssignedElsewhere)]
    [InlineData("milk on a dry shelf", Box.WrongSection)]
    [InlineData("holding beans", Box.ShelfHoldsOther)]
    [InlineData("full of soup", Shelf.FullMessage)]
    public void A_place_the_shelf_cannot_take_says_why_and_changes_nothing(string shelfIs, string message)
    {
        var product = Soup;
        switch (shelfIs)
        {
            // Labelled but empty: the label alone is enough to turn soup away.
            case "labelled for beans": shelf.SetLabel(room.Product(Beans)); break;
            // Here the box changes instead of the shelf, which stays empty and unlabelled.
            case "milk on a dry shelf": product = Milk; break;
            case "holding beans": shelf.RestoreProducts(room.Product(Beans), 3); break;
            // Asks for far more than fits, so the shelf ends up filled to its capacity whatever
            // that is.
            case "full of soup": shelf.RestoreProducts(room.Product(Soup), int.MaxValue); break;
        }
        var box = room.FullBox(product, new Vector3(2, 0, 2));
        // Taken after the shelf is prepared and before the attempt, so the comparison below covers
        // the attempt alone.
        var (inBox, onShelf, shelfProduct) = (box.Quantity, shelf.Quantity, shelf.Product);

        Assert.False(box.Place(shelf));

        Assert.Equal(message, room.MessageTexts.Last());
        Assert.Equal((inBox, onShelf, shelfProduct), (box.Quantity, shelf.Quantity, shelf.Product));
    }

    [Fact]
    public void Units_go_newest_first_onto_the_next_cell_and_come_back_the_same_way()
    {
        shelf.SetLabel(room.Product(Soup));
        var box = room.FullBox(Soup, new Vector3(2, 0, 2));
        // The last model in the list is the newest unit, and the first one to leave the box.
        var newest = box.ProductModels[^1];
        var full = box.Quantity;

        Assert.True(box.Place(shelf));
        Assert.True(box.Place(shelf));
        room.Harness.Seconds(0.6f);

        Assert.Same(room.Product(Soup), shelf.Product);
        Assert.Same(newest, shelf.ProductModels[0]);
        Assert.Same(shelf.Transform, newest.Transform.Parent);
        // The second unit must rest in cell 1 of the shelf, the cell of its own index, once the
        // 0.6 seconds of movement are over.
        Assert.True(Vector3.Distance(shelf.ProductPositions[1], shelf.ProductModels[1].Transform.LocalPosition) < 1e-3f);
        Assert.Equal(full - 2, box.Quantity);

        var last = shelf.ProductModels[^1];
        Assert.True(box.Take(shelf));
        room.Harness.Seconds(0.6f);
        Assert.Same(last, box.ProductModels[^1]);
        Assert.True(Vector3.Distance(box.ProductPositions[box.Quantity - 1], last.Transform.LocalPosition) < 1e-3f);
        // Two units placed leave full - 2 in the box; the one taken back makes full - 1 and drops
        // the shelf from 2 to 1.
        Assert.Equal((full - 1, 1), (box.Quantity, shelf.Quantity));
    }

    [Fact]
    public void The_last_unit_placed_leaves_an_empty_box_free_for_another_product_of_its_size()
    {
        var box = room.FullBox(Soup, new Vector3(2, 0, 2));
        box.PlaceAllOn(unit);
        Assert.Equal(0, box.Quantity);
        Assert.Null(box.Product);

        // Uses the last shelf, which the soup must not have reached while the box was emptied from
        // the first shelf on.
        var other = unit.Shelves[^1];
        other.RestoreProducts(room.Product(Beans), 4);
        Assert.True(box.Take(other));
        // The first unit taken binds the empty box to its product and leaves 3 of the 4 beans on
        // the shelf.
        Assert.Same(room.Product(Beans), box.Product);
        Assert.Equal(3, other.Quantity);
    }

    [Theory]
    [InlineData("full of soup", Box.BoxFull)]
    [InlineData("holding some soup", Box.BoxHoldsOther)]
    [InlineData("empty and too big", Box.IncompatibleSize)]
    public void A_take_the_box_cannot_hold_says_why_and_changes_nothing(string boxIs, string message)
    {
        shelf.RestoreProducts(room.Product(boxIs == "full of soup" ? Soup : Beans), 5);
        // The empty box is of the oats' type while the shelf holds beans, so size is the reason
        // for refusal, not contents.
        var box = boxIs switch
        {
            "empty and too big" => room.EmptyBox(room.Product(Oats).BoxName, new Vector3(2, 0, 2)),
            _ => room.FullBox(Soup, new Vector3(2, 0, 2)),
        };
        // Takes one unit out so the box has room; otherwise it would be refused as full before its
        // contents mattered.
        if (boxIs == "holding some soup") box.Place(unit.Shelves[1]);
        var (inBox, onShelf) = (box.Quantity, shelf.Quantity);

        Assert.False(box.Take(shelf));

        Assert.Equal(message, room.MessageTexts.Last());
        Assert.Equal((inBox, onShelf), (box.Quantity, shelf.Quantity));
    }

    [Fact]
    public void A_container_whose_grid_has_no_room_for_a_product_is_not_left_bound_to_it()
    {
        // Units a metre across fit neither the shelf nor the small box, though the product says they come one to a box.
        var crate = ShelfFixture.CubeProduct(1.2f);
        // Keeps the oversized model but overrides the box quantity to a 1 by 1 by 1 grid, which
        // lets one unit into the box although the shelf has no cell for it.
        var wide = new Product { ProductID = crate.ProductID, Name = crate.Name, ModelName = crate.ModelName, BoxName = "BoxSmall", Section = Section.Shelf, OverrideBoxQuantity = true, BoxQuantity = new UnitGrid(1, 1, 1) };
        var box = room.EmptyBox("BoxSmall", new Vector3(2, 0, 2));
        box.RestoreProducts(wide, 1);
        Assert.Equal(1, box.Quantity);

        Assert.False(box.Place(shelf));
        Assert.Equal(Shelf.FullMessage, room.MessageTexts.Last());
        // The refused shelf must not keep the product: it would be empty yet bound to something it
        // cannot hold.
        Assert.Null(shelf.Product);
        Assert.Equal(1, box.Quantity);

        // The other way: a shelf made to hold one, an empty box whose grid has no cell for it.
        var tall = new Product { ProductID = 951, Name = crate.Name, ModelName = crate.ModelName, BoxName = "BoxSmall", Section = Section.Shelf, OverrideShelfQuantity = true, ShelfQuantity = new UnitGrid(1, 1, 1) };
        var other = unit.Shelves[1];
        other.RestoreProducts(tall, 1);
        var empty = room.EmptyBox("BoxSmall", new Vector3(-2, 0, 2));
        Assert.False(empty.Take(other));
        Assert.Equal(Box.BoxFull, room.MessageTexts.Last());
        Assert.Null(empty.Product);
        Assert.Equal(1, other.Quantity);
    }

    [Fact]
    public void Staff_stock_a_labelled_shelf_without_the_players_checks_or_sound()
    {
        shelf.SetLabel(room.Product(Soup));
        var box = room.FullBox(Soup, new Vector3(2, 0, 2));
        // Cleared after the set-up, so any sound found below comes from Stock.
        room.Harness.Sounds.Clear();

        box.Stock(shelf);

        Assert.Equal(1, shelf.Quantity);
        Assert.Empty(room.Harness.Sounds);
    }
}

internal static class BoxTestSteps
{
    /// <summary>Places every unit of the box on the unit's first shelves, in turn.</summary>
    public static void PlaceAllOn(this Box box, ShelvingUnit unit)
    {
        // Place does the work inside the loop condition. When a shelf refuses, for example because
        // it is full, the loop moves on to the next; units that no shelf accepts stay in the box
        // without an error.
        foreach (var shelf in unit.Shelves)
            while (box.Quantity > 0 && box.Place(shelf)) { }
    }
}
