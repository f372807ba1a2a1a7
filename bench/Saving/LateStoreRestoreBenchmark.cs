using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Quorrin.Tallybrook.Bench.Store;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Bench.Saving;

/// <summary>
/// Restoring the late store (both expansions, 60 pieces, every shelf full, stacked racks, loose boxes, a full staff)
/// once its scene has loaded: the data manager's rebuild through the save participants, timed alone. Each iteration
/// loads the store scene afresh over an empty slot, so the rebuild meets the authored furniture it replaces, as in a
/// game; the goal is under 50 ms.
/// </summary>
[MemoryDiagnoser]
[RestoreJob]
public class LateStoreRestoreBenchmark
{
    private StoreHarness harness = null!;
    private byte[] file = [];
    private GameData saved = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = new StoreHarness(seed: 5);
        LateStore.BuildStocked(harness);
        if (!DataManager.Instance!.SaveGameData()) throw new InvalidOperationException("the late store did not save");
        file = File.ReadAllBytes(SaveSystem.PathOf(SaveSystem.SlotFileName(1)));
        Console.WriteLine($"// late store save: {file.Length:N0} bytes, {SaveSystem.Read(new MemoryStream(file)).SavedFurnitures.Count} pieces");
    }

    [IterationSetup]
    public void LoadTheScene()
    {
        harness.Restart(seed: 5);
        if (!harness.Loop.Scenes.IsRegistered(StoreScene.SceneName)) SceneCatalog.RegisterAll(harness.Loop.Scenes);
        // An empty slot: the scene wakes as a new game, its authored furniture not yet started.
        LaunchSettings.Slot = 2;
        LaunchSettings.DemoStock = false;
        harness.Loop.Scenes.LoadScene(StoreScene.SceneName);
        harness.Step();
        saved = SaveSystem.Read(new MemoryStream(file, writable: false));
    }

    [Benchmark]
    public void Restore() => DataManager.Instance!.PlaySaved(saved);

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    /// <summary>One restore per iteration, in this process (the harness builds the scene before each).</summary>
    private sealed class RestoreJobAttribute() : JobConfigBaseAttribute(Job.Default
        .WithStrategy(RunStrategy.Monitoring).WithWarmupCount(3).WithIterationCount(15)
        .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
}
