using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Game.Harness;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// CPU time of one headless frame of a store busier than a player can make it: both expansions bought, stocked,
/// open, one worker of every kind hired through the staff page's own path, 40 shoppers (beyond the store's own
/// capacity, on purpose) and 300 boxes standing about the floor, built with the tests' harness. The goal is at
/// most 1.5 ms a frame. A shopper counts from its spawn until it has walked out and is gone (those who find every
/// unit taken turn round at once); before each iteration the store spawns replacements up to 40, so the crowd
/// stays at 40 rather than growing with every iteration. An iteration is one second of frames, the figure their
/// mean; the frames are measured after a rehearsal (see <see cref="Setup"/>).
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class BusyStoreBenchmark
{
    public const int Shoppers = 40;
    public const int Boxes = 300;
    public const int FramesPerIteration = 60;

    private StoreHarness harness = null!;
    private Tallybrook.Store.StoreManager store = null!;
    private readonly List<Customer> shoppers = new();

    /// <summary>Seconds of a rehearsal store run and thrown away first, so the measured frames run compiled code.</summary>
    public const float RehearsalSeconds = 120f;

    /// <summary>
    /// A rehearsal first: the runtime compiles the game's code in stages over its first thousands of frames, and a
    /// player meets those frames once per session, not in every frame of a busy afternoon. The measured store is
    /// then built afresh, the same as the rehearsal's.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        Populate();
        for (var second = 0f; second < RehearsalSeconds; second++)
        {
            TopUp();
            harness.Step(FramesPerIteration);
        }
        harness.Dispose();
        shoppers.Clear();
        Populate();
    }

    private void Populate()
    {
        harness = new StoreHarness(seed: 21);
        store = harness.StoreScene(demoStock: true);
        var data = DataManager.Instance!;
        HireEveryKind(data);
        store.ToggleOpenState(true);
        var products = new[] { 101, 107, 140, 102, 110 };
        // Rows of boxes across the sales floor and the street in front of it.
        for (var i = 0; i < Boxes; i++)
        {
            var at = new Vector3(-6.5f + i % 20 * 0.65f, 0.3f + i / 100 * 0.35f, -4f + i / 20 % 5 * 0.55f);
            if (data.GetProductById(products[i % products.Length]) is { } product) Box.Deliver(product, at, Quaternion.Identity);
        }
        TopUp();
        // Long enough for the boxes to settle and the shoppers to spread through the aisles.
        harness.Seconds(15f);
    }

    /// <summary>
    /// Buys both expansions (the stock room opens to sorters and stockers) and hires the first slot of every kind
    /// as the staff page does, once the saved staff have had their turn to come back.
    /// </summary>
    private void HireEveryKind(DataManager data)
    {
        var staff = EmployeeManager.Instance ?? throw new InvalidOperationException("The store scene has no staff manager.");
        if (!harness.RunUntil(() => staff.IsRespawned, 5f)) throw new InvalidOperationException("The saved staff never came back.");
        data.Data.CurrentLevel = 30;
        data.PlayerMoney = 1_000_000m;
        while (!data.Data.IsWarehouseUnlocked)
            if (!store.PurchaseExpansion()) throw new InvalidOperationException("The stock room could not be bought.");
        harness.Step(2);
        foreach (var type in Enum.GetValues<EmployeeType>())
            if (!staff.HireEmployee(new EmployeeData(type, 0)))
                throw new InvalidOperationException($"No {type} could be hired: {string.Join("; ", harness.Messages.Select(m => m.Text).Concat(harness.Warnings))}");
        harness.Step();
    }

    [IterationSetup]
    public void TopUp()
    {
        for (var tries = 0; Alive() < Shoppers && tries < 4 * Shoppers; tries++)
        {
            var before = store.Customers.Count;
            store.SpawnCustomer();
            if (store.Customers.Count > before && store.Customers[^1] is Customer shopper) shoppers.Add(shopper);
            harness.Step();
        }
        EnsureBusy();
    }

    private int Alive()
    {
        shoppers.RemoveAll(static s => s.IsDestroyed || s.SceneObject.IsDestroyPending);
        return shoppers.Count;
    }

    /// <summary>Refuses to measure a store that is not as busy as this benchmark claims.</summary>
    private void EnsureBusy()
    {
        if (Alive() < Shoppers)
            throw new InvalidOperationException($"Only {shoppers.Count} shoppers are about; the benchmark needs {Shoppers}.");
        var working = EmployeeManager.Instance!.Workers.Select(w => w.Type).Distinct().Count();
        if (working < Enum.GetValues<EmployeeType>().Length)
            throw new InvalidOperationException($"Only {working} kinds of staff are at work; the benchmark needs every kind.");
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => harness.Step(FramesPerIteration);

    /// <summary>
    /// Where the time goes: half a minute more with the loop's stage clock running, the mean of each stage and the
    /// slowest frames printed (a busy store may stutter even when its mean is well inside the goal).
    /// </summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        var stages = harness.Loop.Stages;
        stages.UseClock(Stopwatch.GetTimestamp, Stopwatch.Frequency);
        var sums = new double[StageTimer.StageCount];
        var takings = DataManager.Instance!.Data.CurrentSummary?.TotalRevenues ?? 0m;
        const int Seconds = 30;
        var frames = Seconds * FramesPerIteration;
        var frameMs = new double[frames];
        for (var second = 0; second < Seconds; second++)
        {
            TopUp();
            for (var frame = 0; frame < FramesPerIteration; frame++)
            {
                harness.Step();
                // The figures are the frame before's, which is the same half minute shifted by one frame.
                var n = second * FramesPerIteration + frame;
                for (var i = 0; i < sums.Length; i++)
                {
                    sums[i] += stages.LastFrameMs[i];
                    frameMs[n] += stages.LastFrameMs[i];
                }
            }
        }
        Array.Sort(frameMs);
        takings = (DataManager.Instance!.Data.CurrentSummary?.TotalRevenues ?? 0m) - takings;
        var racked = harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Box>()).Count(b => b.IsStored);
        Console.WriteLine("// Stage split, ms a frame: " + string.Join(", ", Enum.GetValues<FrameStage>().Select(s => $"{s} {sums[(int)s] / frames:F3}")) +
            $"; {EmployeeManager.Instance!.Workers.Count()} staff, {shoppers.Count} shoppers, {store.Customers.Count} of them shopping;" +
            $" {takings:0.00} taken at the till in those {Seconds} s, {racked} boxes on racks;" +
            $" frames: median {frameMs[frames / 2]:F3}, 99th percentile {frameMs[frames * 99 / 100]:F3}, worst {frameMs[^1]:F2} ms");
        harness.Dispose();
    }
}
