using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Game.Harness;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// CPU time of one headless frame of a store busier than a player can make it: stocked, open, 40 shoppers (beyond
/// the store's own capacity, on purpose) and 300 boxes standing about the floor, built with the tests' harness. The
/// goal is at most 1.5 ms a frame. Shoppers who leave are replaced before each iteration.
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class BusyStoreBenchmark
{
    public const int Shoppers = 40;
    public const int Boxes = 300;

    private StoreHarness harness = null!;
    private Tallybrook.Store.StoreManager store = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = new StoreHarness(seed: 21);
        store = harness.StoreScene(demoStock: true);
        store.ToggleOpenState(true);
        var data = DataManager.Instance!;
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

    [IterationSetup]
    public void TopUp()
    {
        for (var i = store.Customers.Count; i < Shoppers; i++)
        {
            store.SpawnCustomer();
            harness.Step();
        }
    }

    [Benchmark]
    public void Frame() => harness.Step();

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();
}
