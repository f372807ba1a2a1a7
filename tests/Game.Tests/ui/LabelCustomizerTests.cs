/*
 * Fills warehouse rack levels with boxed products, labels a shelf, opens the label tool on it and
 * checks the rows it offers. Store builds the stock and Rows turns the tool's current rows into
 * strings, so one comparison covers name, quantity and whether the row can be clicked. The tool
 * comes from the room's HUD, and closes counts the calls of the callback handed to Open.
 */
using System.Numerics;
using Quorrin.Tallybrook.Game.Tests.Products;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

/// <summary>The label tool: rows from warehouse storage for the shelf's section, the label in force disabled, Remove and the empty notice.</summary>
public sealed class LabelCustomizerTests : IDisposable
{
    private readonly CarryFixture room = new();
    private readonly LabelCustomizer tool;
    private int closes;

    public LabelCustomizerTests() => tool = (LabelCustomizer)room.Hud.LabelEditor!;

    public void Dispose() => room.Dispose();

    [Fact]
    public void Rows_offer_what_the_warehouse_stores_for_the_section_and_the_label_in_force_is_the_disabled_row()
    {
        var rack = room.Piece<StorageRack>(10, new Vector3(0, 0, 8));
        // Two boxes of 12 and 3 on one level come out as a single row of x15, so quantities are
        // summed per product.
        Store(rack.Racks[0], 101, 12, 3);
        Store(rack.Racks[1], 102, 9);
        Store(rack.Racks[2], 120, 8); // milk belongs in a fridge
        var shelf = room.Piece<ShelvingUnit>(2, new Vector3(-4, 0, 2)).Shelves[0];
        shelf.SetLabel(room.Product(102));

        tool.Open(shelf, () => closes++);
        Assert.False(tool.EmptyNotif.Active);
        Assert.Equal(["Pepperpatch Tomato Soup x15 on", "Hollow Oak Baked Beans x9 off"], Rows());

        // Clicking row 0 labels the shelf with 101, and the enabled states swap at once, without
        // reopening the tool.
        tool.ProductUIs[0].Button.Click();
        Assert.Equal(101, shelf.AssignedProduct?.ProductID);
        Assert.Equal(["Pepperpatch Tomato Soup x15 off", "Hollow Oak Baked Beans x9 on"], Rows());

        tool.RemoveButton.Click();
        Assert.Null(shelf.AssignedProduct);
        Assert.Equal(["Pepperpatch Tomato Soup x15 on", "Hollow Oak Baked Beans x9 on"], Rows());

        // Return runs the callback once. Opening again must rebuild the list, not add to it: two
        // rows and two children, not four.
        tool.Return();
        Assert.Equal((1, false), (closes, tool.IsOpen));
        tool.Open(shelf, () => closes++);
        Assert.Equal(2, tool.ProductUIs.Count);
        Assert.Equal(2, tool.ContentRect.Children.Count);
    }

    [Fact]
    public void With_nothing_of_its_section_stored_it_shows_the_notice_and_remove_still_clears_the_label()
    {
        var rack = room.Piece<StorageRack>(10, new Vector3(0, 0, 8));
        // The warehouse is not empty here, but its only stock is 120, which a shelving unit is not
        // offered.
        Store(rack.Racks[0], 120, 8);
        var shelf = room.Piece<ShelvingUnit>(2, new Vector3(-4, 0, 2)).Shelves[1];
        shelf.SetLabel(room.Product(104));

        tool.Open(shelf, () => closes++);
        Assert.True(tool.EmptyNotif.Active);
        Assert.Empty(tool.ProductUIs);
        tool.RemoveButton.Click();
        Assert.Null(shelf.AssignedProduct);
    }

    private IEnumerable<string> Rows() =>
        tool.ProductUIs.Select(r => $"{r.NameText.Text} {r.QuantityText.Text} {(r.IsInteractable ? "on" : "off")}");

    private void Store(Rack level, int id, params int[] quantities)
    {
        var product = room.Product(id);
        foreach (var quantity in quantities)
        {
            // The box type comes from the product itself, and a refused box fails here and not
            // later as a puzzling row mismatch.
            var box = room.EmptyBox(product.BoxName, new Vector3(2, 0, 1));
            box.RestoreProducts(product, quantity);
            Assert.True(box.Store(level, isPlayer: false));
        }
    }
}
