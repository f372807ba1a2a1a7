namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>
/// Splits a frame's CPU time between <see cref="FrameStage"/>s. Each moment belongs to exactly one stage: entering a
/// stage charges the time since the last switch to the one being left, and leaving returns to it, so nested stages
/// (an agent's path search inside the simulation) are counted once. Without a <see cref="UseClock">clock</see>
/// (tests, the engine on its own) nothing is read and every figure stays zero; the host supplies one, since only it
/// may read real time. Between frames the time is nobody's (pacing, waiting for the display) unless the host enters a
/// stage there, as the window does around handing the finished picture over.
/// </summary>
public sealed class StageTimer
{
    public const int StageCount = (int)FrameStage.Drawing + 1;

    // One slot past the stages for the time between frames, which is not reported.
    private const int Idle = StageCount;

    private readonly long[] running = new long[StageCount + 1];
    private readonly double[] lastFrame = new double[StageCount];
    private Func<long>? clock;
    private double msPerTick;
    private long mark;
    private int current = Idle;

    public bool HasClock => clock is not null;

    /// <summary>A monotonic tick counter and its ticks a second.</summary>
    public void UseClock(Func<long> ticks, long ticksPerSecond)
    {
        clock = ticks;
        msPerTick = 1000.0 / ticksPerSecond;
        mark = ticks();
    }

    /// <summary>Milliseconds now on the clock (0 without one).</summary>
    public double NowMs => clock is null ? 0 : clock() * msPerTick;

    /// <summary>Milliseconds each stage took in the last complete frame (with what the host did after it).</summary>
    public ReadOnlySpan<double> LastFrameMs => lastFrame;

    /// <summary>Starts charging time to <paramref name="stage"/>; returns the stage to give back to <see cref="Leave"/>.</summary>
    public int Enter(FrameStage stage)
    {
        var previous = current;
        Switch((int)stage);
        return previous;
    }

    /// <summary>Goes back to what was running before the matching <see cref="Enter"/>.</summary>
    public void Leave(int previous) => Switch(previous);

    /// <summary>The loop starts a frame: the last one's figures are published and the count starts afresh.</summary>
    internal void BeginFrame()
    {
        Switch((int)FrameStage.Simulation);
        for (var i = 0; i < StageCount; i++)
        {
            lastFrame[i] = running[i] * msPerTick;
            running[i] = 0;
        }
    }

    internal void EndFrame() => Switch(Idle);

    private void Switch(int to)
    {
        if (clock is not null)
        {
            var now = clock();
            running[current] += now - mark;
            mark = now;
        }
        current = to;
    }
}
