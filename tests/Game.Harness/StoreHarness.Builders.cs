using System.Numerics;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Content.Player;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Harness;

public sealed partial class StoreHarness
{
    /// <summary>
    /// The data manager, created as the store scene creates it, with the save participants <paramref name="participants"/>
    /// makes for it: it loads <paramref name="slot"/>, or starts a new game there. One frame runs, so the store is
    /// whole and saves.
    /// </summary>
    public DataManager Open(int slot = 1, Func<DataManager, IEnumerable<ISaveParticipant>>? participants = null)
    {
        var manager = Wake(slot, participants);
        Step();
        return manager;
    }

    /// <summary>As <see cref="Open"/>, without the frame: loaded, but not yet whole, so it refuses to save.</summary>
    public DataManager Wake(int slot = 1, Func<DataManager, IEnumerable<ISaveParticipant>>? participants = null)
    {
        LaunchSettings.Slot = slot;
        var manager = new DataManager();
        foreach (var participant in participants?.Invoke(manager) ?? []) manager.AddSaveParticipant(participant);
        return new SceneObject("Data Manager").AddComponent(manager);
    }

    /// <summary>The store's HUD, as the store scene builds it, awake after one frame.</summary>
    public UIManager Hud()
    {
        var hud = HudBuilder.Build();
        Step();
        return hud;
    }

    /// <summary>The player standing at <paramref name="at"/> facing <paramref name="yaw"/> degrees, awake after two frames.</summary>
    public PlayerController Player(Vector3 at, float yaw = 0f)
    {
        var player = SceneObject.Instantiate(new PlayerTemplate(), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f))
            .GetComponent<PlayerController>()!;
        Step(2);
        return player;
    }

    /// <summary>A solid floor of <paramref name="size"/> whose top is at y = 0.</summary>
    public static SceneObject Floor(Vector3 size)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -size.Y / 2, 0);
        floor.AddComponent<BoxCollider>().Size = size;
        return floor;
    }

    /// <summary>
    /// A store manager over a store of <paramref name="size"/> round the origin (its centre a metre up) with one
    /// spawn point, which is also where customers leave; <paramref name="author"/> fills the rest of its lists
    /// before it wakes. <paramref name="manager"/> is one made earlier, when a save participant needs it before the
    /// data manager wakes.
    /// </summary>
    public StoreManager Store(Vector3 size, Vector3 spawnPoint, Action<StoreManager>? author = null, StoreManager? manager = null)
    {
        var spawn = new SceneObject("Spawn point");
        spawn.Transform.Position = spawnPoint;
        manager ??= new StoreManager();
        manager.StoreBounds = new StoreBounds(new Vector3(0, 1, 0), size);
        manager.SpawnPoints.Add(spawn.Transform);
        author?.Invoke(manager);
        new SceneObject("Store Manager").AddComponent(manager);
        return manager;
    }

    /// <summary>
    /// The whole store scene over <paramref name="slot"/> (a new game when the slot is empty), with the authored
    /// units stocked when <paramref name="demoStock"/>, after five frames.
    /// </summary>
    public StoreManager StoreScene(int slot = 1, bool demoStock = false)
    {
        if (!Loop.Scenes.IsRegistered(Content.Scenes.StoreScene.SceneName)) SceneCatalog.RegisterAll(Loop.Scenes);
        LaunchSettings.Slot = slot;
        LaunchSettings.DemoStock = demoStock;
        Loop.Scenes.LoadScene(Content.Scenes.StoreScene.SceneName);
        Step(5);
        return StoreManager.Instance!;
    }
}
