using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The two places for checkout counters, east of the entrance so that customers pay on their way out. Each place
/// is marked on the floor; the counters themselves stand on the points.
/// </summary>
internal static class CheckoutArea
{
    /// <summary>Counter places (centre on the floor, yaw: the counter's front, where customers stand, faces local +z).</summary>
    public static readonly (Vector3 Position, float Yaw)[] CounterPlaces =
    [
        (new Vector3(2.7f, 0, 2.9f), -90f),
        (new Vector3(5.2f, 0, 2.9f), -90f),
    ];

    public static readonly Vector2 MarkSize = new(1.9f, 2.6f);

    public static List<Transform> Build(Transform parent)
    {
        var area = Group("Checkout area", parent).Transform;
        var places = new List<Transform>();
        for (var i = 0; i < CounterPlaces.Length; i++)
        {
            var (position, yaw) = CounterPlaces[i];
            FloorOutline("Counter mark", area, position, MarkSize, 0.08f, StorePalette.FloorMark);
            places.Add(Point($"Checkout place {i + 1}", area, position, yaw));
        }
        return places;
    }
}
