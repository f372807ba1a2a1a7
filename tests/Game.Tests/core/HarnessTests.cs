/*
 * Checks that game state kept in statics does not leak from one StoreHarness into the next. One
 * test fails when HarnessGlobals meets a static it does not know; the other dirties the globals
 * through one harness, disposes it and inspects them through a second.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class HarnessTests
{
    [Fact]
    public void Every_static_the_game_keeps_is_reset_by_the_harness_or_known_as_a_cache()
    {
        var unknown = HarnessGlobals.Unknown().ToList();
        Assert.True(unknown.Count == 0,
            $"The harness does not know these globals: {string.Join(", ", unknown)}. Reset each in HarnessGlobals.Reset, or list it there as a cache.");
    }

    [Fact]
    public void A_new_harness_starts_without_the_last_ones_managers_subscribers_or_launch_flags()
    {
        // The block form disposes the first harness before the second is built, so the two do not
        // overlap.
        using (var first = new StoreHarness())
        {
            first.Open(slot: 3);
            first.Hud();
            LaunchSettings.DemoStock = true;
            first.Store(new System.Numerics.Vector3(4, 4, 4), default);
            first.Step();
            // Proves there was something to clear; without it the null checks below could pass on
            // a harness that had set nothing.
            Assert.NotNull(UIManager.Instance);
        }

        using var second = new StoreHarness();
        Assert.Null(DataManager.Instance);
        Assert.Null(UIManager.Instance);
        Assert.Null(StoreManager.Instance);
        Assert.Null(LaunchSettings.Slot);
        Assert.False(LaunchSettings.DemoStock);
        PlayerMessages.Log("only the new harness hears this");
        Assert.Equal(["only the new harness hears this"], second.Messages.Select(m => m.Text));
    }
}
