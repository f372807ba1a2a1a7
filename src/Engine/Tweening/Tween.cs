using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// A running animation of a value over time, or a <see cref="TweenSequence"/> of them. A tween starts playing
/// the frame it is made (after its delay); it reads its start value when it starts, not when it is made. When its
/// last loop ends it completes and leaves the engine. A step sequence can yield it (or
/// <see cref="WaitForCompletion"/>) to wait until it is complete or killed. Settings are chained with the
/// extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween : IYieldInstruction
{
    private protected readonly TweenEngine Engine;
    private double elapsed;
    private int loop;
    private bool started;
    private bool reachedEnd;
    private bool killed;

    private protected Tween(TweenEngine engine, object? target, float duration, Ease ease)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts a finite number of seconds, 0 or more.");
        Engine = engine;
        Target = target;
        Duration = duration;
        Ease = ease;
        engine.Add(this);
    }

    /// <summary>The object the tween animates (a transform, a UI element), or what it was tagged with; null for none.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop, after the delay. A speed-based tween knows it only once it has started.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many times the tween plays; -1 for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopStyle LoopStyle { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Whether the tween runs on real time, so a time scale of 0 does not hold it.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Whether the duration given at creation is a speed in units (or degrees) per second.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>The sequence this tween plays in, if any; such a tween is driven and stopped only through it.</summary>
    public TweenSequence? Parent { get; internal set; }

    /// <summary>Neither killed nor, for a tween of its own, complete; a tween in a sequence lives as long as the sequence.</summary>
    public bool IsActive => !killed && (Parent is null ? !reachedEnd : Parent.IsActive);

    /// <summary>Whether the last loop has played to its end (a tween in a sequence may be rewound and play again).</summary>
    public bool IsComplete => reachedEnd;

    /// <summary>Delay plus every loop, in seconds; infinite for an endless tween.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Action? Started;
    internal Action? Updated;
    internal Action? Completed;
    internal Action? Killed;

    internal bool HasStarted => started;
    internal bool IsRunningAlone => Parent is null && !killed && !reachedEnd;

    bool IYieldInstruction.KeepWaiting => IsActive && !reachedEnd;

    /// <summary>What a step sequence yields to wait until this tween is complete or killed.</summary>
    public IYieldInstruction WaitForCompletion() => this;

    /// <summary>
    /// Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end (an endless tween to the
    /// end of its current loop), firing what it would have fired on the way. The kill callback runs either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
            throw new InvalidOperationException("This tween plays inside a sequence: kill the sequence instead.");
        if (!IsActive) return;
        if (complete)
        {
            if (Loops < 0) Loops = loop + 1;
            Goto(TotalDuration);
            if (killed) return;
        }
        killed = true;
        Engine.NoteRemoval();
        Killed?.Invoke();
    }

    /// <summary>Jumps to the end and completes at once.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Stops without any callback: its target left the world, or its callback failed.</summary>
    internal void KillQuietly()
    {
        killed = true;
        Engine.NoteRemoval();
    }

    /// <summary>The target has left the world (a destroyed object or component), so animating it would be pointless.</summary>
    internal virtual bool HasLostTarget => IsGone(Target);

    /// <summary>Whether killing by <paramref name="target"/> stops this tween.</summary>
    internal virtual bool Animates(object target) => ReferenceEquals(Target, target);

    /// <summary>Whether <see cref="TweenSettings.SpeedBased"/> makes sense for this kind of tween.</summary>
    internal virtual bool CanBeSpeedBased => false;

    private protected static bool IsGone(object? target) => target switch
    {
        Transform t => t.SceneObject.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>
    /// Shows the tween at a point of loop <paramref name="loopIndex"/>: <paramref name="fraction"/> of the way from
    /// the start (already turned round on a yoyo's way back) and <paramref name="eased"/>, that fraction through the ease.
    /// </summary>
    private protected abstract void Render(int loopIndex, float fraction, float eased);

    /// <summary>Shows the start again (a sequence going back past this tween).</summary>
    private protected virtual void Rewind() => Render(0, 0f, 0f);
}
