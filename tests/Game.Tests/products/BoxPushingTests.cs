/*
 * Measures how far boxes travel over the floor, first when the player walks into them and then
 * when thrown. Both tests let the box settle or reach the hands, note its position, act, and
 * compare horizontal distance and speed against limits. The limits pin the physics tuning, so a
 * change to friction, mass or throw speed may show up here.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>Cardboard on the shop floor: nudged by a player walking into it it soon stops; thrown, it still flies.</summary>
public sealed class BoxPushingTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Drops the vertical part, so falling or settling does not count as sliding.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Theory]
    [InlineData(1f, false)]
    [InlineData(8f, false)]   // as heavy as a box of tins
    [InlineData(1f, true)]    // a second box resting on top
    public void A_box_walked_into_at_full_speed_is_nudged_a_short_way_and_stops_within_a_second(float mass, bool stacked)
    {
        var box = room.FullBox(101, new Vector3(0, 0, 2.5f));
        var body = box.GetComponent<PhysicsBody>()!;
        body.Mass = mass;
        room.Harness.Seconds(1f);
        // Starts 0.05 above the lower box's top and gets a second to settle before the start
        // position is taken.
        var onTop = stacked ? room.FullBox(102, new Vector3(0, box.Collider!.Bounds.Max.Y + 0.05f, 2.5f)) : null;
        room.Harness.Seconds(1f);
        var start = box.Transform.Position;

        room.Harness.Input.Hold(Key.W);
        // Waits for contact instead of a fixed time, so the push that follows lasts 0.3 seconds
        // whenever the box is reached.
        Assert.True(room.Harness.RunUntil(() => Flat(body.Velocity) > 0.01f, 2f), "the player reaches the box");
        room.Harness.Seconds(0.3f);
        room.Harness.Input.Release(Key.W);
        room.Harness.Seconds(1f);

        Assert.True(Flat(box.Transform.Position - start) < 1.5f, $"the box slid to {box.Transform.Position}");
        Assert.True(Flat(body.Velocity) < 0.02f, $"the box still moves at {body.Velocity}");
        if (onTop is null) return;
        // Allows the boxes to sink 3 centimetres into each other; a top box that fell off would be
        // far lower.
        Assert.True(onTop.Collider!.Bounds.Min.Y > box.Collider!.Bounds.Max.Y - 0.03f, "the top box stays on the stack");
        Assert.True(Vector3.Dot(onTop.Transform.Up, Vector3.UnitY) > 0.95f, "the top box stays upright");
    }

    [Fact]
    public void A_thrown_box_lands_as_far_off_as_ever_and_scuffs_to_a_halt_beyond()
    {
        var box = room.FullBox(101, new Vector3(0, 0, 1.5f));
        box.Interact(room.Player);
        room.Harness.Seconds(0.6f);
        var from = box.Transform.Position;
        box.Throw();

        // Landing is the first frame in which the lowest point is under 2 centimetres.
        Assert.True(room.Harness.RunUntil(() => box.Collider!.Bounds.Min.Y < 0.02f, 2f), "the box lands");
        var landing = Flat(box.Transform.Position - from);
        room.Harness.Seconds(3f);
        var rest = Flat(box.Transform.Position - from);

        // A box landing at 1.6 must come to rest between 1.6 and 2.2 from where it left the hands.
        Assert.InRange(landing, 1.5f, 1.7f);
        Assert.InRange(rest, landing, landing + 0.6f);
    }
}
