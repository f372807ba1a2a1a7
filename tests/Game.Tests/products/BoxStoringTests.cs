/*
 * Follows one box through pick-up, throw, second pick-up, storage on a rack level and retrieval.
 * After each stage it checks the box's parent, the player's state and the level's own record,
 * which must agree with each other. A save in between shows that a stored box is not counted as
 * loose.
 */
using System.Numerics;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>A box put on a storage rack and taken down again.</summary>
public sealed class BoxStoringTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void A_stored_box_leaves_the_hands_and_the_loose_boxes_of_the_save_and_comes_down_into_the_hands_again()
    {
        var storage = room.Piece<StorageRack>(10, new Vector3(3, 0, 3));
        var level = storage.Racks[0];
        var box = room.FullBox(101, new Vector3(0, 0, 1.5f));
        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        box.Throw();
        room.Harness.Seconds(1f);
        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);

        Assert.True(box.Store(level, isPlayer: true));
        room.Harness.Seconds(0.6f);

        Assert.True(box.IsStored);
        Assert.False(box.IsDisposable);
        Assert.Same(level.Transform, box.Transform.Parent);
        Assert.Equal(PlayerState.Free, room.Player.StateManager.CurrentState);
        Assert.Equal((1, 101), (level.BoxQuantity, level.Product?.ProductID));
        Assert.True(room.Data.SaveGameData());
        // Checked before the second box is created, since that one lies loose in the room.
        Assert.Empty(room.Data.Data.SavedBoxes);

        // A box of another product is refused by the level.
        var other = room.FullBox(102, new Vector3(0, 0, 1.5f));
        // Called without picking the box up first; the level already holds product 101, so 102 is
        // turned away.
        Assert.False(other.Store(level, isPlayer: true));
        Assert.Equal(Box.RackHoldsOther, room.MessageTexts.Last());

        level.RetrieveBox(room.Player);
        room.Harness.Step();
        Assert.False(box.IsStored);
        // Its last box gone, the level drops its product and is free for another.
        Assert.Null(level.Product);
        Assert.Same(room.Player.HoldPoint, box.Transform.Parent);
        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
    }
}
