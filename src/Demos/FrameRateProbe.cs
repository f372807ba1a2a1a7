using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// Lets the window run as fast as it can and prints the median frame rate of the run (after a warm-up) when the
/// game quits, as "render-bench: median N fps ...". The frame times are the window's real ones.
/// </summary>
internal sealed class FrameRateProbe : Behaviour
{
    private const int WarmUpFrames = 30;
    private readonly List<float> frameSeconds = new();

    protected override void Awake() => RenderSystem.Current.TargetFrameRate = 0;

    protected override void Update()
    {
        if (Time.FrameCount > WarmUpFrames && Time.UnscaledDeltaTime > 0) frameSeconds.Add(Time.UnscaledDeltaTime);
    }

    protected override void OnApplicationQuit()
    {
        if (frameSeconds.Count == 0)
        {
            Console.WriteLine("render-bench: no frames measured (run longer than the warm-up, in a window).");
            return;
        }
        frameSeconds.Sort();
        var median = frameSeconds[frameSeconds.Count / 2];
        var stats = RenderSystem.Current.LastFrameStats;
        Console.WriteLine($"render-bench: median {1 / median:F1} fps over {frameSeconds.Count} frames ({stats.DrawCalls} draw calls, {stats.Instances} instances, {stats.Triangles} triangles)");
    }
}
