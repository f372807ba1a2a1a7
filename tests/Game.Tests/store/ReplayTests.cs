using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>A game is a function of its seed and its input: replayed, it ends in the same save.</summary>
public sealed class ReplayTests
{
    private const int Frames = 2 * 60 * 60;

    [Fact]
    public void The_same_seed_and_input_give_the_same_save_byte_for_byte_after_two_minutes_of_a_busy_store()
    {
        var (first, firstCustomers, firstSold) = Play(seed: 21);
        var (second, secondCustomers, secondSold) = Play(seed: 21);

        Assert.True(firstCustomers > 0 && firstSold > 0, $"the store was not busy: {firstCustomers} customers, {firstSold} units taken");
        Assert.Equal((firstCustomers, firstSold), (secondCustomers, secondSold));
        Assert.Equal(first.Length, second.Length);
        Assert.True(first.AsSpan().SequenceEqual(second), $"the saves differ from byte {first.AsSpan().CommonPrefixLength(second)} on");
    }

    /// <summary>Two minutes of the stocked store, open, with the player walking and looking about; the save written on quitting.</summary>
    private static (byte[] Save, int Customers, int Sold) Play(int seed)
    {
        using var harness = new StoreHarness(seed);
        var store = harness.StoreScene(demoStock: true);
        var stockedBefore = Stock(store);
        store.ToggleOpenState(true);
        var customers = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            Script(harness.Input, frame);
            harness.Step();
            customers = Math.Max(customers, store.Customers.Count);
        }
        var sold = stockedBefore - Stock(store);
        harness.Quit();
        return (File.ReadAllBytes(SaveSystem.PathOf(SaveSystem.SlotFileName(1))), customers, sold);
    }

    /// <summary>Every ten seconds the player walks forward for a second, then turns and clicks at whatever is ahead.</summary>
    private static void Script(ScriptedInput input, int frame)
    {
        switch (frame % 600)
        {
            case 0: input.Hold(Key.W); break;
            case 60: input.Release(Key.W); input.MoveMouse(new System.Numerics.Vector2(90, 10)); break;
            case 90: input.Hold(PointerButton.Left); break;
            case 91: input.Release(PointerButton.Left); break;
        }
    }

    private static int Stock(Tallybrook.Store.StoreManager store) =>
        store.ShelvingUnits.Sum(u => u.Shelves.Sum(s => s.Quantity));
}
