using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The stock room behind the sales floor, 14 × 6 m with a bare concrete floor. Until its expansion is bought the
/// sales floor's back wall is solid; buying it swaps in the back wall with a doorway and a door, and lights the room.
/// </summary>
internal static class Warehouse
{
    public static readonly Vector3 LampPosition = new(0f, 3.05f, 13f);

    /// <summary>The storage racks the room opens with, on the painted bays along the back wall, facing the room.</summary>
    public static readonly SalesFloor.FurniturePlace[] Racks =
    [
        new("StorageRack", new Vector3(-4.4f, 0, 15.55f), 180),
        new("StorageRack", new Vector3(-2.1f, 0, 15.55f), 180),
        new("StorageRack", new Vector3(0.2f, 0, 15.55f), 180),
    ];

    /// <summary>The warehouse's own manager: the region its racks must stand in.</summary>
    public static WarehouseManager Manager()
    {
        var (minX, maxX, minZ, maxZ) = StorePlan.Warehouse;
        return new SceneObject("Warehouse Manager").AddComponent(new WarehouseManager
        {
            BoundsCenter = new Vector3((minX + maxX) / 2, StorePlan.WallHeight / 2, (minZ + maxZ) / 2),
            BoundsSize = new Vector3(maxX - minX, StorePlan.WallHeight, maxZ - minZ),
        });
    }

    /// <summary>The placement points of <see cref="Racks"/>, in that order.</summary>
    public static List<Transform> RackPlaces(Transform parent)
    {
        var places = Group("Rack places", parent).Transform;
        return Racks.Select((f, i) => Point($"{f.Model} place {i + 1}", places, f.Position, f.Yaw)).ToList();
    }

    public static Expansion Build(Transform parent)
    {
        var room = Group("Warehouse", parent).Transform;
        var (minX, maxX, minZ, maxZ) = StorePlan.Warehouse;
        FloorAndCeiling("Warehouse", room, StorePlan.Warehouse, StorePalette.WarehouseFloor);
        WallAlongZ("Warehouse west wall", room, minZ, maxZ + 0.1f, minX, StorePalette.WarehouseWall);
        WallAlongZ("Warehouse east wall", room, minZ, maxZ + 0.1f, maxX, StorePalette.WarehouseWall);
        WallAlongX("Warehouse back wall", room, minX, maxX, maxZ, StorePalette.WarehouseWall);
        // Painted bays along the back wall say where racks go and keep the walk from the door clear.
        FloorOutline("Rack bays", room, new Vector3(-0.5f, 0, maxZ - 1.0f), new Vector2(maxX - minX - 3f, 1.6f), 0.08f, StorePalette.FloorMark);

        var expansion = new SceneObject("Expansion: Stock Room", parent).AddComponent(new Expansion
        {
            Name = "Stock Room",
            UnlockPrice = 4000,
            RequiredLevel = 5,
            AdditionalCustomers = 4,
            UnlockWarehouse = true,
        });
        var wallX = (StorePlan.SalesFloor.MinX - StorePlan.WallThickness / 2, StorePlan.SalesFloor.MaxX + StorePlan.WallThickness / 2);

        var closed = Group("Solid back wall", expansion.Transform).Transform;
        WallAlongX("Back wall", closed, wallX.Item1, wallX.Item2, minZ, StorePalette.Wall);
        SalesFloor.Band(closed, new Vector3(0, 0, minZ - 0.11f), new Vector3(maxX - minX, 0, 0.02f));

        var opened = Group("Back wall with doorway", expansion.Transform).Transform;
        var (doorFrom, doorTo) = StorePlan.WarehouseDoorway;
        WallAlongX("Back wall", opened, wallX.Item1, wallX.Item2, minZ, StorePalette.Wall, new Opening(doorFrom, doorTo, 0, StorePlan.DoorwayHeight));
        SalesFloor.Band(opened, new Vector3(0, 0, minZ - 0.11f), new Vector3(maxX - minX, 0, 0.02f), doorFrom - 0.05f, doorTo + 0.05f);
        StoreFixtures.WarehouseDoor(opened, new Vector3(doorFrom, 0, minZ), doorTo - doorFrom);
        opened.SceneObject.SetActive(false);

        var lamp = Group("Warehouse lamp", expansion.Transform).Transform;
        Lighting.Lamp(lamp, LampPosition);
        lamp.SceneObject.SetActive(false);
        return expansion;
    }
}
