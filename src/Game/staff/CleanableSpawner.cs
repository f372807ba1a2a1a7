using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Store;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// A patch of floor where messes turn up: every <see cref="SpawnInterval"/> seconds, open or shut, a draw may leave
/// one of its kinds of mess somewhere in the patch, as long as the store is below its limit of messes and nothing
/// but the floor is near the spot.
/// </summary>
public sealed class CleanableSpawner : Behaviour
{
    /// <summary>Height above the spawner at which a mess lies, metres.</summary>
    public const float FloorLift = 0.061f;

    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A mess spawner");

    /// <summary>The patch's x and z extents, centred on the spawner.</summary>
    public Vector2 SpawnArea { get; init; } = new(1, 1);

    public float SpawnInterval { get; init; } = 30f;
    public float ChanceToSpawn { get; init; } = 0.6f;

    /// <summary>Free radius a new mess needs around it.</summary>
    public float CheckRadius { get; init; } = 1f;

    public List<CleanableTemplate> CleanablePrefabs { get; } = new();

    protected override void Start() => StartSequence(SpawnCleanables());

    private IEnumerator SpawnCleanables()
    {
        while (true)
        {
            yield return new WaitForSeconds(SpawnInterval);
            TrySpawn(GameRandom.Current);
        }
    }

    /// <summary>One attempt with <paramref name="random"/>; the mess made, or null.</summary>
    public SceneObject? TrySpawn(GameRandom random)
    {
        if (store.Get() is not { CanSpawnCleanable: true }) return null;
        if (random.Value >= ChanceToSpawn || CleanablePrefabs.Count == 0) return null;
        var template = CleanablePrefabs[random.Range(0, CleanablePrefabs.Count)];
        var at = Transform.Position + new Vector3(
            random.Range(-SpawnArea.X / 2, SpawnArea.X / 2), FloorLift, random.Range(-SpawnArea.Y / 2, SpawnArea.Y / 2));
        var ground = GameConfig.Instance?.GroundLayer ?? 0;
        if (PhysicsQueries.CheckSphere(at, CheckRadius, ~ground)) return null;
        return SceneObject.Instantiate(template, at, Quaternion.Identity);
    }
}
