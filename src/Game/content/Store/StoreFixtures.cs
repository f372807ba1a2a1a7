using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The building's moving parts: the glazed double entrance, the open/closed sign on its stand just inside, and the
/// warehouse door. Each door's object is its hinge; the leaves swing into the building.
/// </summary>
internal static class StoreFixtures
{
    public const float LeafThickness = 0.05f;

    /// <summary>The sign's stand, inside the door to the east, where the player passes it on the way in.</summary>
    public static readonly Vector3 SignStandPosition = new(1.75f, 0, 0.5f);
    public const float SignHeight = 1.5f;

    public static (EntranceDoor West, EntranceDoor East) EntranceDoors(Transform parent)
    {
        var w = StorePlan.EntranceHalfWidth;
        var west = GlassLeaf("Entrance door west", parent, new Vector3(-w, 0, 0), +1);
        var east = GlassLeaf("Entrance door east", parent, new Vector3(w, 0, 0), -1);
        west.OpenAngle = new Vector3(0, -90, 0);
        east.OpenAngle = new Vector3(0, 90, 0);
        west.PairDoor = east;
        east.PairDoor = west;
        return (west, east);
    }

    /// <summary>A glazed leaf hinged at <paramref name="hinge"/>, reaching 1 m towards <paramref name="side"/> (+1 east, −1 west).</summary>
    private static EntranceDoor GlassLeaf(string name, Transform parent, Vector3 hinge, int side)
    {
        var width = StorePlan.EntranceHalfWidth - 0.01f;
        var height = StorePlan.EntranceHeight - 0.02f;
        var leaf = new SceneObject(name, parent);
        leaf.Transform.Position = hinge;
        // The two volumes meet in the middle, so a look between the leaves still finds a door.
        var box = leaf.AddComponent<BoxCollider>();
        box.Center = new Vector3(side * (width + 0.02f) / 2, height / 2, 0);
        box.Size = new Vector3(width + 0.02f, height, LeafThickness);
        Part(leaf, "Glass", new Vector3(side * width / 2, height / 2, 0), new Vector3(width - 0.16f, height - 0.24f, 0.02f), StorePalette.Glass);
        Part(leaf, "Stile hinge", new Vector3(side * 0.04f, height / 2, 0), new Vector3(0.08f, height, LeafThickness), StorePalette.DoorFrame);
        Part(leaf, "Stile lock", new Vector3(side * (width - 0.04f), height / 2, 0), new Vector3(0.08f, height, LeafThickness), StorePalette.DoorFrame);
        Part(leaf, "Top rail", new Vector3(side * width / 2, height - 0.06f, 0), new Vector3(width, 0.12f, LeafThickness), StorePalette.DoorFrame);
        Part(leaf, "Bottom rail", new Vector3(side * width / 2, 0.08f, 0), new Vector3(width, 0.16f, LeafThickness), StorePalette.DoorFrame);
        Part(leaf, "Push bar", new Vector3(side * width / 2, 1.05f, 0.06f), new Vector3(width - 0.3f, 0.04f, 0.03f), StorePalette.Metal);
        Part(leaf, "Pull bar", new Vector3(side * width / 2, 1.05f, -0.06f), new Vector3(width - 0.3f, 0.04f, 0.03f), StorePalette.Metal);
        return leaf.AddComponent<EntranceDoor>();
    }

    /// <summary>A plain wooden door in the back wall, hinged at the west side of its doorway, opening into the warehouse.</summary>
    public static Door WarehouseDoor(Transform parent, Vector3 hinge, float width)
    {
        var height = StorePlan.DoorwayHeight - 0.02f;
        var leaf = new SceneObject("Warehouse door", parent);
        leaf.Transform.Position = hinge;
        var box = leaf.AddComponent<BoxCollider>();
        box.Center = new Vector3(width / 2, height / 2, 0);
        box.Size = new Vector3(width - 0.02f, height, LeafThickness);
        Part(leaf, "Leaf", box.Center, box.Size, StorePalette.Wood);
        Part(leaf, "Handle", new Vector3(width - 0.12f, 1.0f, -0.05f), new Vector3(0.14f, 0.03f, 0.03f), StorePalette.Metal);
        Part(leaf, "Kick plate", new Vector3(width / 2, 0.12f, -0.03f), new Vector3(width - 0.1f, 0.2f, 0.01f), StorePalette.Metal);
        var door = leaf.AddComponent<Door>();
        door.OpenAngle = new Vector3(0, -100, 0);
        return door;
    }

    /// <summary>The sign on its stand; it starts showing "CLOSED" to the room, as the store starts closed.</summary>
    public static StoreSign Sign(Transform parent)
    {
        var stand = Group("Sign stand", parent).Transform;
        var at = SignStandPosition;
        Block("Sign foot", stand, at + new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), StorePalette.Plastic);
        Block("Sign post", stand, at + new Vector3(0, (SignHeight - 0.2f) / 2, 0), new Vector3(0.05f, SignHeight - 0.2f, 0.05f), StorePalette.Metal);

        var board = new SceneObject("Store sign", stand);
        board.Transform.Position = at + new Vector3(0, SignHeight, 0);
        board.Transform.LocalRotation = Rotation.Euler(0, 180, 0);
        board.AddComponent(new MeshRenderer(MeshShapes.RoundedBox(new Vector3(0.74f, 0.42f, 0.04f), 0.05f, name: "sign board"), StorePalette.SignBoard));
        board.AddComponent<BoxCollider>().Size = new Vector3(0.74f, 0.42f, 0.06f);
        var sign = new StoreSign { IsOpen = false };
        sign.Faces.Add(Face(board, "Room side", towardsRoom: true));
        sign.Faces.Add(Face(board, "Street side", towardsRoom: false));
        return board.AddComponent(sign);
    }

    // A label faces −z: the side towards the room (+z at no rotation) needs a half turn. The sign paints its state.
    private static WorldLabel Face(SceneObject board, string name, bool towardsRoom)
    {
        var face = new SceneObject(name, board.Transform);
        face.Transform.LocalPosition = new Vector3(0, 0, towardsRoom ? 0.023f : -0.023f);
        face.Transform.LocalRotation = Rotation.Euler(0, towardsRoom ? 180 : 0, 0);
        return face.AddComponent(new WorldLabel
        {
            Text = StoreSign.ClosedText,
            Size = new Vector2(0.66f, 0.34f),
            FontSize = 50,
            PixelsPerMetre = 400,
            Style = FontStyle.Bold,
            Background = StoreSign.ClosedColour,
            TextColor = new Color(1f, 0.98f, 0.92f),
        });
    }

    private static void Part(SceneObject leaf, string name, Vector3 local, Vector3 size, Material material)
    {
        var part = new SceneObject(name, leaf.Transform);
        part.Transform.LocalPosition = local;
        part.AddComponent(new MeshRenderer(MeshShapes.Box(size, name), material));
    }
}
