namespace Quorrin.Tallybrook.Engine.Tweening;

public abstract partial class Tween
{
    private float speed;
    private bool showingStart;

    /// <summary>Seconds since the tween was made, its delay included.</summary>
    internal double Elapsed => elapsed;

    /// <summary>Moves a tween of its own on by one frame's worth of its clock; completing removes it from the engine.</summary>
    internal void AdvanceRoot(float delta)
    {
        Goto(elapsed + delta);
        if (killed || !reachedEnd) return;
        Engine.NoteRemoval();
        Killed?.Invoke();
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds since it was made. Sequences call this for their tweens in
    /// either direction; a tween of its own only moves forwards.
    /// </summary>
    internal void Goto(double time)
    {
        elapsed = Math.Max(time, 0d);
        if (elapsed < Delay)
        {
            if (started) ShowStart();
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            if (IsSpeedBased) Duration = speed > 0f ? DistanceToCover() / speed : 0f;
            Started?.Invoke();
            if (killed) return;
        }

        var played = elapsed - Delay;
        float fraction;
        bool done;
        if (Loops >= 0 && (Duration <= 0f || played >= (double)Duration * Loops))
        {
            loop = Math.Max(Loops - 1, 0);
            fraction = 1f;
            done = true;
        }
        else if (Duration <= 0f)
        {
            // An endless tween of no length has nothing to repeat: it completes at once.
            loop = 0;
            fraction = 1f;
            done = true;
        }
        else
        {
            var rounds = played / Duration;
            loop = (int)Math.Min(Math.Floor(rounds), int.MaxValue - 1);
            fraction = (float)(rounds - loop);
            done = false;
        }

        if (LoopStyle == LoopStyle.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        showingStart = false;
        Render(loop, fraction, Easing.Evaluate(Ease, fraction));
        Updated?.Invoke();
        if (killed) return;

        if (!done) reachedEnd = false;
        else if (!reachedEnd)
        {
            reachedEnd = true;
            Completed?.Invoke();
        }
    }

    /// <summary>Back to the state before the first frame, start values shown (a sequence rewinding).</summary>
    internal void ResetToStart()
    {
        if (!started) return;
        elapsed = 0d;
        ShowStart();
    }

    private void ShowStart()
    {
        loop = 0;
        reachedEnd = false;
        if (showingStart) return;
        showingStart = true;
        Rewind();
    }

    internal void MakeSpeedBased()
    {
        if (!CanBeSpeedBased) throw new InvalidOperationException($"A {GetType().Name} cannot be speed-based.");
        if (started) throw new InvalidOperationException("A tween becomes speed-based before it starts.");
        IsSpeedBased = true;
        speed = Duration;
    }

    /// <summary>Units (or degrees) between start and end, for speed-based tweens.</summary>
    private protected virtual float DistanceToCover() => 0f;
}
