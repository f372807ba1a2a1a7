using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Quorrin.Tallybrook.Bench.Store;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Bench.Saving;

/// <summary>
/// The first save in a process, as a player's first save of a session meets it: nothing of saving has run yet, so
/// its code is not compiled and nothing it builds once is built. Every launch is a fresh process that builds the late
/// store (the harness, headless) and then saves once, timed; the goal is under 20 ms. The bare write of the
/// busy-store record into memory, also the first in its process, shows how much of that is the writer's own.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 12, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class FirstSaveBenchmark
{
    private StoreHarness? harness;
    private GameData busy = null!;

    [GlobalSetup(Target = nameof(FirstSaveOfTheLateStore))]
    public void BuildTheLateStore()
    {
        harness = new StoreHarness(seed: 5);
        LateStore.BuildStocked(harness);
    }

    [GlobalSetup(Target = nameof(FirstWriteOfTheBusyRecord))]
    public void BuildTheBusyRecord() => busy = SaveFileBenchmarks.BusyStore();

    [Benchmark]
    public bool FirstSaveOfTheLateStore() => DataManager.Instance!.SaveGameData();

    [Benchmark]
    public long FirstWriteOfTheBusyRecord()
    {
        using var stream = new MemoryStream(64 * 1024);
        SaveSystem.Write(stream, busy);
        return stream.Length;
    }

    [GlobalCleanup]
    public void Cleanup() => harness?.Dispose();
}
