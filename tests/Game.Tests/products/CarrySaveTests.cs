/*
 * Takes a furnished room through a save and a fresh start, then checks what came back. Each test
 * arranges boxes, cartons or a shelving unit, calls Restart, which quits (and so saves) and
 * rebuilds the game over the same data folder, and then searches the new scene with All. Objects
 * held from before the restart belong to the old scene, so values to be compared are captured
 * first. xUnit makes a new instance for each test, so no room is shared.
 */
using System.Numerics;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>What is carried, lying about or being moved comes back after quitting and starting again.</summary>
public sealed class CarrySaveTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void Loose_and_open_boxes_and_furniture_boxes_come_back_where_they_lay_as_they_were()
    {
        room.FullBox(101, new Vector3(2, 0, 2));
        var open = room.FullBox(107, new Vector3(-2, 0, 2));
        open.Interact(room.Player);
        // The box is opened while held and thrown afterwards, so the save has to carry the open
        // flag of a box that is no longer in anyone's hands.
        open.Open();
        room.Harness.Seconds(0.7f);
        open.Throw();
        room.EmptyBox("BoxMedium", new Vector3(3, 0, -2));
        FurnitureBox.Create(9, new Vector3(-3, 0, -2), Quaternion.Identity);
        // The thrown box needs time to come to rest, because the positions noted next must still
        // hold when Restart saves.
        room.Harness.Seconds(3f);
        // ToList runs Describe now; left lazy, it would read the old boxes only after the restart.
        // Sorting makes the comparison independent of the order in which boxes are restored.
        var before = room.All<Box>().Select(Describe).Order().ToList();
        var openAt = open.Transform.Position;

        room.Restart();

        Assert.Equal(before, room.All<Box>().Select(Describe).Order());
        var reopened = room.All<Box>().Single(b => b.IsOpen);
        Assert.True(Vector3.Distance(openAt, reopened.Transform.Position) < 0.05f);
        var carton = Assert.Single(room.All<FurnitureBox>());
        Assert.Equal(9, carton.FurnitureID);
        Assert.True(Vector3.Distance(new Vector3(-3, 0, -2), carton.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_piece_saved_while_moved_comes_back_where_it_last_stood_with_its_goods()
    {
        var unit = room.Piece<ShelvingUnit>(1, new Vector3(-3, 0, -3), yaw: 90);
        unit.Shelves[1].SetLabel(room.Product(102));
        unit.Shelves[1].RestoreProducts(room.Product(102), 7);
        unit.Interact(room.Player);
        // By now the unit has left its place to follow the player, so the saved pose must be where
        // it last stood, not where it is.
        room.Harness.Seconds(1f);
        Assert.True(unit.IsMoving);

        room.Restart();

        var back = Assert.Single(room.All<ShelvingUnit>());
        Assert.False(back.IsMoving);
        Assert.True(Vector3.Distance(new Vector3(-3, 0, -3), back.Transform.Position) < 1e-3f);
        Assert.Equal(Furniture.Direction.East, back.CurrentDirection);
        Assert.Equal((102, 7), (back.Shelves[1].Product?.ProductID, back.Shelves[1].Quantity));
        Assert.Empty(room.All<FurnitureBox>());
    }

    [Fact]
    public void A_piece_just_unpacked_and_never_put_down_comes_back_in_its_box_where_the_player_stood()
    {
        var carton = FurnitureBox.Create(1, new Vector3(0, 0, 1.5f), Quaternion.Identity)!;
        room.Harness.Step();
        carton.Interact(room.Player);
        carton.Open();
        room.Harness.Seconds(0.7f);
        // Moving away from where the carton was opened tells the player's position apart from the
        // carton's old one.
        room.Player.Transform.Position = new Vector3(4, 0, 4);
        room.Harness.Seconds(0.5f);
        var standing = room.Player.Transform.Position;
        Assert.True(room.Data.SaveGameData());
        var record = Assert.Single(room.Data.Data.SavedFurnitures);
        Assert.Equal(standing, record.LastMoved.ToVector3());

        room.Restart();

        Assert.Empty(room.All<Furniture>());
        var boxed = Assert.Single(room.All<FurnitureBox>());
        Assert.Equal(1, boxed.FurnitureID);
        // Only X and Z are compared, since the box's resting height need not equal the player's.
        Assert.True(Vector2.Distance(new Vector2(standing.X, standing.Z), new Vector2(boxed.Transform.Position.X, boxed.Transform.Position.Z)) < 0.05f);
    }

    private static string Describe(Box box) =>
        $"{box.SceneObject.Name} {box.Product?.ProductID ?? 0} x{box.Quantity} {(box.IsOpen ? "open" : "shut")} at {Round(box.Transform.Position)}";

    private static string Round(Vector3 v) => $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})";
}
