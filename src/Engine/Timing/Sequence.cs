using System.Collections;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Timing;

/// <summary>
/// A running step sequence: an iterator that yields waits. Yield null for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, any <see cref="IYieldInstruction"/> (conditions, tweens, scene loads),
/// another <see cref="Sequence"/>, or a nested iterator, which runs as a sequence of the same owner and is waited for.
/// </summary>
public sealed class Sequence : IYieldInstruction
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Wait;
    internal double WaitUntilTime;
    internal long WaitFromFrame;
    internal long WaitFixedStep;

    private readonly SequenceScheduler? scheduler;

    internal Sequence(Behaviour? owner, IEnumerator routine, SequenceScheduler? scheduler = null)
    {
        Owner = owner;
        this.scheduler = scheduler;
        Frames.Push(routine);
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised once when the sequence ends, by finishing or by being stopped.</summary>
    public event Action<Sequence>? Ended;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    public void Stop() => End();

    internal void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Frames.Clear();
        Wait = null;
        Owner?.Sequences?.Remove(this);
        scheduler?.NoteEnded();
        Ended?.Invoke(this);
    }

    internal static Sequence Finished()
    {
        var s = new Sequence(null, Enumerable.Empty<object>().GetEnumerator());
        s.IsRunning = false;
        s.Frames.Clear();
        return s;
    }
}
