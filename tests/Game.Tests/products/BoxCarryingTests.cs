using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Boxes in the hands: picking up, the flaps, throwing (and what refuses it), landing, and the trash can.</summary>
public sealed class BoxCarryingTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    private Box HeldBox(int product = 101)
    {
        var box = room.FullBox(product, new Vector3(0, 0, 1.5f));
        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        return box;
    }

    [Fact]
    public void A_box_in_view_is_picked_up_on_the_click_and_offers_throw_and_open_then_place_at_a_shelf()
    {
        // A tall shelf: looking level, the eye meets its fourth shelf.
        var unit = room.Piece<ShelvingUnit>(3, new Vector3(0, 0, 2.2f), yaw: 180);
        // A box on a stand at eye height, between the player and the shelf.
        room.Wall(new Vector3(0, 0.7f, 1.2f), new Vector3(0.3f, 1.4f, 0.3f));
        var box = room.FullBox(101, new Vector3(0, 1.45f, 1.2f));
        room.Harness.Step(3);
        Assert.Same(box, room.Player.CurrentInteractable);
        Assert.True(room.Hud.BoxInfo.Active);

        room.Harness.Input.Hold(PointerButton.Left);
        room.Harness.Step();
        room.Harness.Input.Release(PointerButton.Left);
        room.Harness.Seconds(0.6f);

        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
        Assert.Same(room.Player.HoldPoint, box.Transform.Parent);
        Assert.True(box.Transform.LocalPosition.Length() < 0.01f);
        Assert.False(room.Hud.BoxInfo.Active);
        Assert.True(room.Offered(ActionType.Throw) && room.Offered(ActionType.Open));
        // A closed box offers nothing at the shelf; opened (E), it offers Place there.
        Assert.False(room.Offered(ActionType.Place));
        room.Harness.Input.Hold(Key.E);
        room.Harness.Step();
        room.Harness.Input.Release(Key.E);
        room.Harness.Seconds(0.7f);
        Assert.True(box.IsOpen);
        Assert.NotNull(room.Player.OfferedShelf);
        Assert.True(room.Offered(ActionType.Place));
        Assert.False(room.Offered(ActionType.Take));

        room.Harness.Input.Hold(Key.F);
        room.Harness.Step();
        room.Harness.Input.Release(Key.F);
        room.Harness.Step();
        Assert.Equal(1, room.Player.OfferedShelf!.Quantity);
        Assert.True(room.Offered(ActionType.Take));
        Assert.Contains(unit.Shelves, s => s == room.Player.OfferedShelf);
    }

    [Fact]
    public void The_flaps_play_one_animation_at_a_time_and_a_second_press_within_it_is_ignored()
    {
        var box = HeldBox();
        room.Harness.Sounds.Clear();

        box.Open();
        room.Harness.Seconds(0.2f);
        box.Open();
        box.Close();
        room.Harness.Seconds(0.5f);

        Assert.True(box.IsOpen);
        Assert.Equal([AudioID.Flip, AudioID.Flip], room.Harness.Sounds);
        var open = box.LidFront!.LocalRotation;
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, BoxLids.TurnDegrees * MathF.PI / 180f), open)) > 0.999f);

        box.Close();
        room.Harness.Seconds(0.7f);
        Assert.False(box.IsOpen);
        Assert.True(MathF.Abs(box.LidFront.LocalRotation.W) > 0.999f);
        Assert.True(room.Offered(ActionType.Open));
    }

    [Fact]
    public void Only_a_box_thrown_and_not_picked_up_since_is_disposable()
    {
        var box = room.FullBox(101, new Vector3(0, 0, 1.5f));
        Assert.False(box.IsDisposable);
        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        box.Throw();
        Assert.True(box.IsDisposable);
        Assert.Equal(PlayerState.Free, room.Player.StateManager.CurrentState);
        Assert.Null(box.Transform.Parent);
        room.Harness.Seconds(2f);
        box.Interact(room.Player);
        Assert.False(box.IsDisposable);
    }

    [Fact]
    public void Something_in_the_way_refuses_a_throw_in_red_but_the_box_itself_never_does()
    {
        // Picked up and thrown at once, while its own volume is still on; a sticker with a volume of its own inside it.
        var box = room.FullBox(101, new Vector3(0, 0, 1.5f));
        new SceneObject("Sticker", box.Transform).AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.01f);
        box.Interact(room.Player);
        room.Harness.Step(2);
        box.Throw();
        Assert.True(box.IsDisposable);
        room.Harness.Seconds(2f);

        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        room.Wall(room.Player.HoldPoint!.Position, new Vector3(2, 0.2f, 2));
        box.Throw();

        Assert.Equal((BoxHandling.ThrowRefusal, PlayerMessages.Refusal), room.Harness.Messages.Last());
        Assert.Equal(PlayerState.Holding, room.Player.StateManager.CurrentState);
        Assert.Same(room.Player.HoldPoint, box.Transform.Parent);
        Assert.False(box.IsDisposable);
    }

    [Fact]
    public void A_thrown_box_comes_to_rest_on_the_floor_within_three_seconds_and_never_sinks_through_it()
    {
        var box = HeldBox(105);
        box.Throw();
        var lowest = float.MaxValue;
        for (var t = 0f; t < 3f; t += StoreHarness.Frame)
        {
            room.Harness.Step();
            lowest = MathF.Min(lowest, box.Collider!.Bounds.Min.Y);
        }

        // Landing, it sinks a few centimetres into the floor for a step or two, no more.
        Assert.InRange(lowest, -0.1f, 2f);
        Assert.True(box.GetComponent<PhysicsBody>()!.Velocity.Length() < 0.05f);
        Assert.InRange(box.Collider!.Bounds.Min.Y, -0.03f, 0.03f);
        Assert.True(box.Transform.Position.Z > 1f, "it flew forward");
    }

    [Fact]
    public void The_trash_can_swallows_thrown_boxes_and_cartons_and_leaves_a_dropped_box_alone()
    {
        var can = room.Piece<Furniture>(11, new Vector3(0, 0, 1.6f));
        var thrown = HeldBox();
        thrown.Throw();
        var carton = FurnitureBox.Create(1, new Vector3(0, 0, 1.5f), Quaternion.Identity)!;
        room.Harness.Step();

        Assert.True(room.Harness.RunUntil(() => thrown.IsDestroyed, 3f));
        Assert.Contains(AudioID.TrashCan, room.Harness.Sounds);

        // A box that only falls onto the can was never thrown: it stays.
        var dropped = room.FullBox(102, new Vector3(0, 1.3f, 1.6f));
        room.Harness.Seconds(2f);
        Assert.False(dropped.IsDestroyed);
        Assert.False(dropped.IsSwallowed);
        SceneObject.Destroy(dropped.SceneObject);

        room.Player.Transform.Position = new Vector3(0, 0, 0.4f);
        room.Harness.Step();
        carton.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        carton.Throw();
        Assert.True(room.Harness.RunUntil(() => carton.IsDestroyed, 3f));
        Assert.NotNull(can.GetComponentInChildren<TrashCanLid>());
    }
}
