using System.Collections;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// One lane of the street's traffic: now and then (a random wait between <see cref="MinSpawnTime"/> and
/// <see cref="MaxSpawnTime"/> seconds) a car of a random model sets off from here along the spawner's forward line
/// and drives <see cref="TravelDistance"/> metres before it leaves the street.
/// </summary>
public sealed class CarSpawner : Behaviour
{
    public List<Template> CarPrefabs { get; } = new();
    public float MinSpawnTime { get; init; } = 3f;
    public float MaxSpawnTime { get; init; } = 10f;
    public float TravelDistance { get; init; } = 25f;

    protected override void Start()
    {
        if (CarPrefabs.Count == 0)
        {
            DevLog.Warning($"The car spawner {SceneObject.Name} has no car models; its lane stays empty.");
            return;
        }
        StartSequence(Spawning());
    }

    private IEnumerator Spawning()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameRandom.Current.Range(MinSpawnTime, MaxSpawnTime));
            var model = GameRandom.Current.Pick(CarPrefabs)!;
            var car = SceneObject.Instantiate(model, Transform).GetComponent<Car>();
            if (car is null)
            {
                DevLog.Warning($"The car model {model.Name} has no car on it.");
                continue;
            }
            car.SendOff(TravelDistance);
        }
    }
}
