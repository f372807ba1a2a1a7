/*
 * Keeps frame times, draw figures and stage times in parallel rings sharing one slot index, so a
 * full ring overwrites its oldest frame. FrameStatistics adds a frame at each frame's end; the
 * overlay reads the latest length while visible and asks for a summary when its text is due.
 */
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Diagnostics;

/// <summary>A ring of the last frames' figures: enough for a second even at a few hundred frames a second.</summary>
internal sealed class RecentFrames
{
    public const int Capacity = 512;

    private readonly float[] frameMs = new float[Capacity];
    private readonly RenderStats[] drawn = new RenderStats[Capacity];
    private readonly double[,] stageMs = new double[Capacity, StageTimer.StageCount];
    private readonly float[] scratch = new float[Capacity];
    /// <summary>
    /// The slot the next Add writes; the newest frame sits just before it, in slot 511 when this is
    /// 0.
    /// </summary>
    private int next;
    private int count;

    public void Add(float ms, RenderStats stats, ReadOnlySpan<double> stages)
    {
        frameMs[next] = ms;
        drawn[next] = stats;
        for (var s = 0; s < stages.Length; s++) stageMs[next, s] = stages[s];
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    public float LatestMs => count == 0 ? 0 : frameMs[Index(0)];

    /// <summary>The summary of the newest frames adding up to about a second.</summary>
    public RecentSummary Summarise()
    {
        var n = 0;
        var total = 0.0;
        // The frame that reaches 1000 ms still counts: at 300 ms each, n is 4 and Seconds 1.2.
        while (n < count && total < 1000)
        {
            total += frameMs[Index(n)];
            n++;
        }
        var summary = new RecentSummary { Frames = n, Seconds = total / 1000 };
        // Leaves before the division by n; StageMs keeps its zeros, so the overlay can still index
        // it.
        if (n == 0) return summary;
        var stages = new double[StageTimer.StageCount];
        for (var i = 0; i < n; i++)
        {
            var at = Index(i);
            scratch[i] = frameMs[at];
            for (var s = 0; s < stages.Length; s++) stages[s] += stageMs[at, s];
        }
        for (var s = 0; s < stages.Length; s++) stages[s] /= n;
        // Sorts the first n only, since later entries may be left from a longer summary.
        Array.Sort(scratch, 0, n);
        // For an even n this is the upper middle value, the third smallest of 4.
        summary.MedianMs = scratch[n / 2];
        summary.WorstMs = scratch[n - 1];
        summary.StageMs = stages;
        summary.Drawn = drawn[Index(0)];
        return summary;
    }

    // The i-th newest frame.
    private int Index(int i) => (next - 1 - i + Capacity) % Capacity;
}

internal sealed class RecentSummary
{
    public int Frames;
    public double Seconds;
    public float MedianMs;
    public float WorstMs;
    public double[] StageMs = new double[StageTimer.StageCount];
    public RenderStats Drawn;
}
