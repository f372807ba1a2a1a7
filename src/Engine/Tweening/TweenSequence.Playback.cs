namespace Quorrin.Tallybrook.Engine.Tweening;

public sealed partial class TweenSequence
{
    private protected override void Begin() { }

    private protected override void Render(int loopIndex, float fraction, float eased)
    {
        var target = eased * Duration;
        if (loopIndex != playLoop)
        {
            if (playLoop >= 0 && loopIndex > playLoop)
            {
                // Finish the round we were in before starting the next, so nothing in it is skipped.
                var roundEnd = LoopStyle == LoopStyle.Yoyo && (playLoop & 1) == 1 ? 0f : Duration;
                Sweep(playhead, roundEnd);
                if (!IsActive) return;
                if (LoopStyle == LoopStyle.Restart) RewindAll();
                else playhead = roundEnd;
            }
            else if (playLoop >= 0) RewindAll();
            playLoop = loopIndex;
        }
        Sweep(playhead, target);
        playhead = target;
    }

    private protected override void Rewind()
    {
        RewindAll();
        playLoop = -1;
    }

    private void RewindAll()
    {
        // Latest first, so where tweens share a value the earliest start value is the one left showing.
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.ResetToStart();
        playhead = -1f;
    }

    /// <summary>Moves the playhead from one time to another, showing every tween it touches at that time.</summary>
    private void Sweep(float from, float to)
    {
        if (to >= from)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Callback is not null)
                {
                    if (from < e.At && e.At <= to)
                    {
                        e.Callback();
                        if (!IsActive) return;
                    }
                }
                else if (to >= e.At) Show(e.Tween!, to - e.At);
                if (!IsActive) return;
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var tween = entries[i].Tween;
                if (tween is null) continue;
                if (to < entries[i].At) tween.ResetToStart();
                else Show(tween, to - entries[i].At);
                if (!IsActive) return;
            }
        }
    }

    private static void Show(Tween tween, float time)
    {
        double t = Math.Min(time, tween.TotalDuration);
        if (!tween.HasStarted || t != tween.Elapsed) tween.Goto(t);
    }
}
