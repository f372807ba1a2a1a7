/*
 * Checks the life of a running tween: looping, killing, losing its object, pausing, being waited
 * for and failing. The tests build tweens on a TweenWorld, run it for a set time, then read
 * positions, flags and callback logs. Tweens made through extension methods or Tweens are advanced
 * by the world's loop, so RunningCount and KillAll speak of that shared set. The last test steps
 * the tweens by hand to watch their allocations.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Support;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Tests.Tweening;

public sealed class TweenPlaybackTests
{
    /// <summary>
    /// After 1.25 s the second loop is a quarter done: Restart stands at 0.25, and Yoyo, on its way
    /// back, at 0.75. Yoyo ends where it began.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, 0.25f, 1f)]
    [InlineData(LoopStyle.Yoyo, 0.75f, 0f)]
    public void Two_loops_restart_or_come_back(LoopStyle style, float afterOneAndAQuarter, float atTheEnd)
    {
        var world = new TweenWorld();
        var completions = 0;
        // Completion belongs to the tween as a whole, so it must not fire at the end of the first
        // loop.
        world.Thing.LocalMoveXTo(1, 1).WithEase(Ease.Linear).WithLoops(2, style).OnComplete(() => completions++);
        world.Run(1.25f);
        Assert.Equal(afterOneAndAQuarter, world.Thing.LocalPosition.X, 4);
        Assert.Equal(0, completions);
        world.Run(1f);
        Assert.Equal(atTheEnd, world.Thing.LocalPosition.X, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_spin_keeps_turning_until_killed_and_then_stays_where_it_is()
    {
        var world = new TweenWorld();
        var log = new List<string>();
        var spin = world.Thing.LocalTurnBy(Vector3.UnitX, 360, 1).WithEase(Ease.Linear).WithLoops(-1)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // A hundred full turns and a quarter more, which takes forward from +Z to -Y.
        world.Run(100.25f);
        Assert.True(spin.IsActive);
        AssertNear(new Vector3(0, -1, 0), world.Thing.Forward);

        // A plain Kill neither jumps to the end nor reports completion; only the kill callback
        // runs.
        spin.Kill();
        world.Run(0.5f);
        AssertNear(new Vector3(0, -1, 0), world.Thing.Forward);
        Assert.Equal(["kill"], log);
        Assert.Equal(0, world.Loop.Tweens.RunningCount);
    }

    [Fact]
    public void Killing_by_target_stops_that_targets_tweens_and_sequences_holding_one()
    {
        var world = new TweenWorld();
        var (a, b) = (world.NewObject("a"), world.NewObject("b"));
        a.LocalMoveXTo(1, 1);
        var sequence = Tweens.Sequence().Append(b.ScaleTo(2, 1)).Join(a.ScaleTo(2, 1));
        var other = b.LocalMoveXTo(1, 1);
        var completed = false;
        // The target is the scene object and not its transform, so killing by the transform a
        // leaves this tween alone.
        var tagged = Tweens.Value(0f, 1f, 1, _ => { }).WithTarget(a.SceneObject).OnComplete(() => completed = true);
        world.Run(0.5f);

        // The two are the move of a and the sequence. Holding one tween of a is enough to end the
        // whole sequence, including its scaling of b.
        Assert.Equal(2, a.KillTweens());
        Assert.False(sequence.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal(1, Tweens.Kill(a.SceneObject, complete: true));
        Assert.True(completed);
        Assert.True(Tweens.IsTweening(b));
        // Only the separate move of b is left by now.
        Assert.Equal(1, Tweens.KillAll());
        Assert.False(Tweens.IsTweening(b));
        Assert.False(tagged.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var world = new TweenWorld();
        var log = new List<string>();
        world.Thing.LocalMoveXTo(1, 1).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Tweens.Sequence().Append(world.NewObject("other").ScaleTo(2, 1)).Join(world.Thing.ScaleTo(2, 1)).OnKill(() => log.Add("sequence kill"));
        world.Run(0.25f);
        // The holder is the parent of Thing, so Thing goes with it. No callback may run, not even
        // OnKill, and the sequence ends too, although its first tween belongs to an object that
        // still exists.
        SceneObject.Destroy(world.Holder.SceneObject);
        world.Run(2f);
        Assert.Empty(log);
        Assert.Equal(0, world.Loop.Tweens.RunningCount);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_tweens_while_real_time_ones_go_on()
    {
        var world = new TweenWorld();
        var (scaled, real) = (world.NewObject("scaled"), world.NewObject("real"));
        scaled.LocalMoveXTo(1, 1).WithEase(Ease.Linear);
        real.LocalMoveXTo(1, 1).WithEase(Ease.Linear).InRealTime();
        world.Run(0.25f);
        world.Loop.Clock.TimeScale = 0f;
        // Half a second passes in real time only: the scaled tween stays at 0.25 and the real one
        // goes on to 0.75.
        world.Run(0.5f);
        Assert.Equal(0.25f, scaled.LocalPosition.X, 4);
        Assert.Equal(0.75f, real.LocalPosition.X, 4);

        world.Loop.Clock.TimeScale = 1f;
        world.Run(0.5f);
        Assert.Equal(0.75f, scaled.LocalPosition.X, 4);
        Assert.Equal(1f, real.LocalPosition.X);
    }

    [Fact]
    public void A_step_sequence_waits_for_a_tween_or_sequence_and_a_kill_ends_the_wait()
    {
        var world = new TweenWorld();
        var host = new SceneObject("host").AddComponent<TweenWorld.Host>();
        Tween? doomed = null;
        IEnumerator Routine()
        {
            yield return world.Thing.LocalMoveXTo(1, 0.5f).WaitForCompletion();
            world.Record($"moved to {world.Thing.LocalPosition.X}");
            // A sequence can be yielded directly as well as through WaitForCompletion. The pause
            // and the scaling take 0.5 s, which moves the log from 0.5625 to 1.0625.
            yield return Tweens.Sequence().AppendInterval(0.25f).Append(world.Thing.ScaleTo(2, 0.25f));
            world.Record("sequence done");
            doomed = world.Thing.LocalMoveXTo(5, 10);
            yield return doomed.WaitForCompletion();
            world.Record("wait over");
        }
        host.StartSequence(Routine());
        world.Run(1.5f);
        // The routine set doomed at 1.0625, so it is not null at 1.5. The kill comes long before
        // its 10 s are up, and the wait ends one frame later.
        doomed!.Kill();
        world.Run(0.0625f);
        // A wait ends on the frame after the tween's last step, as a wait for seconds does.
        Assert.Equal(["moved to 1 0.5625", "sequence done 1.0625", "wait over 1.5625"], world.Log);
    }

    [Fact]
    public void A_failing_callback_stops_its_own_tween_and_is_reported_while_the_others_go_on()
    {
        var world = new TweenWorld();
        // With rethrowing on, the exception would leave Run and end the test. Off, the loop counts
        // it and carries on.
        world.Loop.RethrowExceptions = false;
        var other = world.NewObject("other");
        var failing = world.Thing.LocalMoveXTo(1, 1).OnUpdate(() => throw new InvalidOperationException("broken"));
        var fine = other.LocalMoveXTo(1, 1);
        world.Run(1.5f);
        // The callback would throw on each later update, so a count of one over 1.5 s shows that
        // the tween stopped after the first.
        Assert.Equal(1, world.Loop.ExceptionCount);
        Assert.False(failing.IsActive);
        Assert.False(failing.IsComplete);
        Assert.True(fine.IsComplete);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var world = new TweenWorld();
        for (var i = 0; i < 50; i++)
        {
            var t = world.NewObject($"t{i}");
            t.LocalMoveTo(Vector3.One, 10).OnUpdate(() => { });
            t.LocalJumpTo(Vector3.One, 1, 2, 10);
            t.PunchRotation(Vector3.UnitZ * 15, 10);
            // A round lasts 1.5 s and repeats without end, so rewinding and the callback are part
            // of the measured work. The other tweens last 10 s.
            Tweens.Sequence().AppendInterval(0.5f).Append(t.ScaleTo(2, 1)).AppendCallback(() => { }).WithLoops(-1);
        }
        // Advance is called directly, which leaves the rest of the loop out of the measurement.
        SteadyFrames.AllocateNothing(() => world.Loop.Tweens.Advance(0.02f, 0.02f), 100);
    }

    /// <summary>
    /// Looser than the check for single tweens, as the angle here comes after a hundred turns.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
