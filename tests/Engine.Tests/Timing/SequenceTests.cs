/*
 * Checks when step sequences start, wait, resume and stop. Setup gives a loop and a Host
 * behaviour, the tests start iterators on the host, and then step the loop by frames or seconds.
 * Most iterators come from Log, which writes a line before and after its one wait, so the order of
 * the log shows when the wait ended. StartSequence runs the first step itself, so a first line
 * appears before the loop has moved.
 */
using System.Collections;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Tests.Timing;

public sealed class SequenceTests
{
    private sealed class Host : Behaviour;

    private static (GameLoop Loop, Host Host) Setup()
    {
        // With rethrowing on, an exception inside a sequence reaches the test instead of being
        // kept by the loop.
        var loop = new GameLoop { RethrowExceptions = true };
        var host = new SceneObject("host").AddComponent<Host>();
        return (loop, host);
    }

    private static IEnumerator Log(List<string> log, string name, object? wait)
    {
        log.Add($"{name} begins");
        yield return wait;
        log.Add($"{name} ends");
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_resumes_after_it()
    {
        var (loop, host) = Setup();
        var log = new List<string>();
        var s = host.StartSequence(Log(log, "a", new WaitForSeconds(0.5f)));
        Assert.Equal(["a begins"], log);
        // The wait is 0.5 s: 0.45 s falls short of it, and another 0.1 s makes 0.55 s and passes
        // it.
        loop.RunFor(0.45f);
        Assert.True(s.IsRunning);
        loop.RunFor(0.1f);
        Assert.Equal(["a begins", "a ends"], log);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_while_real_time_waits_go_on()
    {
        var (loop, host) = Setup();
        var log = new List<string>();
        host.StartSequence(Log(log, "scaled", new WaitForSeconds(0.1f)));
        host.StartSequence(Log(log, "real", new WaitForSecondsRealtime(0.1f)));
        var fixedSteps = 0;
        host.StartSequence(CountFixedSteps(() => fixedSteps++));
        // Scaled time stands still from here, so neither the scaled wait nor the fixed steps move,
        // while the real-time wait of 0.1 s ends within the second.
        loop.Clock.TimeScale = 0f;
        loop.RunFor(1f);
        Assert.Contains("real ends", log);
        Assert.DoesNotContain("scaled ends", log);
        Assert.Equal(0, fixedSteps);

        loop.Clock.TimeScale = 1f;
        loop.RunFor(0.15f);
        Assert.Contains("scaled ends", log);
        // A range is accepted because the count depends on how frames and fixed steps fall within
        // 0.15 s.
        Assert.InRange(fixedSteps, 6, 8);
    }

    private static IEnumerator CountFixedSteps(Action tick)
    {
        while (true)
        {
            // The wait comes before the tick, so starting the sequence does not count as a step.
            yield return WaitForFixedUpdate.Instance;
            tick();
        }
    }

    [Fact]
    public void Nested_sequences_are_waited_for_and_end_of_frame_comes_after_drawing()
    {
        var (loop, host) = Setup();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer begins");
            // An iterator can be yielded as it is, or started first and its handle yielded, as
            // with other below. Both hold Outer until they finish.
            yield return Log(log, "inner", null);
            var other = host.StartSequence(Log(log, "other", new WaitForSeconds(0.05f)));
            yield return other;
            yield return WaitForEndOfFrame.Instance;
            log.Add($"outer ends in frame {Time.FrameCount}");
        }
        host.StartSequence(Outer());
        loop.Run(10);
        Assert.Equal(["outer begins", "inner begins", "inner ends", "other begins", "other ends", "outer ends in frame 5"], log);
    }

    [Fact]
    public void Sequences_stop_with_their_object_but_survive_a_disabled_behaviour()
    {
        var (loop, host) = Setup();
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true) { ticks++; yield return null; }
        }
        var s = host.StartSequence(Tick());
        host.Enabled = false;
        loop.Run(3);
        // One tick comes from the start itself and three from the frames. Disabling the behaviour
        // takes none away, unlike deactivating its object below.
        Assert.Equal(4, ticks);
        Assert.True(s.IsRunning);

        host.SceneObject.SetActive(false);
        loop.Run(3);
        Assert.Equal(4, ticks);
        Assert.False(s.IsRunning);

        host.SceneObject.SetActive(true);
        var again = host.StartSequence(Tick());
        var ended = 0;
        // Destroying the object must raise Ended, and only once, though two more frames run
        // afterwards.
        again.Ended += _ => ended++;
        SceneObject.Destroy(host.SceneObject);
        loop.Run(2);
        Assert.False(again.IsRunning);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Waiting_on_a_condition_and_stopping_one_of_several()
    {
        var (loop, host) = Setup();
        var log = new List<string>();
        var open = false;
        host.StartSequence(Log(log, "until", new WaitUntil(() => open)));
        var doomed = host.StartSequence(Log(log, "doomed", new WaitForSeconds(0.1f)));
        loop.Run(3);
        // The stop comes before the 0.1 s wait is over. The next half second is long enough for
        // "doomed ends" to appear if the stop had not worked.
        host.StopSequence(doomed);
        open = true;
        loop.RunFor(0.5f);
        Assert.Equal(["until begins", "doomed begins", "until ends"], log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        var (_, host) = Setup();
        host.SceneObject.SetActive(false);
        // The refusal is a handle that is not running, not null or an exception, so callers can
        // read IsRunning straight away.
        var s = host.StartSequence(Log(new List<string>(), "x", null));
        Assert.False(s.IsRunning);
    }
}
