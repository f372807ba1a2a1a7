/*
 * Checks the values that the kinds of tween produce, and how their settings change them. Cases
 * pairs a way to start a tween with a way to read its result, and one theory runs the whole table
 * at a quarter of the way and at the end. Single facts cover punches, the default ease, relative
 * moves, speed and refused settings. TweenWorld steps time in sixteenths of a second, so the
 * quarter and the end fall exactly on frames.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Tests.Tweening;

public sealed class TweenKindTests
{
    /// <summary>
    /// AtQuarter and AtEnd hold the values expected after 0.25 s and 1 s. Thing hangs under a
    /// holder at x = 10, so the world move to 12 stands at 10.5 after a quarter, while the local
    /// move to 2 stands at 0.5. A single hop has risen to 4 * 0.25 * 0.75 = 0.75 by then, and with
    /// two hops the first is at its peak of 1.
    /// </summary>
    private sealed record Case(Func<TweenWorld, Tween> Make, Func<TweenWorld, Vector4> Read, Vector4 AtQuarter, Vector4 AtEnd);

    /// <summary>
    /// Unused parts stay zero, so positions, colours and single numbers are compared in the same
    /// way.
    /// </summary>
    private static Vector4 V(float x, float y = 0, float z = 0, float w = 0) => new(x, y, z, w);
    private static Vector4 V(Vector3 v) => new(v, 0);

    /// <summary>
    /// Shared by the two cases that animate a plain number. xUnit runs the tests of one class one
    /// after another, so they do not overlap.
    /// </summary>
    private static float number;

    // Every tween lasts one second, linear, so a quarter second in it is a quarter of the way.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["move (world)"] = new(w => w.Thing.MoveTo(new Vector3(12, 4, 0), 1), w => V(w.Thing.Position), V(10.5f, 1), V(12, 4)),
        ["local move"] = new(w => w.Thing.LocalMoveTo(new Vector3(2, 4, 0), 1), w => V(w.Thing.LocalPosition), V(0.5f, 1), V(2, 4)),
        ["local move z"] = new(w => w.Thing.LocalMoveZTo(4, 1), w => V(w.Thing.LocalPosition), V(0, 0, 1), V(0, 0, 4)),
        ["jump, one hop"] = new(w => w.Thing.LocalJumpTo(new Vector3(2, 0, 0), 1, 1, 1), w => V(w.Thing.LocalPosition), V(0.5f, 0.75f), V(2)),
        ["jump, two hops"] = new(w => w.Thing.LocalJumpTo(new Vector3(2, 0, 0), 1, 2, 1), w => V(w.Thing.LocalPosition), V(0.5f, 1), V(2)),
        ["rotate the shortest way"] = new(w =>
            {
                // From 350 to 10 degrees the short way is 20 degrees through zero. A quarter of it
                // gives 355, where forward x is sin(355) = -0.087; the long way round would miss
                // that value.
                w.Thing.Rotation = Rotation.Euler(0, 350, 0);
                return w.Thing.RotateTo(new Vector3(0, 10, 0), 1);
            },
            w => V(w.Thing.Forward), V(-0.0871557f, 0, 0.9961947f), V(0.1736482f, 0, 0.9848077f)),
        ["local rotate"] = new(w => w.Thing.LocalRotateTo(new Vector3(0, 90, 0), 1), w => V(w.Thing.Forward), V(0.3826834f, 0, 0.9238795f), V(1)),
        ["turn past half a turn"] = new(w => w.Thing.LocalTurnBy(Vector3.UnitX, 250, 1), w => V(w.Thing.Forward), V(0, -0.8870108f, 0.4617486f), V(0, 0.9396926f, -0.3420201f)),
        ["scale"] = new(w => w.Thing.ScaleTo(3, 1), w => V(w.Thing.LocalScale), V(1.5f, 1.5f, 1.5f), V(3, 3, 3)),
        ["punch position"] = new(w => w.Thing.PunchPosition(Vector3.UnitY, 1, vibrato: 1), w => V(w.Thing.LocalPosition), V(0, 0.75f), V(0)),
        ["punch scale"] = new(w => w.Thing.PunchScale(Vector3.One, 1, vibrato: 1), w => V(w.Thing.LocalScale), V(1.75f, 1.75f, 1.75f), V(1, 1, 1)),
        ["punch rotation"] = new(w => w.Thing.PunchRotation(new Vector3(0, 0, 40), 1, vibrato: 1), w => V(w.Thing.Up), V(-0.5f, 0.8660254f), V(0, 1)),
        ["fade"] = new(w => w.UiPanel.FadeTo(0, 1), w => Rgba(w.UiPanel.Color), V(1, 1, 1, 0.75f), V(1, 1, 1, 0)),
        ["colour"] = new(w => w.UiPanel.ColorTo(Color.Blue, 1), w => Rgba(w.UiPanel.Color), V(0.75f, 0.75f, 1, 1), V(0, 0, 1, 1)),
        ["anchored position"] = new(w => w.UiPanel.AnchoredPositionTo(new Vector2(100, -40), 1), w => V(w.UiPanel.AnchoredPosition.X, w.UiPanel.AnchoredPosition.Y), V(25, -10), V(100, -40)),
        ["anchored y"] = new(w => w.UiPanel.AnchoredYTo(-40, 1), w => V(w.UiPanel.AnchoredPosition.X, w.UiPanel.AnchoredPosition.Y), V(0, -10), V(0, -40)),
        ["value"] = new(_ => Tweens.Value(2f, 6f, 1, v => number = v), _ => V(number), V(3), V(6)),
        ["getter and setter"] = new(_ =>
            {
                // The getter supplies the start, so the number must be set before the tween runs:
                // 2 + (10 - 2) / 4 = 4.
                number = 2;
                return Tweens.To(() => number, v => number = v, 10f, 1);
            },
            _ => V(number), V(4), V(10)),
    };

    public static TheoryData<string> Kinds => new(Cases.Keys);

    private static Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Distance covers all four parts at once, and the tolerance takes up rounding in the sines and
    /// cosines.
    /// </summary>
    private static void Near(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_where_it_should_be_a_quarter_of_the_way_and_exactly_at_the_end(string kind)
    {
        var world = new TweenWorld();
        var c = Cases[kind];
        var tween = c.Make(world);
        // Only tweens left on the default ease are made linear. One that brings its own ease keeps
        // it, as the expected values rely on it.
        if (tween.Ease == Easing.Default) tween.WithEase(Ease.Linear);

        world.Run(0.25f);
        Near(c.AtQuarter, c.Read(world));
        Assert.True(tween.IsActive);

        // With the first quarter this makes exactly one second, so the tween must be complete and
        // no longer active on this very frame.
        world.Run(0.75f);
        Near(c.AtEnd, c.Read(world));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Punches_swing_past_the_start_by_their_elasticity()
    {
        var world = new TweenWorld();
        world.Thing.PunchPosition(Vector3.UnitY, 1, vibrato: 1, elasticity: 0.5f);
        world.Run(0.75f);
        // At three quarters a quarter of the strength is left, and elasticity 0.5 halves the swing
        // to the far side: -(0.25 * 0.5) = -0.125.
        Assert.Equal(-0.125f, world.Thing.LocalPosition.Y, 4);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_a_relative_move_reads_its_start_after_the_delay()
    {
        var world = new TweenWorld();
        world.Thing.LocalMoveTo(new Vector3(4, 0, 0), 1).Relative().WithDelay(0.5f).OnStart(() => world.Record("start"));
        world.Run(0.25f);
        // Moved during the delay, so the tween has to start from 1 and not from 0. At 1 s it is
        // half way, where out quad gives 1 - 0.5 * 0.5 = 0.75, so x is 1 + 4 * 0.75 = 4. It ends
        // at 1 + 4 = 5.
        world.Thing.LocalPosition = new Vector3(1, 0, 0);
        world.Run(0.75f);
        Assert.Equal(1 + 4 * 0.75f, world.Thing.LocalPosition.X, 4);
        world.Run(0.5f);
        Assert.Equal(5, world.Thing.LocalPosition.X, 4);
        Assert.Equal(["start 0.5"], world.Log);
    }

    [Fact]
    public void A_speed_based_move_takes_its_distance_over_its_speed()
    {
        var world = new TweenWorld();
        // SpeedBased turns the second argument from seconds into units per second: 6 units at 2 a
        // second take 3 s, and 2 units are done after the first.
        var tween = world.Thing.LocalMoveZTo(6, 2).SpeedBased().WithEase(Ease.Linear);
        world.Run(1);
        Assert.Equal(3f, tween.Duration, 4);
        Assert.Equal(2, world.Thing.LocalPosition.Z, 4);
        world.Run(2);
        Assert.Equal(6, world.Thing.LocalPosition.Z, 4);
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_reason()
    {
        var world = new TweenWorld();
        // No frame is run here, so the refusals must come from the building calls themselves. They
        // cover a negative duration, zero loops, zero hops, an elasticity of 2, and a speed for a
        // punch, which ends where it began.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Thing.MoveTo(Vector3.One, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Thing.MoveTo(Vector3.One, 1).WithLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Thing.LocalJumpTo(Vector3.One, 1, 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Thing.PunchScale(Vector3.One, 1, elasticity: 2));
        Assert.Throws<InvalidOperationException>(() => world.Thing.PunchScale(Vector3.One, 1).SpeedBased());
    }
}
