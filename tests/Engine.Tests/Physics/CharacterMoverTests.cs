using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    private static CharacterMover Walker(PhysicsFixture f, Vector3 at)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = at;
        var mover = o.AddComponent<CharacterMover>();
        f.Loop.Step(1f / 60f);
        return mover;
    }

    /// <summary>Walks as the player does: the horizontal move, then gravity, once a frame.</summary>
    private static void Walk(PhysicsFixture f, CharacterMover mover, Vector3 velocity, float seconds)
    {
        var fall = 0f;
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            if (mover.IsGrounded && fall < 0) fall = 0;
            mover.Move(velocity / 60f);
            fall -= 9.81f / 60f;
            mover.Move(new Vector3(0, fall / 60f, 0));
            f.Loop.Step(1f / 60f);
        }
    }

    [Fact]
    public void Falls_onto_the_floor_and_stands_there()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var mover = Walker(f, new Vector3(0, 1.5f, 0));
        Walk(f, mover, Vector3.Zero, 1.5f);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 0f, 0.02f);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.StaticBox("wall", new Vector3(0, 1, 2), new Vector3(10, 2, 0.2f));
        var mover = Walker(f, Vector3.Zero);
        // 45° into the wall: the forward part is stopped, the sideways part carries on.
        Walk(f, mover, new Vector3(2, 0, 2), 2f);
        var p = mover.Transform.Position;
        Assert.InRange(p.Z, 1.55f, 1.6f);
        Assert.True(p.X > 3f, $"slid to x = {p.X}");
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.15f, false)]
    public void Climbs_only_small_steps(float stepHeight, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.StaticBox("step", new Vector3(0, stepHeight / 2, 3), new Vector3(4, stepHeight, 2));
        var mover = Walker(f, Vector3.Zero);
        Walk(f, mover, new Vector3(0, 0, 1.5f), 2.5f);
        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 2.5f, $"reached z = {p.Z}");
            Assert.InRange(p.Y, stepHeight - 0.01f, stepHeight + 0.02f);
        }
        else Assert.InRange(p.Z, 1.6f, 1.76f);
    }

    [Fact]
    public void Pushes_light_boxes_but_not_heavy_ones()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var light = f.DynamicBox("light", new Vector3(0, 0.2f, 1.5f), mass: 2f);
        var heavy = f.DynamicBox("heavy", new Vector3(3, 0.2f, 1.5f), mass: 50f);
        f.Seconds(2f);
        Assert.True(light.IsSleeping && heavy.IsSleeping);
        var a = Walker(f, Vector3.Zero);
        var b = Walker(f, new Vector3(3, 0, 0));
        for (var t = 0f; t < 2f; t += 1f / 60f)
        {
            a.Move(new Vector3(0, -0.001f, 1.5f / 60f));
            b.Move(new Vector3(0, -0.001f, 1.5f / 60f));
            f.Loop.Step(1f / 60f);
        }
        Assert.True(light.Transform.Position.Z > 2.5f, $"light box at z = {light.Transform.Position.Z}");
        Assert.InRange(heavy.Transform.Position.Z, 1.45f, 1.55f);
        Assert.InRange(b.Transform.Position.Z, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(50f)]
    public void Walks_out_of_a_box_it_was_left_standing_in(float mass)
    {
        // A box shoved against a wall ends up inside the walker's capsule: stepping out of still volumes cannot
        // free it from a body that moves, and it must not be held there for good.
        var f = new PhysicsFixture();
        f.Floor();
        f.StaticBox("wall", new Vector3(0, 1, 1.9f), new Vector3(4, 2, 0.2f));
        f.DynamicBox("box", new Vector3(0, 0.2f, 1.6f), mass: mass);
        f.Seconds(1f);
        var mover = Walker(f, new Vector3(0, 0, 1.2f));
        Walk(f, mover, new Vector3(1.5f, 0, -1.5f), 1f);
        var p = mover.Transform.Position;
        Assert.True(p.Z < 0f && p.X > 1.2f, $"walked to {p}");
    }
}
