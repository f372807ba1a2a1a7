namespace Quorrin.Tallybrook.Engine.Timing;

/// <summary>
/// The loop's clock. Scaled time advances by the real frame time times <see cref="TimeScale"/>; fixed steps
/// of <see cref="FixedDeltaTime"/> are taken out of scaled time. All values in seconds.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame never advances time by more than this, so a stall does not turn into a burst of catch-up.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of 0 or more.");
    }

    public float FixedDeltaTime { get; set; } = 0.02f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double ScaledTime { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        ScaledTime += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
