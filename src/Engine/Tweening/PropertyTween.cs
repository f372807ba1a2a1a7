namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter (or from a fixed start).</summary>
internal sealed class PropertyTween<T, TMath> : Tween where TMath : ITweenMath<T>
{
    private readonly Func<T>? read;
    private readonly Action<T> write;
    private readonly T to;
    private T start = default!;
    private T end = default!;

    public PropertyTween(TweenEngine engine, object? target, Func<T> read, Action<T> write, T to, float duration)
        : base(engine, target, duration, Easing.Default)
    {
        this.read = read;
        this.write = write;
        this.to = to;
    }

    /// <summary>A tween from a fixed value rather than the current one.</summary>
    public PropertyTween(TweenEngine engine, T from, T to, float duration, Action<T> write)
        : base(engine, null, duration, Easing.Default)
    {
        start = from;
        this.write = write;
        this.to = to;
    }

    internal override bool CanBeSpeedBased => true;

    private protected override void Begin()
    {
        if (read is not null) start = read();
        end = IsRelative ? TMath.Offset(start, to) : to;
    }

    private protected override float DistanceToCover() => TMath.Distance(start, end);

    private protected override void Render(int loopIndex, float fraction, float eased) => write(TMath.Lerp(start, end, eased));
}
