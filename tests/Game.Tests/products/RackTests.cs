/*
 * Exercises storage-rack levels from the plain height arithmetic up to the save file. A box enters
 * a level through Store or directly through CanStoreBox, and the last one in is the first
 * RetrieveBox takes out. A level is bound to one product while it holds boxes and is released when
 * it empties, and the label, the warehouse's queries and the saved stacks all depend on that.
 * PartBox, Level and StoreByPlayer set up the cases, and most steps need the harness to advance
 * before the result can be read.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Boxes stacked on storage-rack levels: how many fit, storing and taking, the label, the warehouse's queries and the save.</summary>
public sealed class RackTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Inside the fixture's warehouse, which spans z 5 to 11 and x -5 to 5.
    /// </summary>
    private static readonly Vector3 InWarehouse = new(0, 0, 8);

    /// <summary>
    /// Height divided by height, rounded down: 1.3 / 0.4 is 3.25 and gives 3. A box of no height
    /// gives 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.3f, 3)]
    [InlineData(1.3f, 0.4f, 3)]
    [InlineData(1.3f, 0.2f, 6)]
    [InlineData(0.3f, 0.4f, 0)]
    [InlineData(1.0f, 0f, 0)]
    public void A_level_holds_as_many_boxes_as_stand_in_its_height(float level, float box, int capacity) =>
        Assert.Equal(capacity, Rack.StackCapacity(level, box));

    [Fact]
    public void Every_level_of_the_storage_rack_takes_three_boxes_of_every_product()
    {
        var rack = room.Piece<StorageRack>(10, InWarehouse);
        Assert.NotEmpty(rack.Racks);
        var shortOnes = new List<string>();
        foreach (var product in room.Data.ProductDB)
        foreach (var level in rack.Racks)
        {
            level.Initialize(product);
            // Gathers the shortfalls so that one run names all products that fail, not just the
            // first.
            if (level.BoxCapacity < 3) shortOnes.Add($"{product.Name} ({product.BoxName}): {level.BoxCapacity}");
        }
        Assert.Empty(shortOnes);
    }

    [Fact]
    public void Boxes_stack_upward_from_the_offset_and_the_next_one_is_refused_as_full()
    {
        var level = Level(height: 1.0f);
        var product = room.Product(105); // its box is 0.4 high: two fit in a metre
        level.Initialize(product);
        var heights = new List<float>();
        for (var i = 0; i < 2; i++)
        {
            // A successful CanStoreBox also counts the box in: nothing else is called between the
            // two rounds, yet the second position is one box higher.
            Assert.True(level.CanStoreBox(room.FullBox(105, new Vector3(3, 0, 0)), out var at, isPlayer: true));
            heights.Add(at.Y);
        }
        // The first box sits at the 0.01 offset and the second one box height above it, 0.01 +
        // 0.4. The level itself stands at y = 1, so these positions are relative to the level.
        Assert.Equal([0.01f, 0.41f], heights, new FloatTolerance(1e-5f));
        // The refusal is the same for anyone, but only the player is told about it.
        Assert.False(level.CanStoreBox(room.FullBox(105, new Vector3(3, 0, 1)), out _, isPlayer: false));
        Assert.Empty(room.MessageTexts);
        Assert.False(level.CanStoreBox(room.FullBox(105, new Vector3(3, 0, 2)), out _, isPlayer: true));
        Assert.Equal([Rack.FullMessage], room.MessageTexts);

        level.RetrieveBox();
        level.RetrieveBox();
        // Taking out the last box unbinds the level, so it has to be given its product again
        // before it can accept one.
        level.Initialize(product);
        Assert.True(level.CanStoreBox(room.FullBox(105, new Vector3(3, 0, 3)), out var again, isPlayer: false));
        Assert.Equal(0.01f, again.Y, 5);
    }

    [Fact]
    public void The_player_stores_boxes_takes_the_top_one_back_and_the_label_follows()
    {
        var level = room.Piece<StorageRack>(10, InWarehouse).Racks[0];
        Assert.False(level.Label!.ActiveSelf);
        var quantities = new[] { 12, 12, 5 };
        foreach (var quantity in quantities) StoreByPlayer(level, PartBox(101, quantity));
        // Quantities run from the bottom of the stack to the top, which is the order of storing.
        Assert.Equal(quantities, level.GetProductQuantities());
        Assert.True(level.Label.ActiveSelf);
        Assert.Equal("29", level.AmountText!.Text);
        Assert.Same(room.Product(101).Icon, level.IconRenderer!.Texture);

        var beans = PartBox(102, 6);
        room.Player.SetInteractable(beans);
        room.Harness.Step();
        // The level already holds product 101, so beans are refused even though a refusal must
        // leave the box in the player's hands.
        Assert.False(beans.Store(level, isPlayer: true));
        Assert.Contains(Box.RackHoldsOther, room.MessageTexts);
        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
        // The hands must be empty before the player can take a box off the rack.
        beans.Throw();
        room.Harness.Seconds(1f);

        var top = level.TopBox;
        level.RetrieveBox(room.Player);
        room.Harness.Step();
        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
        Assert.Same(top, room.Player.CurrentInteractable);
        Assert.False(top!.IsStored);
        // The top box was the last stored, with 5 units, so 29 - 5 = 24 remain.
        Assert.Equal("24", level.AmountText.Text);

        level.RetrieveBox();
        level.RetrieveBox();
        Assert.Null(level.Product);
        Assert.False(level.Label.ActiveSelf);
        // The emptied level no longer belongs to product 101, so the box refused earlier is
        // accepted and binds it to 102.
        Assert.True(beans.Store(level, isPlayer: false));
        Assert.Equal(102, level.Product?.ProductID);
    }

    [Fact]
    public void A_refused_store_leaves_no_empty_level_bound_and_no_product_finds_no_level()
    {
        room.Piece<StorageRack>(10, InWarehouse);
        var low = Level(height: 0.1f);
        var box = PartBox(105, 4);
        room.Player.SetInteractable(box);
        room.Harness.Step();

        Assert.False(box.Store(low, isPlayer: true));
        // Had the failed store left the level bound to 105, an empty level would turn other
        // products away.
        Assert.Null(low.Product);
        Assert.Equal([Rack.FullMessage], room.MessageTexts);
        // The rack's empty levels have a null product too, so a plain comparison would match one
        // of them; a null query must find nothing.
        Assert.Null(room.Warehouse.GetRackWithProduct(null));
        Assert.Null(room.Warehouse.GetRackWithProduct(room.Product(105)));
    }

    [Fact]
    public void The_warehouse_answers_for_the_racks_standing_inside_it()
    {
        var inside = room.Piece<StorageRack>(10, InWarehouse);
        var outside = room.Piece<StorageRack>(10, new Vector3(-6, 0, -6));
        Assert.Equal([inside], room.Warehouse.StorageRacks);

        var soup = room.Product(101);
        Assert.True(PartBox(101, 12).Store(inside.Racks[1], isPlayer: false));
        Assert.True(PartBox(101, 3).Store(inside.Racks[1], isPlayer: false));
        Assert.True(PartBox(120, 8).Store(inside.Racks[2], isPlayer: false));
        Assert.True(PartBox(102, 9).Store(outside.Racks[0], isPlayer: false));
        // 12 + 3 units of soup from two boxes on one level. The 102 on the outside rack also
        // exists but must not be counted.
        Assert.Equal([(soup, 15)], room.Warehouse.GetProducts(Section.Shelf).Select(p => (p.Key, p.Value)));
        Assert.Equal([120], room.Warehouse.GetProducts(Section.Fridge).Keys.Select(p => p.ProductID));
        Assert.Same(inside.Racks[1], room.Warehouse.GetRackWithProduct(soup));

        // A targeted level is passed over, which leaves level 1 bound to soup and level 2 to
        // product 120. Each of those products finds its own level, and 102 finds none.
        inside.Racks[0].IsTargeted = true;
        Assert.Same(inside.Racks[1], room.Warehouse.GetAvailableRack(soup));
        Assert.Same(inside.Racks[2], room.Warehouse.GetAvailableRack(room.Product(120)));
        Assert.Null(room.Warehouse.GetAvailableRack(room.Product(102)));

        inside.Interact(room.Player);
        room.Harness.Seconds(0.5f);
        // Lifting the rack takes it off the warehouse's list at once, with its boxes still on it.
        Assert.Empty(room.Warehouse.StorageRacks);
        Assert.False(inside.Racks[1].Volume!.Enabled);
        inside.Place();
        room.Harness.Step();
        // The player stands at the origin, so the rack is put down short of the warehouse and is
        // not listed again, though it keeps its two boxes.
        Assert.Empty(room.Warehouse.StorageRacks);
        Assert.Equal(2, inside.Racks[1].BoxQuantity);
    }

    [Fact]
    public void Stacks_come_back_bottom_to_top_after_one_save_and_after_two()
    {
        var rack = room.Piece<StorageRack>(10, InWarehouse);
        // The quantities read differently backwards, so a stack restored upside down would show as
        // 5 12 12 or 8 2.
        foreach (var quantity in new[] { 12, 12, 5 }) Assert.True(PartBox(101, quantity).Store(rack.Racks[0], isPlayer: false));
        foreach (var quantity in new[] { 2, 8 }) Assert.True(PartBox(105, quantity).Store(rack.Racks[2], isPlayer: false));
        room.Harness.Seconds(1f);
        string[] expected = ["101: 12 12 5", "0: ", "105: 2 8"];

        // The second cycle saves what the first one restored, which catches a rack that looks
        // right but would be written out wrongly.
        for (var cycle = 1; cycle <= 2; cycle++)
        {
            room.Restart();
            var back = Assert.Single(room.All<StorageRack>());
            Assert.Equal(expected, back.Racks.Select(Describe));
            Assert.Equal(expected, Saved().Select(r => $"{r.ProductID}: {string.Join(' ', r.Quantities)}"));
            var bottom = back.Racks[0].Boxes[0];
            Assert.True(bottom.IsStored);
            Assert.Equal(0.01f, bottom.Transform.LocalPosition.Y, 4);
            Assert.Equal("29", back.Racks[0].AmountText!.Text);
            // Stored boxes are saved with their rack; if they were also saved as loose boxes, each
            // would come back twice.
            Assert.DoesNotContain(room.All<Box>(), b => !b.IsStored);
        }
    }

    /// <summary>
    /// Reads the slot file from disk, so the check covers what was written and not only what the
    /// scene shows. Single also demands that the rack was saved exactly once.
    /// </summary>
    private List<RackData> Saved() =>
        Assert.Single(Tallybrook.Core.Saving.SaveSystem.LoadData(Tallybrook.Core.Saving.SaveSystem.SlotFileName(1)).Data!.SavedFurnitures, f => f.FurnitureID == 10).SavedRacks!;

    private static string Describe(Rack rack) => $"{rack.Product?.ProductID ?? 0}: {string.Join(' ', rack.GetProductQuantities())}";

    private void StoreByPlayer(Rack level, Box box)
    {
        room.Player.SetInteractable(box);
        room.Harness.Step();
        // Taking up the box shows in the player's state only after a step, and Store is tried from
        // that holding state.
        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
        Assert.True(box.Store(level, isPlayer: true));
        // The hands are checked only after a pause, because storing the box takes time to finish.
        room.Harness.Seconds(0.6f);
        Assert.Equal(PlayerState.Free, room.Player.StateManager.CurrentState);
        Assert.True(box.IsStored);
    }

    /// <summary>A closed box of product <paramref name="id"/> holding <paramref name="quantity"/> units, beside the player.</summary>
    private Box PartBox(int id, int quantity)
    {
        var product = room.Product(id);
        // Starts from an empty box because a delivered one arrives full, and these tests need
        // chosen quantities.
        var box = room.EmptyBox(product.BoxName, new Vector3(2, 0, 1));
        box.RestoreProducts(product, quantity);
        return box;
    }

    /// <summary>A bare level of <paramref name="height"/> standing on its own, with no label.</summary>
    private Rack Level(float height)
    {
        var level = new SceneObject("Test level");
        level.Transform.Position = new Vector3(-3, 1, 0);
        // Raising the centre by half the height puts the collider's floor at the level's own
        // origin, from which the stack is measured.
        level.AddComponent(new BoxCollider { Size = new Vector3(0.8f, height, 0.5f), Center = new Vector3(0, height / 2, 0) });
        var rack = level.AddComponent(new Rack());
        room.Harness.Step();
        return rack;
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Two floats within the tolerance count as equal and so must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
