using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Bench.EngineCore;

/// <summary>One frame of a scene with 10,000 behaviours that each do a trivial Update; reported per behaviour.</summary>
[ShortFrameJob, MemoryDiagnoser]
public class BehaviourFrameBenchmark
{
    public const int Count = 10_000;
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(seed: 1);
        for (var i = 0; i < Count; i++) new SceneObject($"ticker {i}").AddComponent<Ticker>();
        loop.Run(2);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Frame() => loop.Step(1f / 60f);

    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }
}
