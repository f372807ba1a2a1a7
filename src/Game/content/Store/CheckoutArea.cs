using System.Numerics;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Navigation;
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

    /// <summary>
    /// The strip behind each counter where the player or a cashier stands, in the place's own space: customers treat
    /// it as costly (their area cost) and walk round it when any other way exists, staff walk straight through.
    /// </summary>
    public static readonly (Vector3 Center, Vector3 Size) StaffSide = (new Vector3(0, 0.5f, -0.8f), new Vector3(1.9f, 1f, 0.8f));

    public static List<Transform> Build(Transform parent)
    {
        var area = Group("Checkout area", parent).Transform;
        var places = new List<Transform>();
        for (var i = 0; i < CounterPlaces.Length; i++)
        {
            var (position, yaw) = CounterPlaces[i];
            FloorOutline("Counter mark", area, position, MarkSize, 0.08f, StorePalette.FloorMark);
            var place = Point($"Checkout place {i + 1}", area, position, yaw);
            new SceneObject("Staff side", place).AddComponent(new NavArea
            {
                Area = Customer.AvoidedArea,
                Center = StaffSide.Center,
                Size = StaffSide.Size,
            });
            places.Add(place);
        }
        return places;
    }
}
