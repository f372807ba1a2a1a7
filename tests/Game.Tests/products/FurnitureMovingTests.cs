/*
 * Follows furniture through a move: Interact lifts a piece, it then stays at the player's front
 * position, and Place, Rotate or Pack acts on it. While lifted, the piece collects the colliders
 * it touches in Others, and these decide its colour and whether Place is accepted. Packing swaps
 * the piece for a FurnitureBox in the player's hands, and opening that box gives a moving piece
 * again. Following, contacts and turns advance with the harness, so the tests step it before
 * reading results.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Furniture on the move: following the player, the placement colour, turning, placing, packing and unpacking.</summary>
public sealed class FurnitureMovingTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Turns the player on the spot and steps, so that the piece can swing round to the new front
    /// position and its contacts can be brought up to date.
    /// </summary>
    private void Face(float yaw)
    {
        room.Player.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        room.Harness.Step(3);
    }

    [Fact]
    public void A_moving_piece_is_red_while_it_touches_a_wall_refuses_to_be_placed_and_stands_once_it_is_clear()
    {
        var unit = room.Piece<ShelvingUnit>(1, new Vector3(-3, 0, -3));
        Assert.Contains(unit, room.Store.ShelvingUnits);
        // A wall three metres ahead, where the piece will follow the player's gaze.
        room.Wall(new Vector3(0, 1, 3.2f), new Vector3(4, 2, 0.2f));

        unit.Interact(room.Player);
        room.Harness.Step(4);
        Assert.Equal(PlayerState.Moving, room.Player.StateManager.CurrentState);
        Assert.Equal(room.Player.GetFrontPosition(), unit.Transform.Position);
        // A lifted unit leaves the store's list and its shelf colliders go off, so nothing can use
        // its shelves while it moves. Both must be undone by Place, as checked further down.
        Assert.DoesNotContain(unit, room.Store.ShelvingUnits);
        Assert.False(unit.Shelves[0].Collider!.Enabled);
        Assert.Equal(Furniture.BlockedColour, unit.MovingMaterial.Color);
        Assert.Same(unit.MovingMaterial, unit.MainRenderer!.Material);
        Assert.True(room.Offered(ActionType.Place) && room.Offered(ActionType.Rotate) && room.Offered(ActionType.Pack));

        unit.Place();
        Assert.Equal((Furniture.PlaceRefusal, PlayerMessages.Refusal), room.Harness.Messages.Last());
        // A refused Place must change nothing but the message: the piece is still in the player's
        // charge.
        Assert.True(unit.IsMoving);

        // The wall is ahead at z = 3.2, so facing the other way carries the piece clear of it.
        Face(180);
        Assert.Equal(Furniture.FreeColour, unit.MovingMaterial.Color);
        unit.Place();
        room.Harness.Step(2);
        Assert.False(unit.IsMoving);
        Assert.Equal(PlayerState.Free, room.Player.StateManager.CurrentState);
        // A standing piece has no physics body and a solid volume, in contrast to the trigger used
        // for sensing contacts during a move.
        Assert.Null(unit.GetComponent<PhysicsBody>());
        Assert.False(unit.Volume!.IsTrigger);
        Assert.Same(unit.DefaultMaterial, unit.MainRenderer.Material);
        Assert.True(unit.Shelves[0].Collider!.Enabled);
        Assert.Contains(unit, room.Store.ShelvingUnits);
        Assert.False(room.Offered(ActionType.Place));
    }

    [Fact]
    public void A_collider_switched_off_or_destroyed_while_it_touches_the_piece_no_longer_holds_it_up()
    {
        var piece = room.Piece<Furniture>(12, new Vector3(-3, 0, -3));
        var crate = room.Wall(new Vector3(0, 0.5f, 3), new Vector3(1, 1, 1));
        // The post stands inside the crate's outline, so the piece touches both at once and each
        // can vanish in a different way.
        var post = room.Wall(new Vector3(0.2f, 0.5f, 3), new Vector3(0.2f, 1, 0.2f));
        piece.Interact(room.Player);
        room.Harness.Step(4);
        Assert.Equal(2, piece.Others.Count);

        // Neither collider moves away from the piece; one is disabled and one destroyed. Both must
        // still drop out of Others, or the piece would stay red with nothing in its way.
        crate.GetComponent<BoxCollider>()!.Enabled = false;
        SceneObject.Destroy(post);
        room.Harness.Step(3);

        Assert.Empty(piece.Others);
        Assert.Equal(Furniture.FreeColour, piece.MovingMaterial.Color);
        piece.Place();
        Assert.False(piece.IsMoving);
    }

    [Fact]
    public void Four_quarter_turns_bring_a_piece_back_to_north()
    {
        var piece = room.Piece<Furniture>(12, new Vector3(-3, 0, -3));
        piece.Interact(room.Player);
        var yaws = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            piece.Rotate();
            // The turn takes time, so the yaw is read, and the next turn asked for, only after a
            // pause.
            room.Harness.Seconds(0.6f);
            yaws.Add(piece.Transform.EulerAngles.Y);
        }

        Assert.Equal(Furniture.Direction.North, piece.CurrentDirection);
        // The first remainder and the added 360 bring negative yaws into range, -90 becoming 270.
        // The last remainder turns a value rounded up to 360, such as 359.8, into 0.
        Assert.Equal([90f, 180f, 270f, 0f], yaws.Select(y => MathF.Round((y % 360 + 360) % 360) % 360));
    }

    [Fact]
    public void Packing_a_stocked_unit_takes_its_goods_with_it_into_a_box_in_the_hands_which_unpacks_into_the_piece_again()
    {
        var unit = room.Piece<ShelvingUnit>(1, new Vector3(-3, 0, -3));
        unit.Shelves[0].RestoreProducts(room.Product(101), 10);
        // The list is copied so that the unit models can still be checked after packing has taken
        // the shelf apart.
        var units = unit.Shelves[0].ProductModels.ToList();
        unit.Interact(room.Player);
        room.Harness.Step(2);

        unit.Pack();
        // The carton exists from the frame it was packed in, so a save then already has it.
        Assert.True(room.Data.SaveGameData());
        Assert.Equal(1, Assert.Single(room.Data.Data.SavedFurnitureBoxes).FurnitureID);
        room.Harness.Step(2);

        Assert.True(unit.IsDestroyed);
        Assert.All(units, u => Assert.True(u.IsDestroyed));
        Assert.DoesNotContain(unit, room.Store.ShelvingUnits);
        var carton = Assert.Single(room.All<FurnitureBox>());
        Assert.Same(room.Player, carton.Player);
        // Being parented to the hold point is what keeps the carton with the player as they move.
        Assert.Same(room.Player.HoldPoint, carton.Transform.Parent);
        Assert.Equal(PlayerState.Moving, room.Player.StateManager.CurrentState);
        Assert.True(room.Offered(ActionType.Throw) && room.Offered(ActionType.Open));
        Assert.False(room.Offered(ActionType.Place));

        carton.Open();
        room.Harness.Seconds(0.7f);

        Assert.True(carton.IsDestroyed);
        var piece = Assert.Single(room.All<ShelvingUnit>());
        Assert.True(piece.IsMoving);
        // With no placed pose there is no spot to restore the piece to, which is the case where a
        // save brings it back boxed at the player's position.
        Assert.Null(piece.PlacedPose);
        Assert.Equal(1, piece.FurnitureID);
        Assert.Equal(PlayerState.Moving, room.Player.StateManager.CurrentState);
        // A depth of 1 shows that the carton's Moving state was not left underneath the piece's;
        // otherwise one Place would not free the player.
        Assert.Equal(1, room.Player.StateManager.Depth);
        Assert.True(room.Offered(ActionType.Place));
    }

    [Fact]
    public void A_carton_of_unknown_furniture_stays_open_in_the_hands_with_a_warning()
    {
        // Create accepts an id the catalogue lacks; the lookup matters only once the carton is
        // opened.
        var carton = FurnitureBox.Create(999, new Vector3(0, 0, 1.5f), Quaternion.Identity)!;
        room.Harness.Step();
        carton.Interact(room.Player);
        carton.Open();
        room.Harness.Seconds(0.7f);

        Assert.Contains(room.Harness.Warnings, w => w.Contains(FurnitureBox.InvalidFurniture, StringComparison.Ordinal));
        // As no piece can take its place, the carton must survive and the player must go on
        // holding it.
        Assert.False(carton.IsDestroyed);
        Assert.Equal(PlayerState.Moving, room.Player.StateManager.CurrentState);
    }
}
