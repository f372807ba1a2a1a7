using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// The loop's running tweens, advanced once a frame after the step sequences: scaled ones by the scaled frame time
/// (so a time scale of 0 holds them), real-time ones by the real frame time. A tween whose target object has been
/// destroyed stops quietly, without callbacks. Tweens made during the advance (in callbacks) first move next frame.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> running = new();
    private bool removals;

    internal TweenEngine() { }

    /// <summary>Tweens playing on their own (a sequence counts once, whatever it holds).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (t.IsRunningAlone) n++;
            return n;
        }
    }

    /// <summary>Whether any running tween animates <paramref name="target"/>, inside a sequence or not.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (t.IsRunningAlone && t.Animates(target)) return true;
        return false;
    }

    /// <summary>
    /// Kills every running tween that animates <paramref name="target"/>; a sequence holding one is killed whole.
    /// Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsRunningAlone || !t.Animates(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every running tween (those made by kill callbacks on the way are left running).</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsRunningAlone) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Add(Tween tween) => running.Add(tween);

    internal void NoteRemoval() => removals = true;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsRunningAlone) continue;
            if (t.HasLostTarget)
            {
                t.KillQuietly();
                continue;
            }
            var delta = t.IsRealTime ? unscaledDelta : scaledDelta;
            if (delta <= 0f) continue;
            try { t.AdvanceRoot(delta); }
            catch (Exception e)
            {
                t.KillQuietly();
                GameLoop.Current.ReportException(null, e);
            }
        }
        if (!removals) return;
        removals = false;
        running.RemoveAll(static t => !t.IsRunningAlone);
    }
}
