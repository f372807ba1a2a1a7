/*
 * Runs whole games with the autoplayer at the controls and checks the outcome from its ledger and
 * the saved slot. PlayDays sets up the loop and the static launch settings, loads the store scene,
 * runs until the game quits and hands back the finished run; AutoplayGrowthTests plays its saved
 * games through it too.
 */
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Player.Autoplay;

namespace Quorrin.Tallybrook.Game.Tests.Player;

/// <summary>The store playing itself headless, as <c>--autoplay --headless</c> runs it.</summary>
public sealed class AutoplayTests
{
    /// <summary>Plays <paramref name="days"/> whole days of slot 1 headless, a new game or the slot's saved one, as <c>--autoplay --headless</c> does.</summary>
    internal static Autoplayer PlayDays(StoreHarness harness, int days, bool demoStock = false)
    {
        var loop = harness.Loop;
        loop.AddSystem(new HeadlessScreen(harness.Input));
        AudioSystem.Use(new NullAudioDevice(), loop);
        LaunchSettings.Slot = 1;
        LaunchSettings.DemoStock = demoStock;
        // At this rate the 14 opening hours, 840 minutes, take 840 / 20 = 42 s of game time.
        LaunchSettings.ClockRate = 20f;
        LaunchSettings.AutoplayDays = days;
        SceneCatalog.RegisterAll(loop.Scenes);
        loop.Scenes.LoadScene(StoreScene.SceneName);
        // The frame count is only a ceiling: the run should quit by itself after its days, and the
        // next line fails if the frames ran out first.
        HeadlessHost.Run(loop, frames: 200_000);
        Assert.True(loop.HasQuit);
        return Autoplayer.LastRun!;
    }

    [Fact]
    public void A_stocked_store_serves_its_customers_through_the_till_and_keeps_its_books_through_two_days()
    {
        using var harness = new StoreHarness(seed: 1);
        var run = PlayDays(harness, days: 2, demoStock: true);

        Assert.Equal(2, run.DaysPlayed);
        Assert.Empty(run.Ledger.Failures);
        Assert.Empty(harness.Warnings);
        // A served customer has bought at least one unit, so units can't be fewer than customers.
        Assert.True(run.CustomersServed > 0 && run.Ledger.UnitsSold >= run.CustomersServed, $"{run.CustomersServed} served, {run.Ledger.UnitsSold} units sold");
        Assert.True(run.Ledger.Revenue > 0);
        // The quit that ends the run saves the slot, the third day begun.
        var saved = SaveSystem.LoadFile(harness.Folder.File(SaveSystem.SlotFileName(1) + SaveSystem.Extension)).Data!;
        Assert.Equal(3, saved.TotalDays);
        Assert.Equal(run.Data!.PlayerMoney, saved.PlayerMoney);
        // Leaves out the new day's summary, so it holds only while day three has not changed the
        // balance.
        Assert.Equal(run.Ledger.StartBalance + run.Ledger.Revenue - run.Ledger.Spending, saved.PlayerMoney);
    }

    [Fact]
    public void The_same_seed_plays_the_same_store()
    {
        decimal Balance(int seed)
        {
            // Each call builds and disposes its own harness, so the second run starts afresh from
            // the seed.
            using var harness = new StoreHarness(seed);
            return PlayDays(harness, days: 1, demoStock: true).Data!.PlayerMoney;
        }
        Assert.Equal(Balance(4), Balance(4));
    }
}
