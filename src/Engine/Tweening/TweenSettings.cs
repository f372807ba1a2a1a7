namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Chained settings for any tween or sequence, each returning the same tween. Set them in the frame the tween is
/// made: it starts moving when the frame's tweens advance. Callbacks added twice both run.
/// </summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an ease.");
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over. Not repeated by loops.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, 0 or more.");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: for ever, until killed).</summary>
    public static T WithLoops<T>(this T tween, int count, LoopStyle style = LoopStyle.Restart) where T : Tween
    {
        if (count is 0 or < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a count of 1 or more, or -1 for endless.");
        if (count < 0 && tween.Parent is not null) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Loops = count;
        tween.LoopStyle = style;
        return tween;
    }

    /// <summary>Runs on real time: it goes on while the time scale is 0 (pause menus, scene fades).</summary>
    public static T InRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value ("move by" rather than "move to").</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Treats the duration given at creation as a speed, in units (or degrees) per second.</summary>
    public static T SpeedBased<T>(this T tween) where T : Tween
    {
        tween.MakeSpeedBased();
        return tween;
    }

    /// <summary>Tags the tween with an object, so that killing by that object stops it.</summary>
    public static T WithTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>When the delay is over and the tween first moves (before the first update).</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    /// <summary>After every frame the tween moved in, once the new value is applied.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>When the last loop has played to its end (also when it is killed with completion asked for).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>When the tween leaves the engine: after completing, or killed. Not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
