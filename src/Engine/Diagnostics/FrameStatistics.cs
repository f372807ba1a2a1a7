using System.Text.Json;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Diagnostics;

/// <summary>
/// Counts every frame of a run: its length, what it drew and what it allocated, plus the loop's CPU time by stage.
/// F3 shows the last second of it over the game (<see cref="FrameStatsOverlay"/>); <see cref="WriteJson"/> writes the
/// whole run at quit. The first <see cref="WarmUpFrames"/> frames (loading, first uploads) are left out of the run's
/// figures. A frame's length comes from the loop's stage clock where the host gave one, else from the frame clock.
/// </summary>
public sealed class FrameStatistics : IFrameSystem
{
    public const int WarmUpFrames = 60;
    public const Key ToggleKey = Key.F3;

    // Room for ten minutes at sixty frames before a list grows.
    private const int ExpectedFrames = 36_000;

    private readonly GameLoop loop;
    private readonly List<float> frameMs = new(ExpectedFrames);
    private readonly List<int> triangles = new(ExpectedFrames);
    private readonly List<int> drawCalls = new(ExpectedFrames);
    private readonly List<long> allocatedPerFrame = new(ExpectedFrames);
    private readonly List<float>[] stageMs = Enumerable.Range(0, StageTimer.StageCount).Select(_ => new List<float>(ExpectedFrames)).ToArray();
    private long allocatedInRun;
    private long lastAllocated;
    private double lastEndMs = double.NaN;
    private long seen;

    private FrameStatistics(GameLoop loop)
    {
        this.loop = loop;
        Overlay = new FrameStatsOverlay(this);
    }

    /// <summary>The loop's statistics, added (with the F3 overlay) on first use.</summary>
    public static FrameStatistics Of(GameLoop loop)
    {
        if (loop.GetSystem<FrameStatistics>() is { } existing) return existing;
        var stats = loop.AddSystem(new FrameStatistics(loop));
        RenderSystem.Of(loop).AddOverlay(stats.Overlay);
        return stats;
    }

    public FrameStatsOverlay Overlay { get; }

    /// <summary>The frames of about the last second, for the overlay.</summary>
    internal RecentFrames Recent { get; } = new();

    /// <summary>Frames counted in the run's figures (after the warm-up).</summary>
    public int Frames => frameMs.Count;

    void IFrameSystem.EndFrame()
    {
        if (Input.Input.WasPressed(ToggleKey)) Overlay.Visible = !Overlay.Visible;

        var stages = loop.Stages;
        var now = stages.NowMs;
        var ms = stages.HasClock ? (double.IsNaN(lastEndMs) ? 0 : now - lastEndMs) : loop.Clock.UnscaledDeltaTime * 1000.0;
        lastEndMs = now;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var allocatedThisFrame = allocated - lastAllocated;
        lastAllocated = allocated;
        var drawn = RenderSystem.Of(loop).LastFrameStats;

        Recent.Add((float)ms, drawn, stages.LastFrameMs);
        if (++seen <= WarmUpFrames) return;
        frameMs.Add((float)ms);
        triangles.Add(drawn.Triangles);
        drawCalls.Add(drawn.DrawCalls);
        allocatedPerFrame.Add(allocatedThisFrame);
        allocatedInRun += allocatedThisFrame;
        var byStage = stages.LastFrameMs;
        for (var s = 0; s < stageMs.Length; s++) stageMs[s].Add((float)byStage[s]);
    }

    /// <summary>The median frame time of the run after the warm-up, milliseconds.</summary>
    public double MedianMs => Percentile(frameMs, 0.5);

    /// <summary>The longest frame of the run after the warm-up, milliseconds.</summary>
    public double WorstMs => frameMs.Count == 0 ? 0 : frameMs.Max();

    /// <summary>The run's figures as JSON: frames, median and 99th-percentile frame time, median triangles and draw calls, bytes allocated a frame.</summary>
    public void WriteJson(Stream into)
    {
        using var json = new Utf8JsonWriter(into, new JsonWriterOptions { Indented = true });
        var medianMs = Percentile(frameMs, 0.5);
        json.WriteStartObject();
        json.WriteNumber("frames", frameMs.Count);
        json.WriteNumber("frameMsMedian", Math.Round(medianMs, 3));
        json.WriteNumber("frameMsP99", Math.Round(Percentile(frameMs, 0.99), 3));
        json.WriteNumber("fpsMedian", medianMs > 0 ? Math.Round(1000 / medianMs, 1) : 0);
        json.WriteNumber("trianglesMedian", Percentile(triangles, 0.5));
        json.WriteNumber("drawCallsMedian", Percentile(drawCalls, 0.5));
        json.WriteNumber("allocatedBytesPerFrame", frameMs.Count == 0 ? 0 : Math.Round((double)allocatedInRun / frameMs.Count, 1));
        // The mean counts what happens now and then (a car setting off, a label's new text, the save at quit); the
        // median is what a steady frame allocates.
        json.WriteNumber("allocatedBytesMedian", Percentile(allocatedPerFrame, 0.5));
        // Where the CPU went in a middle frame; what is left of the frame beyond these is the wait for the display.
        json.WriteStartObject("stageMsMedian");
        for (var s = 0; s < stageMs.Length; s++)
            json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(((FrameStage)s).ToString()), Math.Round(Percentile(stageMs[s], 0.5), 3));
        json.WriteEndObject();
        json.WriteNumber("warmUpFrames", WarmUpFrames);
        json.WriteEndObject();
    }

    public void WriteJson(string path)
    {
        using var file = File.Create(path);
        WriteJson(file);
    }

    internal static double Percentile<T>(List<T> values, double fraction) where T : struct, IComparable<T>
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var at = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return Convert.ToDouble(sorted[Math.Clamp(at, 0, sorted.Length - 1)], System.Globalization.CultureInfo.InvariantCulture);
    }
}
