using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Timing;

/// <summary>The current loop's clock, for game code. Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static FrameClock Clock => GameLoop.Current.Clock;

    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the loop began.</summary>
    public static float Now => (float)Clock.ScaledTime;

    /// <summary>Real seconds since the loop began.</summary>
    public static float RealNow => (float)Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;
}
