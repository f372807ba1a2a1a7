namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as a single tween: looped, eased (linear unless set),
/// delayed, killed and waited for as a whole. It is built before its first frame; once playing it cannot change.
/// Callbacks fire when the playhead passes them going forwards. The tweens put in it stop playing on their own.
/// </summary>
public sealed partial class TweenSequence : Tween
{
    private readonly List<Entry> entries = new();
    private float lastPlaced;
    private int playLoop = -1;
    private float playhead = -1f;

    internal TweenSequence(TweenEngine engine) : base(engine, null, 0f, Ease.Linear) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last (or the last interval or callback).</summary>
    public TweenSequence Join(Tween tween) => Place(lastPlaced, tween);

    /// <summary>Adds a tween that starts <paramref name="atSeconds"/> after the sequence does.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween) => Place(CheckTime(atSeconds), tween);

    public TweenSequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastPlaced = Duration;
        Duration += CheckTime(seconds);
        return this;
    }

    /// <summary>Pushes everything added so far later by <paramref name="seconds"/>.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        CheckOpen();
        CheckTime(seconds);
        for (var i = 0; i < entries.Count; i++) entries[i] = entries[i] with { At = entries[i].At + seconds };
        lastPlaced += seconds;
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a callback that fires at the end of everything so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float atSeconds, Action callback)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Entry(CheckTime(atSeconds), null, callback));
        lastPlaced = atSeconds;
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    internal override bool HasLostTarget
    {
        get
        {
            if (IsGone(Target)) return true;
            foreach (var e in entries)
                if (e.Tween is { } t && t.HasLostTarget) return true;
            return false;
        }
    }

    internal override bool Animates(object target)
    {
        if (ReferenceEquals(Target, target)) return true;
        foreach (var e in entries)
            if (e.Tween is { } t && t.Animates(target)) return true;
        return false;
    }

    private TweenSequence Place(float at, Tween tween)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("That tween already plays in a sequence.");
        if (!tween.IsActive || tween.HasStarted) throw new InvalidOperationException("Only a tween that has not started yet can join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("An endless tween has no end to place after: loop the sequence instead.");
        if (tween.IsSpeedBased) throw new InvalidOperationException("A speed-based tween has no known length to place in a sequence.");
        tween.Parent = this;
        Engine.NoteRemoval();
        Add(new Entry(at, tween, null));
        lastPlaced = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    // Kept in order of start time (ties in order of addition), which is the order they play in.
    private void Add(Entry entry)
    {
        var i = entries.Count;
        while (i > 0 && entries[i - 1].At > entry.At) i--;
        entries.Insert(i, entry);
    }

    private void CheckOpen()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        if (Parent is not null) throw new InvalidOperationException("Build a sequence before putting it in another.");
    }

    private static float CheckTime(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are a finite number of seconds, 0 or more.");

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
