using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The sales floor, 14 × 10 m behind the shop front: tiled floor, cream walls with a sage band, the ceiling, the
/// furniture the store opens with, the computer desk by the west wall and the delivery spot inside the door.
/// Its east wall and its back wall belong to the expansions that open them.
/// </summary>
internal static class SalesFloor
{
    /// <summary>A piece of furniture the store starts with: the furniture model's name, where it stands, its yaw (its front faces local +z).</summary>
    public readonly record struct FurniturePlace(string Model, Vector3 Position, float Yaw);

    /// <summary>
    /// Shelves along the back wall and the west wall, a double-sided gondola in the middle, the chiller at the
    /// back and the freezer in front of it, the fruit by the door where it catches the eye, and a trash can by the
    /// delivery mark for the empty boxes.
    /// </summary>
    public static readonly FurniturePlace[] Furniture =
    [
        new("ShelfTall", new Vector3(-6.2f, 0, 9.6f), 180),
        new("ShelfWall", new Vector3(-4.6f, 0, 9.6f), 180),
        new("ShelfWall", new Vector3(-0.4f, 0, 9.6f), 180),
        new("ShelfTall", new Vector3(1.2f, 0, 9.6f), 180),
        new("ShelfSmall", new Vector3(-6.65f, 0, 6.9f), 90),
        new("ShelfDouble", new Vector3(-2.2f, 0, 5.8f), 0),
        new("Fridge", new Vector3(3.3f, 0, 9.55f), 180),
        new("Freezer", new Vector3(4.6f, 0, 5.8f), 0),
        new("FruitRack", new Vector3(-3.6f, 0, 2.4f), 90),
        new("TrashCan", new Vector3(-4.1f, 0, 0.45f), 0),
    ];

    public const float DadoHeight = Facade.SillHeight;

    /// <summary>Where ordered boxes appear: a marked square on the floor inside the door, out of the way.</summary>
    public static readonly Vector3 DeliveryPoint = new(-5.6f, 0.3f, 1.5f);

    /// <summary>The desk for the store computer, against the west wall.</summary>
    public static readonly Vector3 DeskPosition = new(-6.55f, 0, 3.9f);

    /// <summary>Builds the room; returns the placement points of the furniture in the order above.</summary>
    public static List<Transform> Build(Transform parent)
    {
        var room = Group("Sales floor", parent).Transform;
        var (minX, maxX, minZ, maxZ) = StorePlan.SalesFloor;
        var width = maxX - minX;
        var depth = maxZ - minZ;
        var centre = new Vector3((minX + maxX) / 2, 0, (minZ + maxZ) / 2);
        FloorAndCeiling("Sales", room, StorePlan.SalesFloor, StorePalette.Floor);
        WallAlongZ("West wall", room, minZ, maxZ, minX, StorePalette.Wall);
        Band(room, new Vector3(minX + 0.11f, 0, centre.Z), new Vector3(0.02f, 0, depth));
        Band(room, new Vector3(centre.X, 0, minZ + 0.11f), new Vector3(width, 0, 0.02f), gapFrom: -StorePlan.EntranceHalfWidth - 0.1f, gapTo: StorePlan.EntranceHalfWidth + 0.1f);

        Desk(room);
        FloorOutline("Delivery mark", room, DeliveryPoint, new Vector2(1.4f, 1.4f), 0.1f, StorePalette.FloorMark);

        var places = Group("Furniture places", room).Transform;
        return Furniture.Select((f, i) => Point($"{f.Model} place {i + 1}", places, f.Position, f.Yaw)).ToList();
    }

    /// <summary>The sage band and skirting along the foot of an inside wall; an x-facing wall has size.X tiny, a z-facing one size.Z.</summary>
    public static void Band(Transform parent, Vector3 at, Vector3 size, float gapFrom = 0, float gapTo = 0)
    {
        void Piece(Vector3 centre, Vector3 extent)
        {
            Block("Wall band", parent, centre + new Vector3(0, DadoHeight / 2, 0), extent with { Y = DadoHeight }, StorePalette.Dado, solid: false);
            Block("Skirting", parent, centre + new Vector3(0, 0.06f, 0), new Vector3(extent.X + (extent.X < 0.1f ? 0.02f : 0), 0.12f, extent.Z + (extent.Z < 0.1f ? 0.02f : 0)), StorePalette.Skirting, solid: false);
        }
        if (gapTo <= gapFrom || size.X < 0.1f)
        {
            Piece(at, size);
            return;
        }
        var from = at.X - size.X / 2;
        var to = at.X + size.X / 2;
        Piece(new Vector3((from + gapFrom) / 2, at.Y, at.Z), size with { X = gapFrom - from });
        Piece(new Vector3((gapTo + to) / 2, at.Y, at.Z), size with { X = to - gapTo });
    }

    private static void Desk(Transform parent)
    {
        var desk = Group("Computer desk", parent).Transform;
        var at = DeskPosition;
        Block("Desk top", desk, at + new Vector3(0, 0.76f, 0), new Vector3(0.7f, 0.05f, 1.4f), StorePalette.Wood);
        foreach (var dz in new[] { -0.62f, 0.62f })
            Block("Desk leg", desk, at + new Vector3(0.0f, 0.37f, dz), new Vector3(0.6f, 0.74f, 0.05f), StorePalette.DarkWood);
        Block("Desk back", desk, at + new Vector3(-0.3f, 0.45f, 0), new Vector3(0.04f, 0.5f, 1.2f), StorePalette.DarkWood, solid: false);
        // The computer itself comes with the store computer; this is where it stands, facing the room.
        Point("Computer place", desk, at + new Vector3(-0.1f, 0.785f, 0), 90);
    }
}
