/*
 * Takes boxes through their life in the player's hands: picked up, opened, thrown, refused,
 * landed, shadowed and swallowed by the trash can. Each test sets its pieces out in a CarryFixture
 * room, acts through real input or by calling the box directly, then steps the harness so that
 * animations and physics can run. Waits of about 0.6 seconds follow a pick-up and 0.7 follow the
 * flaps; checking sooner would catch a box or flap still moving. Shadow tests share one geometric
 * check of the patch under the box.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Boxes in the hands: picking up, the flaps, throwing (and what refuses it), landing, and the trash can.</summary>
public sealed class BoxCarryingTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Calls Interact directly, without aiming or clicking, and waits until the box has reached the
    /// hold point. Returns it closed and in the player's hands.
    /// </summary>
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
        // The stand is 1.4 high around y = 0.7, so its top is at 1.4 and the box starts 0.05 above
        // it; the three frames below let the view find it.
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
        // The local position is relative to the hold point, so near zero means the box has arrived
        // there.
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
        // The key was down for a single frame, so exactly one unit has moved, and with it Take
        // becomes available.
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
        // Only 0.2 seconds in, the first opening still runs, so this call and the Close after it
        // must be dropped rather than queued.
        box.Open();
        box.Close();
        room.Harness.Seconds(0.5f);

        Assert.True(box.IsOpen);
        // One opening makes two flip sounds; a further pair would show that an ignored call had
        // played after all.
        Assert.Equal([AudioID.Flip, AudioID.Flip], room.Harness.Sounds);
        var open = box.LidFront!.LocalRotation;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.999 allows roughly 5 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, BoxLids.TurnDegrees * MathF.PI / 180f), open)) > 0.999f);

        box.Close();
        room.Harness.Seconds(0.7f);
        Assert.False(box.IsOpen);
        // W is the cosine of half the turn, so a magnitude near 1 means the flap is back at no
        // rotation.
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
        // Checked without stepping a frame: the pick-up itself clears the mark, not the end of its
        // animation.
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
        // A slab centred on the hold point overlaps the held box, so this throw is blocked where
        // the first one was not.
        room.Wall(room.Player.HoldPoint!.Position, new Vector3(2, 0.2f, 2));
        box.Throw();

        Assert.Equal((BoxHandling.ThrowRefusal, PlayerMessages.Refusal), room.Harness.Messages.Last());
        // A refused throw must leave things as they were: still Holding, still parented to the
        // hold point, and not marked disposable.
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
        // Steps frame by frame and keeps the lowest point reached, since a brief dip through the
        // floor would not show in the final position.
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
    public void A_box_in_the_hands_casts_no_shadow_and_once_thrown_and_at_rest_lays_one_on_the_floor()
    {
        var box = HeldBox(105);
        var shadow = box.GetComponent<BoxShadow>()!;
        Assert.False(shadow.IsShown);

        box.Throw();
        // A tenth of a second after the throw the box is still in the air; the three seconds
        // further down bring it to rest.
        room.Harness.Seconds(0.1f);
        Assert.False(shadow.IsShown); // in flight
        room.Harness.Seconds(3f);

        Assert.True(shadow.IsShown);
        AssertLiesFlatUnder(box, shadow, floor: 0f);
    }

    [Theory]
    [InlineData(0f, 0f)]    // upright
    [InlineData(0f, 90f)]   // on its side
    [InlineData(180f, 0f)]  // upside down
    [InlineData(90f, 0f)]   // on its end
    public void A_box_at_rest_on_any_face_lays_its_shadow_flat_under_that_face(float pitch, float roll)
    {
        // Starts 0.6 up so that the turned box can fall and settle. The yaw of 30 degrees means a
        // patch that ignored the box's heading would miss its corners.
        var box = room.FullBox(101, new Vector3(0, 0.6f, 1.5f));
        box.Transform.Rotation = Rotation.Euler(pitch, 30f, roll);
        room.Harness.Seconds(3f);

        var shadow = box.GetComponent<BoxShadow>()!;
        Assert.True(shadow.IsShown);
        AssertLiesFlatUnder(box, shadow, floor: 0f);
    }

    /// <summary>The patch faces up just over the floor and reaches past every side of the box's footprint.</summary>
    private static void AssertLiesFlatUnder(Box box, BoxShadow shadow, float floor)
    {
        // Single also fails if the box has no patch or more than one.
        var patch = box.Transform.Children.Single(c => c.SceneObject.Name == "Contact shadow");
        Assert.True(Vector3.Dot(patch.Up, Vector3.UnitY) > 0.95f, $"patch faces {patch.Up}");
        Assert.InRange(patch.Position.Y, floor + 0.001f, floor + 0.02f);
        var volume = (BoxCollider)box.Collider!;
        // Builds the eight corners of the collider from its centre plus or minus half its size,
        // then moves them into world space.
        var corners = (from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
                       select box.Transform.TransformPoint(volume.Center + new Vector3(x, y, z) * volume.Size)).ToList();
        var bottom = corners.Min(c => c.Y);
        // Taking corners within 5 centimetres of the lowest picks out the resting face even when
        // the box lies slightly tilted.
        foreach (var corner in corners.Where(c => c.Y < bottom + 0.05f))
        {
            // A corner of the face the box lies on, in the patch's own plane (a unit square scaled to the patch).
            var local = patch.InverseTransformPoint(corner with { Y = patch.Position.Y });
            // The unit square runs from -0.5 to 0.5, so a corner at local x = 0.6 would stick out
            // of the shadow.
            Assert.True(MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Z) < 0.5f, $"footprint corner {corner} outside the patch ({local})");
        }
    }

    [Fact]
    public void The_trash_can_swallows_thrown_boxes_and_cartons_and_leaves_a_dropped_box_alone()
    {
        var can = room.Piece<Furniture>(11, new Vector3(0, 0, 1.6f));
        var thrown = HeldBox();
        thrown.Throw();
        var carton = FurnitureBox.Create(1, new Vector3(0, 0, 1.5f), Quaternion.Identity)!;
        room.Harness.Step();

        // RunUntil stops as soon as the box is destroyed and gives false if three seconds pass
        // first.
        Assert.True(room.Harness.RunUntil(() => thrown.IsDestroyed, 3f));
        Assert.Contains(AudioID.TrashCan, room.Harness.Sounds);

        // A box that only falls onto the can was never thrown: it stays.
        var dropped = room.FullBox(102, new Vector3(0, 1.3f, 1.6f));
        room.Harness.Seconds(2f);
        Assert.False(dropped.IsDestroyed);
        Assert.False(dropped.IsSwallowed);
        // Removed so that it does not lie on the can when the carton is thrown.
        SceneObject.Destroy(dropped.SceneObject);

        // Stands the player 1.2 short of the can's centre for the carton's throw.
        room.Player.Transform.Position = new Vector3(0, 0, 0.4f);
        room.Harness.Step();
        carton.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        carton.Throw();
        Assert.True(room.Harness.RunUntil(() => carton.IsDestroyed, 3f));
        Assert.NotNull(can.GetComponentInChildren<TrashCanLid>());
    }
}
