/*
 * Checks rays and overlap tests against boxes whose surfaces can be worked out by hand. The
 * queries are static and take no world argument: each test makes a fixture, places boxes through
 * it and queries straight away, mostly without running the loop. Boxes are built from full sizes,
 * whereas the box probe takes half extents. The cases cover rotation, layer masks, triggers,
 * distance limits and colliders that move, scale or are switched off.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Theory]
    // A 2 m box turned 45° about y presents its edge: the ray along +z meets it at sqrt(2) from the centre.
    [InlineData(45f, 0f, 5f - 1.41421f, true)]
    [InlineData(0f, 0f, 4f, true)]
    // Offset 1.2 m sideways: misses the square face-on, but the turned box still reaches 1.41 m.
    [InlineData(0f, 1.2f, 0f, false)]
    [InlineData(45f, 1.2f, 5f - 1.41421f + 1.2f, true)]
    public void Rays_hit_rotated_boxes_at_their_surface(float yaw, float offsetX, float expectedDistance, bool hits)
    {
        var f = new PhysicsFixture();
        f.StaticBox("crate", new Vector3(0, 0, 5), new Vector3(2), yaw);
        var hit = PhysicsQueries.Raycast(new Vector3(offsetX, 0, 0), Vector3.UnitZ, out var info, 20f);
        Assert.Equal(hits, hit);
        // A miss has no surface to check, so the expected distance of 0 in that row is never
        // compared.
        if (!hits) return;
        Assert.Equal("crate", info.Collider.SceneObject.Name);
        Assert.Equal(expectedDistance, info.Distance, 2);
        // Holds for both yaws: a face turned 45° has a normal with z = -0.71, a face met head-on
        // has -1.
        Assert.True(info.Normal.Z < -0.5f, "the normal faces back toward the ray");
    }

    [Fact]
    public void Layer_masks_triggers_and_distance_limit_what_a_ray_sees()
    {
        var f = new PhysicsFixture();
        f.StaticBox("near", new Vector3(0, 0, 2), new Vector3(1), layer: 8);
        f.StaticBox("far", new Vector3(0, 0, 6), new Vector3(1), layer: 9);
        f.StaticBox("zone", new Vector3(0, 0, 4), new Vector3(1)).IsTrigger = true;
        var origin = Vector3.Zero;

        // The direction has length 3 on purpose, as callers may pass one that is not normalised;
        // the mask lets the ray go past "near" and "zone".
        Assert.True(PhysicsQueries.Raycast(new Ray(origin, Vector3.UnitZ * 3), out var hit, 10f, Layers.MaskOf(9)));
        Assert.Equal("far", hit.Collider.SceneObject.Name);
        // The front face of "far" is at z = 5.5, just beyond the 5 m limit.
        Assert.False(PhysicsQueries.Raycast(origin, Vector3.UnitZ, 5f, Layers.MaskOf(9)));
        Assert.Equal(["near", "far"], PhysicsQueries.RaycastAll(origin, Vector3.UnitZ, 10f, triggers: QueryTriggers.Ignore).Select(h => h.Collider.SceneObject.Name));
        // "zone" was created last but is expected in the middle, so hits must come sorted by
        // distance; triggers count unless ignored.
        Assert.Equal(["near", "zone", "far"], PhysicsQueries.RaycastAll(origin, Vector3.UnitZ, 10f).Select(h => h.Collider.SceneObject.Name));
    }

    [Theory]
    // A 1 m box at the origin turned 45°: its corner reaches 0.707 m along x.
    [InlineData(45f, 1.2f, true)]   // probe of half-width 0.5 at x = 1.2 touches the corner
    [InlineData(45f, 1.25f, false)]
    [InlineData(0f, 1.05f, false)]  // face-on the same probe misses
    [InlineData(0f, 0.95f, true)]
    public void Overlap_box_respects_rotation(float yaw, float probeX, bool overlaps)
    {
        var f = new PhysicsFixture();
        f.StaticBox("shelf", Vector3.Zero, new Vector3(1), yaw);
        var probe = new Vector3(probeX, 0, 0);
        // Half extents of 0.5 make a 1 m probe. Turned 45°, the box and probe reach 0.707 + 0.5 =
        // 1.207, so 1.2 touches and 1.25 does not; face-on they reach 1.0, between 0.95 and 1.05.
        Assert.Equal(overlaps, PhysicsQueries.CheckBox(probe, new Vector3(0.5f), Quaternion.Identity));
        Assert.Equal(overlaps ? 1 : 0, PhysicsQueries.OverlapBox(probe, new Vector3(0.5f), Quaternion.Identity).Length);
    }

    [Fact]
    public void Sphere_tests_honour_masks_and_triggers()
    {
        var f = new PhysicsFixture();
        f.StaticBox("ground", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), layer: 3);
        f.StaticBox("mess", new Vector3(1, 0.1f, 0), new Vector3(0.4f)).IsTrigger = true;
        var point = new Vector3(1, 0.1f, 0);

        // The sphere's lowest point is at y = -0.2, below the ground's top at 0, so it touches the
        // ground as well as the trigger it is centred on.
        Assert.True(PhysicsQueries.CheckSphere(point, 0.3f));
        // The mask removes the ground and Ignore removes the trigger, which leaves nothing; the
        // next check lets triggers back in and finds "mess".
        Assert.False(PhysicsQueries.CheckSphere(point, 0.3f, ~Layers.MaskOf(3), QueryTriggers.Ignore));
        Assert.True(PhysicsQueries.CheckSphere(point, 0.3f, ~Layers.MaskOf(3)));
        // Sorted by name, so the test does not depend on the order in which overlaps are returned.
        Assert.Equal(["ground", "mess"], PhysicsQueries.OverlapSphere(point, 0.3f).Select(c => c.SceneObject.Name).Order());
    }

    [Fact]
    public void Moved_and_disabled_colliders_are_seen_where_they_are()
    {
        var f = new PhysicsFixture();
        var door = f.StaticBox("door", new Vector3(0, 0, 3), new Vector3(1, 2, 0.1f));
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.Transform.Position = new Vector3(5, 0, 3);
        // Here the loop carries the moved transform to the collider; further down SyncTransforms
        // does so without a frame.
        f.Loop.Step(1f / 60f);
        f.Loop.Step(1f / 60f);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.Transform.Position = new Vector3(0, 0, 3);
        PhysicsQueries.SyncTransforms();
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        door.Enabled = false;
        // Switching a collider off must show at once, with neither a step nor a sync.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // Scaling the object resizes its volume: a 1 m wide door scaled to 4 m reaches x = 1.5.
        door.Enabled = true;
        // Half the width grows from 0.5 to 2, so the ray at x = 1.5 hits only if the scale is
        // applied.
        door.Transform.LocalScale = new Vector3(4, 1, 1);
        PhysicsQueries.SyncTransforms();
        Assert.True(PhysicsQueries.Raycast(new Vector3(1.5f, 0, 0), Vector3.UnitZ, 10f));
    }
}
