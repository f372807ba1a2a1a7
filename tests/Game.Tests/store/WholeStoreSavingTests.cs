using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.Core;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The slot's file is written only by a store that was loaded whole: an early quit or a failed start leaves it as it was.</summary>
public sealed class WholeStoreSavingTests : IDisposable
{
    private const int Slot = 3;
    private readonly TempDataFolder folder = new();
    private readonly List<string> messages = new();
    private GameLoop loop = null!;

    public WholeStoreSavingTests()
    {
        AssetFolders.Root = Catalogue.Catalogue.Root;
        GameConfig.Use(null);
        LaunchSettings.Slot = Slot;
        PlayerMessages.OnMessage += Record;
    }

    public void Dispose()
    {
        PlayerMessages.OnMessage -= Record;
        LaunchSettings.Slot = null;
        LaunchSettings.DemoStock = false;
        folder.Dispose();
    }

    private string SlotFile => SaveSystem.PathOf(SaveSystem.SlotFileName(Slot));

    private void Record(string text, Engine.Rendering.Color colour, float seconds) => messages.Add(text);

    private void BuildStore(bool demoStock = false)
    {
        LaunchSettings.DemoStock = demoStock;
        loop = new GameLoop(5);
        loop.AddSystem(new ScriptedInput());
        SceneCatalog.RegisterAll(loop.Scenes);
        loop.Scenes.LoadScene(StoreScene.SceneName);
    }

    /// <summary>A stocked store saved by a normal run: the file the early runs below must not touch.</summary>
    private byte[] SaveStockedStore()
    {
        BuildStore(demoStock: true);
        loop.Run(30);
        loop.RequestQuit();
        loop.Run(1);
        var saved = SaveSystem.LoadData(SaveSystem.SlotFileName(Slot)).Data!;
        Assert.True(saved.SavedFurnitures.Count > 5);
        Assert.True(saved.SavedFurnitures.Sum(f => f.SavedShelves?.Sum(s => s.Quantity) ?? 0) > 100);
        return File.ReadAllBytes(SlotFile);
    }

    [Theory]
    [InlineData("quit in the first frame")]
    [InlineData("pause after the first frame")]
    public void A_store_left_before_it_is_whole_keeps_the_file_byte_for_byte(string how)
    {
        var before = SaveStockedStore();

        // The first frame builds the scene: the data manager loads and the saved pieces are made, but none has started.
        BuildStore();
        if (how.Contains("quit")) loop.RequestQuit();
        loop.Run(1);
        if (how.StartsWith("pause after", StringComparison.Ordinal)) loop.SetApplicationPaused(true);

        Assert.Equal(before, File.ReadAllBytes(SlotFile));
        Assert.False(DataManager.Instance!.IsLoadedWhole);
        Assert.Equal(0, loop.ExceptionCount);
    }

    [Fact]
    public void A_store_quit_once_whole_writes_every_piece_back()
    {
        var before = SaveSystem.LoadFile(SlotFile);
        SaveStockedStore();
        var stocked = SaveSystem.LoadFile(SlotFile).Data!;
        Assert.True(before.IsEmpty);

        BuildStore();
        loop.Run(2);
        Assert.True(DataManager.Instance!.IsLoadedWhole);
        loop.RequestQuit();
        loop.Run(1);

        var written = SaveSystem.LoadFile(SlotFile).Data!;
        Assert.Equal(stocked.SavedFurnitures.Count, written.SavedFurnitures.Count);
        Assert.Equal(stocked.SavedFurnitures.Sum(f => f.SavedShelves?.Sum(s => s.Quantity) ?? 0), written.SavedFurnitures.Sum(f => f.SavedShelves?.Sum(s => s.Quantity) ?? 0));
    }

    [Fact]
    public void A_start_that_throws_says_why_and_never_writes()
    {
        var before = SaveStockedStore();

        BuildStore();
        loop.Run(1);
        // Something in the store fails as it starts: the store may lack pieces, so it must not be saved.
        new SceneObject("Faulty").AddComponent<ThrowsOnStart>();
        loop.Run(1);
        var data = DataManager.Instance!;
        Assert.False(data.IsLoadedWhole);
        Assert.NotNull(data.StartFailure);
        Assert.Contains(messages, m => m.StartsWith("The store could not be started", StringComparison.Ordinal));

        Assert.False(data.SaveGameData());
        loop.SetApplicationPaused(true);
        loop.RequestQuit();
        loop.Run(1);
        Assert.Equal(before, File.ReadAllBytes(SlotFile));
    }

    [Fact]
    public void A_data_manager_that_fails_while_loading_never_writes_its_empty_record()
    {
        var before = SaveStockedStore();

        loop = new GameLoop(5);
        var holder = new SceneObject("Data Manager");
        holder.SetActive(false);
        var data = holder.AddComponent<DataManager>();
        data.OnDatabasesLoaded += _ => throw new InvalidOperationException("the catalogue broke");
        holder.SetActive(true);
        loop.Run(2);

        Assert.False(data.IsLoaded);
        Assert.Equal("the catalogue broke", data.StartFailure);
        loop.RequestQuit();
        loop.Run(1);
        Assert.Equal(before, File.ReadAllBytes(SlotFile));
        Assert.Contains(DevLog.Recent, line => line.Contains("could not be started (the catalogue broke)"));
    }

    private sealed class ThrowsOnStart : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("a piece that cannot start");
    }
}
