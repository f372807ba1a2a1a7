using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The street's traffic: one lane each way on the road in front of the shop, cars setting off beyond one end of the
/// street and leaving it beyond the other.
/// </summary>
internal static class Traffic
{
    /// <summary>Metres beyond the street's ends where cars appear and leave, out of the customers' way.</summary>
    public const float Overrun = 8f;

    public static IReadOnlyList<CarSpawner> Build(Transform parent)
    {
        var road = -StreetArea.PavementDepth - 0.2f - StreetArea.RoadDepth / 2;
        var end = StreetArea.HalfLength + Overrun;
        return
        [
            Lane("Traffic eastbound", parent, new Vector3(-end, -0.12f, road + StreetArea.RoadDepth / 4), 90f, 2 * end),
            Lane("Traffic westbound", parent, new Vector3(end, -0.12f, road - StreetArea.RoadDepth / 4), -90f, 2 * end),
        ];
    }

    private static CarSpawner Lane(string name, Transform parent, Vector3 at, float yaw, float distance)
    {
        var lane = new SceneObject(name, parent);
        lane.Transform.SetPositionAndRotation(at, Rotation.Euler(0, yaw, 0));
        var spawner = new CarSpawner { TravelDistance = distance };
        spawner.CarPrefabs.AddRange(CarTemplate.All);
        return lane.AddComponent(spawner);
    }
}
