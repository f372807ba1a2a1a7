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

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Walks at 7.5 m/s into a box at rest (its near face 0.8 m ahead, <paramref name="aside"/> metres off the
    /// walker's line) for a third of a second of contact, then stands still for a second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1.5f, 1.2f)]     // a light box is shoved at the most a walker may shove it
    [InlineData(8f, 0f, 0.53f, 0.45f)]   // a heavy one more slowly, the walker keeping to its pace
    [InlineData(1f, 0.45f, 1.5f, 5f)]    // a glancing blow: the walker slides off it, hardly slowed
    public void Shoves_a_box_no_faster_than_its_weight_allows_and_it_stops_soon_after(float mass, float aside, float fastest, float walkerPace)
    {
        var f = new PhysicsFixture();
        f.StaticBox("floor", new Vector3(0, -0.25f, 0), new Vector3(60, 0.5f, 60));
        var box = f.DynamicBox("box", new Vector3(aside, 0.2f, 1f), mass: mass);
        f.Seconds(1f);
        var mover = Walker(f, new Vector3(0, 0, -2f));
        var walk = new Vector3(0, 0, 7.5f);
        for (var t = 0f; Flat(box.Velocity) < 0.01f; t += 1f / 60f)
        {
            Assert.True(t < 1f, "the walker never reached the box");
            Walk(f, mover, walk, 1f / 60f);
        }
        var reached = mover.Transform.Position.Z;
        var top = 0f;
        for (var t = 0f; t < 0.3f; t += 1f / 60f)
        {
            Walk(f, mover, walk, 1f / 60f);
            top = MathF.Max(top, Flat(box.Velocity));
        }
        var pace = (mover.Transform.Position.Z - reached) / 0.3f;
        Walk(f, mover, Vector3.Zero, 1f);

        Assert.InRange(top, 0f, fastest + 0.02f);
        Assert.True(pace >= walkerPace, $"the walker kept {pace} m/s");
        Assert.True(Flat(box.Transform.Position - new Vector3(aside, 0.2f, 1f)) < 1.5f, $"the box slid to {box.Transform.Position}");
        Assert.True(Flat(box.Velocity) < 0.02f, $"the box still moves at {box.Velocity}");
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
