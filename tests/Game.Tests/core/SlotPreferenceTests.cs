/*
 * Writes a preferences file, wakes a DataManager with no slot given at launch, and checks which
 * slot it plays and whether it warned. Of two "Slot" entries the last one wins, with a warning;
 * negative, zero, quoted or cut-off values fall back to slot 1.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>The slot played when the command line names none: the "Slot" preference, whatever the file holds.</summary>
public sealed class SlotPreferenceTests : IDisposable
{
    private readonly StoreHarness store = new();

    public void Dispose() => store.Dispose();

    [Theory]
    [InlineData("""{"Slot": 3}""", 3, false)]
    [InlineData("""{"Slot": 2, "Slot": 3}""", 3, true)]
    [InlineData("""{"Slot": -1}""", 1, true)]
    [InlineData("""{"Slot": 0}""", 1, true)]
    [InlineData("""{"Slot": "4"}""", 1, true)]
    [InlineData("""{"Slot": """, 1, true)]
    public void The_preference_picks_the_slot_and_a_bad_one_plays_slot_1(string preferences, int slot, bool warned)
    {
        File.WriteAllText(store.Folder.File("preferences.json"), preferences);
        // Must be cleared before the manager is added, or a launch slot would decide instead of
        // the file.
        LaunchSettings.Slot = null;

        var manager = new SceneObject("Data Manager").AddComponent<DataManager>();
        store.Step();

        Assert.Equal(slot, manager.Slot);
        Assert.True(manager.IsLoadedWhole);
        Assert.Equal(warned, store.Warnings.Count > 0);
    }
}
