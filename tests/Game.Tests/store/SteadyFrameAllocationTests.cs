using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>
/// The whole store, stocked and open with shoppers walking its aisles, allocates nothing in a steady frame: garbage
/// made every frame turns into collection pauses a player feels as stutter. Frames in which something happens (a
/// shopper takes a product, a tween starts, a path is found) may allocate; the ordinary frame between them may not,
/// so the frame in the middle of a run, by what it allocated, must have allocated nothing.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_the_open_store_with_shoppers_allocates_nothing()
    {
        using var harness = new StoreHarness(seed: 21);
        var store = harness.StoreScene(demoStock: true);
        store.ToggleOpenState(true);
        for (var i = 0; i < 40; i++)
        {
            store.SpawnCustomer();
            harness.Step();
        }
        harness.Seconds(10f);
        Assert.NotEmpty(store.Customers);

        var frames = new long[300];
        for (var i = 0; i < frames.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            harness.Step();
            frames[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(frames);
        Assert.True(frames[frames.Length / 2] == 0,
            $"the middle frame allocated {frames[frames.Length / 2]} bytes; the frames in order of what they allocated: {string.Join(", ", frames.Where(f => f > 0))}");
    }
}
