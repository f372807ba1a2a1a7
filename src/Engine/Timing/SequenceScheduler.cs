/*
 * Runs iterators as cooperative step sequences. Start runs a routine at once up to its first wait;
 * Advance steps it and SetWait records what it waits for. Three resume methods share Resume, each
 * with its own test of which sequences are due. Frame and second waits are measured on the
 * FrameClock, so it has to move on before ResumeFrame can release them. A sequence that ends
 * reports through NoteEnded and leaves the list at the close of a pass.
 */
using System.Collections;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Timing;

/// <summary>
/// Resumes the loop's step sequences in the order they were started: most after Update, end-of-frame waits after
/// drawing, fixed-step waits after each physics step.
/// </summary>
public sealed class SequenceScheduler
{
    /// <summary>
    /// Markers compared by reference in IsDue; for the two kinds of seconds the due time is kept in
    /// WaitUntilTime.
    /// </summary>
    private static readonly object NextFrame = new();
    private static readonly object RealSeconds = new();
    private static readonly object ScaledSeconds = new();
    private readonly List<Sequence> running = new();
    private readonly FrameClock clock;
    private readonly Action<Behaviour?, Exception> onError;
    private long fixedSteps;

    private readonly Func<Sequence, bool> dueThisFrame;
    private readonly Func<Sequence, bool> dueAfterFixedStep;
    private bool anyEnded;

    internal SequenceScheduler(FrameClock clock, Action<Behaviour?, Exception> onError)
    {
        this.clock = clock;
        this.onError = onError;
        // Cached once so the resume passes allocate nothing per frame.
        dueThisFrame = s => s.Wait is not WaitForEndOfFrame and not WaitForFixedUpdate && IsDue(s);
        // A wait set while the counter is 5 stores 5 and is due once it reaches 6, so a sequence
        // resumed in this pass cannot be due again in it.
        dueAfterFixedStep = s => s.Wait is WaitForFixedUpdate && s.WaitFixedStep < fixedSteps;
    }

    /// <summary>
    /// Ended sequences still count until a pass removes them.
    /// </summary>
    public int RunningCount => running.Count;

    /// <summary>Starts a sequence; a null owner makes it belong to the loop itself (never stopped by a scene).</summary>
    public Sequence Start(Behaviour? owner, IEnumerator routine)
    {
        if (owner is not null && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
        {
            DevLog.Warning($"A step sequence cannot start on {owner}: its object is inactive or destroyed.");
            // An already ended sequence instead of null, so whoever waits on it carries on.
            return Sequence.Finished();
        }
        var sequence = new Sequence(owner, routine, this);
        // Registered before the first step, because that step may already end the sequence and End
        // takes it off the owner's list.
        if (owner is not null) (owner.Sequences ??= new()).Add(sequence);
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.Sequences is null) return;
        // Works on a copy, since End removes each sequence from the owner's list.
        foreach (var s in owner.Sequences.ToArray()) s.End();
    }

    /// <summary>The frame's main resume pass.</summary>
    internal void ResumeFrame() => Resume(dueThisFrame);

    /// <summary>
    /// Skips IsDue, whose frame check would hold back a wait begun in this frame.
    /// </summary>
    internal void ResumeEndOfFrame() => Resume(static s => s.Wait is WaitForEndOfFrame);

    internal void ResumeAfterFixedStep()
    {
        fixedSteps++;
        Resume(dueAfterFixedStep);
    }

    private void Resume(Func<Sequence, bool> due)
    {
        // Sequences started during the pass land beyond this count; they have already run their
        // first step and wait for a later pass.
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && due(s)) Advance(s);
        }
        if (!anyEnded) return;
        anyEnded = false;
        // Removal comes after the loop so that indexes stay valid, and keeps the starting order.
        running.RemoveAll(static s => !s.IsRunning);
    }

    internal void NoteEnded() => anyEnded = true;

    private bool IsDue(Sequence s)
    {
        // A wait set in frame 7 is not looked at before frame 8, even one of 0 seconds.
        if (clock.FrameCount <= s.WaitFromFrame) return false;
        var wait = s.Wait;
        if (wait == NextFrame) return true;
        // The small margin absorbs rounding from adding up frame times, which could otherwise cost
        // an extra frame.
        if (wait == ScaledSeconds) return clock.ScaledTime + 1e-7 >= s.WaitUntilTime;
        if (wait == RealSeconds) return clock.RealTime + 1e-7 >= s.WaitUntilTime;
        if (wait is IYieldInstruction instruction) return !instruction.KeepWaiting;
        return true;
    }

    private void Advance(Sequence s)
    {
        // The top of the stack is the innermost iterator. Looping lets a nested one start, and its
        // parent continue after it, without losing a frame.
        while (s.IsRunning && s.Frames.Count > 0)
        {
            var frame = s.Frames.Peek();
            bool more;
            try { more = frame.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole sequence, its outer iterators
                // included.
                onError(s.Owner, e);
                s.End();
                return;
            }
            // The step may have stopped its own sequence, which empties the stack, so the Pop
            // below would throw.
            if (!s.IsRunning) return;
            if (!more)
            {
                s.Frames.Pop();
                continue;
            }
            if (frame.Current is IEnumerator nested)
            {
                s.Frames.Push(nested);
                continue;
            }
            SetWait(s, frame.Current);
            return;
        }
        s.End();
    }

    private void SetWait(Sequence s, object? yielded)
    {
        s.WaitFromFrame = clock.FrameCount;
        switch (yielded)
        {
            case null:
                s.Wait = NextFrame;
                break;
            case WaitForSeconds w:
                s.Wait = ScaledSeconds;
                // At scaled time 2, a wait of 0.5 seconds is due at 2.5.
                s.WaitUntilTime = clock.ScaledTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                s.Wait = RealSeconds;
                s.WaitUntilTime = clock.RealTime + w.Seconds;
                break;
            case WaitForEndOfFrame w:
                s.Wait = w;
                s.WaitFromFrame = long.MinValue;
                break;
            case WaitForFixedUpdate w:
                s.Wait = w;
                s.WaitFixedStep = fixedSteps;
                break;
            // Another Sequence also lands here, as it asks to wait while it is running.
            case IYieldInstruction instruction:
                s.Wait = instruction;
                break;
            default:
                DevLog.Warning($"A step sequence of {s.Owner} yielded {yielded.GetType().Name}, which is not a wait; it resumes next frame.");
                s.Wait = NextFrame;
                break;
        }
    }
}
