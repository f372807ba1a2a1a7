using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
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

    /// <summary>The data manager, woken over <paramref name="slot"/> with the save participants <paramref name="participants"/> makes for it.</summary>
    public DataManager Open(int slot = 1, Func<DataManager, IEnumerable<ISaveParticipant>>? participants = null)
    {
        LaunchSettings.Slot = slot;
        var manager = new DataManager();
        foreach (var participant in participants?.Invoke(manager) ?? []) manager.AddSaveParticipant(participant);
        return new SceneObject("Data Manager").AddComponent(manager);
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
