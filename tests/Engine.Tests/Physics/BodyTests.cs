/*
 * Checks how simulated bodies fall, rest, sleep, collide and switch between dynamic and kinematic.
 * Each test builds its own PhysicsFixture, places boxes, runs the loop for a span of simulated
 * time and compares positions or speeds with values worked out from the box sizes. A default box
 * has a 0.4 m side and a mass of 1 kg, so it rests with its centre 0.2 m above its support, and an
 * impulse in N·s equals its change of speed in m/s.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_thrown_box_lands_reports_its_impact_and_falls_asleep()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var box = f.DynamicBox("box", new Vector3(0, 1.2f, 0));
        // Attached before the loop runs, so that the first touch of the floor is recorded; First
        // below throws if none was.
        var recorder = box.SceneObject.AddComponent<ContactRecorder>();
        box.AddImpulse(new Vector3(0, 0, 3.5f));

        f.Seconds(4f);

        var landing = recorder.Collisions.First(c => c.SceneObject.Name == "floor");
        // Dropped from 1 m (the box's bottom), it meets the floor at about sqrt(2 g h) = 4.4 m/s.
        Assert.InRange(landing.RelativeSpeed, 3.5f, 5f);
        Assert.True(landing.Normal.Y > 0.9f, "the normal points from the floor to the box");
        // The fall lasts about 0.45 s, which at 3.5 m/s gives some 1.6 m before any sliding.
        Assert.True(box.Transform.Position.Z > 1.5f, "the throw carried it forward");
        Assert.InRange(box.Transform.Position.Y, 0.17f, 0.23f);
        Assert.True(box.IsSleeping);

        box.AddImpulse(new Vector3(0, 2f, 0));
        // Kept short: 2 m/s upward means about 0.4 s in the air, so the woken box cannot have
        // settled again by the check.
        f.Seconds(0.05f);
        Assert.False(box.IsSleeping);
    }

    [Fact]
    public void Disabling_a_collider_drops_what_rested_on_it()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var shelf = f.StaticBox("shelf", new Vector3(0, 1, 0), new Vector3(1, 0.1f, 1));
        var box = f.DynamicBox("box", new Vector3(0, 1.3f, 0));
        f.Seconds(3f);
        Assert.True(box.IsSleeping);
        // The shelf's top is at 1.05, which puts the resting centre at 1.25.
        Assert.InRange(box.Transform.Position.Y, 1.2f, 1.3f);

        // Nothing acts on the box itself here, so its fall shows that losing a support wakes a
        // sleeping body.
        shelf.Enabled = false;
        f.Seconds(2f);
        Assert.InRange(box.Transform.Position.Y, 0.15f, 0.25f);
        // The ray runs at the height the shelf had, y = 1; the fallen box reaches only 0.4 and
        // cannot be what it hits.
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 1, -2), Vector3.UnitZ, 5f));
    }

    [Fact]
    public void A_falling_box_taken_out_of_the_world_and_put_back_carries_on_at_its_speed()
    {
        var f = new PhysicsFixture();
        var box = f.DynamicBox("box", new Vector3(0, 20, 0));
        f.Seconds(0.5f);
        var falling = box.Velocity;
        Assert.True(falling.Y < -3f);

        box.SceneObject.SetActive(false);
        f.Loop.Run(1);
        box.SceneObject.SetActive(true);
        // Both bounds are negative, so the faster one comes first: -4.9 m/s allows -5.4 to -4.7,
        // room for a fixed step or so of gravity.
        f.Loop.Run(1);
        // A frame may pass without a fixed step, so "about as fast" rather than "faster".
        Assert.InRange(box.Velocity.Y, falling.Y * 1.1f, falling.Y * 0.95f);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.StaticBox("player", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), layer: 6);
        var thrown = f.DynamicBox("thrown", new Vector3(0, 2, 0), layer: 7);
        var blocked = f.DynamicBox("blocked", new Vector3(3, 2, 0), layer: 7);
        f.StaticBox("player2", new Vector3(3, 0.5f, 0), new Vector3(1, 1, 1), layer: 5);
        // Only the pair 6 and 7 is ignored: "thrown" drops through its box to the floor on layer
        // 0, while "blocked" stops on the layer 5 box, whose top is at 1, with its centre at 1.2.
        PhysicsQueries.IgnoreLayerCollision(6, 7);

        f.Seconds(2f);
        Assert.InRange(thrown.Transform.Position.Y, 0.15f, 0.25f);
        Assert.InRange(blocked.Transform.Position.Y, 1.15f, 1.25f);
    }

    [Fact]
    public void A_kinematic_body_moved_toward_a_target_stops_at_a_wall()
    {
        var f = new PhysicsFixture();
        f.StaticBox("wall", new Vector3(0, 1, 2), new Vector3(4, 2, 0.2f));
        var held = f.DynamicBox("held", new Vector3(0, 1, 0));
        held.IsKinematic = true;
        for (var i = 0; i < 30; i++)
        {
            // The target lies beyond the wall and is set again each frame, so a body that crept in
            // a little per move would show it after 30 frames.
            held.MovePosition(new Vector3(0, 1, 4));
            f.Loop.Step(1f / 60f);
        }
        // The wall's near face is at z = 1.9 and the box reaches 0.2 m ahead of its centre.
        Assert.InRange(held.Transform.Position.Z, 1.6f, 1.71f);

        // The new target keeps the box against the wall, so contact must not hold back a sideways
        // move.
        held.MovePosition(new Vector3(1, 1, 1.7f));
        f.Seconds(0.1f);
        Assert.Equal(1f, held.Transform.Position.X, 2);
    }

    [Fact]
    public void Switching_a_body_kinematic_holds_it_where_its_transform_is()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var box = f.DynamicBox("box", new Vector3(0, 2, 0));
        box.IsKinematic = true;
        f.Seconds(1f);
        Assert.Equal(2f, box.Transform.Position.Y, 3);
        // Placed through the transform while kinematic; the body must take over from here once it
        // is dynamic again.
        box.Transform.Position = new Vector3(1, 1, 0);
        box.IsKinematic = false;
        box.AddImpulse(new Vector3(2f, 0, 0));
        f.Seconds(2f);
        Assert.True(box.Transform.Position.X > 1.5f);
        Assert.InRange(box.Transform.Position.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void A_body_added_to_placed_furniture_carries_its_child_volumes()
    {
        var f = new PhysicsFixture();
        var unit = new SceneObject("unit");
        var shelf = new SceneObject("shelf", unit.Transform);
        shelf.Transform.LocalPosition = new Vector3(0, 1, 0);
        shelf.AddComponent<BoxCollider>().Size = new Vector3(2, 0.05f, 0.5f);
        // Run while the shelf still has no body, so the body added below has to take over a
        // collider already in the world.
        f.Loop.Step(1f / 60f);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, 5f));

        var body = unit.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        Assert.Same(body, shelf.GetComponent<BoxCollider>()!.AttachedBody);
        unit.Transform.Position = new Vector3(2, 0, 0);
        f.Seconds(0.1f);
        // The shelf is 2 m wide and now spans x = 1 to 3, which leaves x = 0 empty.
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, 5f));
        Assert.True(PhysicsQueries.Raycast(new Vector3(2, 3, 0), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal(1.025f, hit.Point.Y, 2);

        // Destroys the component, not the unit: the shelf must stay solid at its moved place,
        // without a body.
        SceneObject.Destroy(body);
        f.Loop.Step(1f / 60f);
        Assert.Null(shelf.GetComponent<BoxCollider>()!.AttachedBody);
        Assert.True(PhysicsQueries.Raycast(new Vector3(2, 3, 0), -Vector3.UnitY, 5f));
    }

    [Fact]
    public void A_hard_throw_does_not_pass_through_a_thin_wall()
    {
        var f = new PhysicsFixture();
        f.StaticBox("panel", new Vector3(0, 1, 3), new Vector3(4, 2, 0.05f));
        var box = f.DynamicBox("box", new Vector3(0, 1, 0), size: 0.2f, mass: 0.1f);
        box.UseGravity = false;
        box.ContinuousCollision = true;
        // 4 N·s on 0.1 kg: 40 m/s, 0.8 m per step, far more than the panel is thick.
        box.AddImpulse(new Vector3(0, 0, 4f));
        f.Seconds(0.5f);
        // Unhindered, the box would be 20 m away after half a second.
        Assert.True(box.Transform.Position.Z < 3f, $"box at z = {box.Transform.Position.Z}");
    }

    [Fact]
    public void The_same_heap_settles_the_same_way_every_run()
    {
        static Vector3[] Run()
        {
            var f = new PhysicsFixture();
            f.Floor();
            // The integer division i / 4 stacks six layers of four: box 23 starts at (0.9, 2.75,
            // 0.4). Neighbours in a layer can overlap at the start, so the solver has to push them
            // apart.
            var boxes = Enumerable.Range(0, 24)
                .Select(i => f.DynamicBox($"box {i}", new Vector3(i % 4 * 0.3f, 0.5f + i / 4 * 0.45f, i % 3 * 0.2f)))
                .ToList();
            f.Seconds(3f);
            return boxes.Select(b => b.Transform.Position).ToArray();
        }
        // Compares the positions element by element with no tolerance, so the smallest drift
        // between runs fails.
        Assert.Equal(Run(), Run());
    }
}
