using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// One headless frame of the whole store scene, stocked and open, with shoppers about: the frame the tests' replay
/// plays. Built with the tests' harness, so the benchmark measures the same store the tests check.
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class BusyStoreFrameBenchmark
{
    private StoreHarness harness = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = new StoreHarness(seed: 21);
        harness.StoreScene(demoStock: true).ToggleOpenState(true);
        // Half a minute lets the first shoppers in and about the shelves.
        harness.Seconds(30f);
    }

    [Benchmark]
    public void Frame() => harness.Step();

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();
}
