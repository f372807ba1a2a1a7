/*
 * Checks the rotation convention, how positions pass between parent and child, and how components
 * are found through the tree. The rotation tests work on plain values, while the others need a
 * GameLoop made before their scene objects. Results are compared through Near, since turning by
 * sines and cosines leaves small rounding errors.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Scenes;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw 90 turns forward from +z to +x
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]   // positive pitch looks down
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll leaves forward alone
    public void Euler_angles_turn_forward_as_the_convention_says(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(x, y, z)));

    [Fact]
    public void Euler_is_applied_z_then_x_then_y_and_round_trips()
    {
        var q = Rotation.Euler(30, 45, 60);
        // A quaternion product applies its right-hand factor first, so this turns about z, then x,
        // then y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4) *
                       Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6) *
                       Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3);
        Assert.True(Rotation.Angle(expected, q) < 0.01f);
        Near(new Vector3(30, 45, 60), Rotation.ToEuler(q));
        // Angles come back from 0 upwards, so -90 returns as 270.
        Near(new Vector3(0, 270, 0), Rotation.ToEuler(Rotation.Euler(0, -90, 0)));
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_or_resets_the_world_pose()
    {
        _ = new GameLoop();
        var parent = new SceneObject("shelf").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("can", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is doubled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by
        // 10 to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));

        // Without a parent, the scale of 2 has to move into the child's own values for the pose to
        // stay.
        child.SetParent(null, keepWorldPose: true);
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(2, 2, 2), child.LocalScale);

        // Here the local numbers are kept and the world pose changes: (12, 0, 0) doubles to 24,
        // the yaw turns +x to -z, and the parent's 10 is added.
        child.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(12, 0, 0), child.LocalPosition);
        Near(new Vector3(10, 0, -24), child.Position);
        // A parent placed under its own child would form a loop, so this must throw.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Component_lookups_walk_children_and_parents()
    {
        _ = new GameLoop();
        var root = new SceneObject("unit");
        var shelf = new SceneObject("shelf", root.Transform);
        var tag = new SceneObject("tag", shelf.Transform);
        var marker = tag.AddComponent<Marker>();
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        // The search upwards begins at the object itself, which is why the tag finds its own
        // marker while the shelf above it finds none.
        Assert.Same(marker, tag.GetComponentInParent<Marker>());
        Assert.Null(shelf.GetComponentInParent<Marker>());
        Assert.Same(tag.Transform, root.Transform.Find("shelf/tag"));
        Assert.Single(root.GetComponentsInChildren<Marker>());
    }

    private sealed class Marker : Behaviour;
}
