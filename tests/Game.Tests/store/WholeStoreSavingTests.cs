using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The slot's file is written only by a store that was loaded whole: an early quit or a failed start leaves it as it was.</summary>
public sealed class WholeStoreSavingTests : IDisposable
{
    private const int Slot = 3;
    private readonly StoreHarness harness = new(seed: 5);

    public void Dispose() => harness.Dispose();

    private string SlotFile => SaveSystem.PathOf(SaveSystem.SlotFileName(Slot));

    private static int Units(GameData data) => data.SavedFurnitures.Sum(f => f.SavedShelves?.Sum(s => s.Quantity) ?? 0);

    /// <summary>A stocked store saved by a normal run, then the game started again: the file the runs below must not touch.</summary>
    private byte[] SaveStockedStoreAndRestart()
    {
        harness.StoreScene(Slot, demoStock: true);
        harness.Quit();
        var saved = SaveSystem.LoadFile(SlotFile).Data!;
        Assert.True(saved.SavedFurnitures.Count > 5);
        Assert.True(Units(saved) > 100);
        harness.Restart(seed: 6);
        return File.ReadAllBytes(SlotFile);
    }

    private void LoadStoreScene()
    {
        if (!harness.Loop.Scenes.IsRegistered(Tallybrook.Content.Scenes.StoreScene.SceneName)) Tallybrook.Content.Scenes.SceneCatalog.RegisterAll(harness.Loop.Scenes);
        LaunchSettings.Slot = Slot;
        harness.Loop.Scenes.LoadScene(Tallybrook.Content.Scenes.StoreScene.SceneName);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    public void A_store_left_in_its_first_frame_keeps_the_file_byte_for_byte(string how)
    {
        var before = SaveStockedStoreAndRestart();

        // The first frame builds the scene: the data manager loads and the saved pieces are made, but none has started.
        LoadStoreScene();
        if (how == "quit") harness.Loop.RequestQuit();
        harness.Step();
        if (how == "pause") harness.Loop.SetApplicationPaused(true);

        Assert.Equal(before, File.ReadAllBytes(SlotFile));
        Assert.False(DataManager.Instance!.IsLoadedWhole);
    }

    [Fact]
    public void A_store_quit_once_whole_writes_every_piece_back()
    {
        SaveStockedStoreAndRestart();
        var stocked = SaveSystem.LoadFile(SlotFile).Data!;

        LoadStoreScene();
        harness.Step(2);
        Assert.True(DataManager.Instance!.IsLoadedWhole);
        harness.Quit();

        var written = SaveSystem.LoadFile(SlotFile).Data!;
        Assert.Equal(stocked.SavedFurnitures.Count, written.SavedFurnitures.Count);
        Assert.Equal(Units(stocked), Units(written));
    }

    [Fact]
    public void A_start_that_throws_says_why_and_never_writes()
    {
        var before = SaveStockedStoreAndRestart();
        harness.Loop.RethrowExceptions = false;

        LoadStoreScene();
        harness.Step();
        // Something in the store fails as it starts: the store may lack pieces, so it must not be saved.
        new SceneObject("Faulty").AddComponent<ThrowsOnStart>();
        harness.Step();

        var data = DataManager.Instance!;
        Assert.False(data.IsLoadedWhole);
        Assert.NotNull(data.StartFailure);
        Assert.Contains(harness.Messages, m => m.Text.StartsWith("The store could not be started", StringComparison.Ordinal) && m.Colour == PlayerMessages.Refusal);
        Assert.False(data.SaveGameData());
        harness.Loop.SetApplicationPaused(true);
        harness.Quit();
        Assert.Equal(before, File.ReadAllBytes(SlotFile));
    }

    [Fact]
    public void A_data_manager_that_fails_while_loading_never_writes_its_empty_record()
    {
        var before = SaveStockedStoreAndRestart();
        harness.Loop.RethrowExceptions = false;

        var holder = new SceneObject("Data Manager");
        holder.SetActive(false);
        var data = holder.AddComponent<DataManager>();
        data.OnDatabasesLoaded += _ => throw new InvalidOperationException("the catalogue broke");
        LaunchSettings.Slot = Slot;
        holder.SetActive(true);
        harness.Step(2);

        Assert.False(data.IsLoaded);
        Assert.Equal("the catalogue broke", data.StartFailure);
        Assert.Contains(harness.Warnings, line => line.Contains("could not be started (the catalogue broke)"));
        harness.Quit();
        Assert.Equal(before, File.ReadAllBytes(SlotFile));
    }

    private sealed class ThrowsOnStart : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("a piece that cannot start");
    }
}
