using System.Collections;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Bench.EngineCore;

/// <summary>
/// One frame with 5,000 running step sequences, each waiting a frame at a time, or a second of game time over and
/// over (one shared wait object, so only the scheduler's own cost is measured), or half of each; reported per sequence.
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class SequenceFrameBenchmark
{
    public const int Count = 5_000;
    private static readonly WaitForSeconds OneSecond = new(1f);
    private GameLoop loop = null!;

    public enum Waits { NextFrame, Seconds, Mixed }

    [Params(Waits.NextFrame, Waits.Seconds, Waits.Mixed)]
    public Waits Wait { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(seed: 1);
        var host = new SceneObject("host").AddComponent<Host>();
        for (var i = 0; i < Count; i++) host.StartSequence(Wait == Waits.NextFrame || (Wait == Waits.Mixed && i % 2 == 0) ? EveryFrame() : EverySecond());
        loop.Run(2);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Frame() => loop.Step(1f / 60f);

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator EverySecond()
    {
        while (true) yield return OneSecond;
    }

    private sealed class Host : Behaviour;
}
