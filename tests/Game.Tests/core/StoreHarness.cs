using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Services;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>
/// A game loop with the authored catalogue, an empty data folder, a wall clock the test moves, and the player's
/// messages recorded; <see cref="Open"/> creates the data manager as the store scene does.
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    private readonly TempDataFolder folder = new();

    public StoreHarness()
    {
        AssetFolders.Root = Catalogue.Catalogue.Root;
        GameConfig.Use(null);
        Loop = new GameLoop(7);
        WallClock.Use(() => Now);
        PlayerMessages.OnMessage += Record;
    }

    public GameLoop Loop { get; }
    public DateTime Now { get; set; } = new(2026, 12, 30, 9, 0, 0, DateTimeKind.Local);
    public List<(string Text, Color Colour)> Messages { get; } = new();
    public TempDataFolder Folder => folder;

    /// <summary>The data manager of <paramref name="slot"/>, with its first frame run, so the store is whole and saves.</summary>
    public DataManager Open(int slot = 1)
    {
        var manager = Wake(slot);
        Loop.Step(1f / 60f);
        return manager;
    }

    /// <summary>The data manager of <paramref name="slot"/>, just woken: loaded, but not yet whole.</summary>
    public DataManager Wake(int slot = 1)
    {
        LaunchSettings.Slot = slot;
        return new SceneObject("Data Manager").AddComponent<DataManager>();
    }

    public void Dispose()
    {
        PlayerMessages.OnMessage -= Record;
        LaunchSettings.Slot = null;
        WallClock.Use(null);
        Advertising.Service = new DesktopAdvertising();
        folder.Dispose();
    }

    private void Record(string text, Color colour, float seconds) => Messages.Add((text, colour));
}
