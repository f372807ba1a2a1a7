using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The street in front of the shop: a paved pavement along the shop front, the kerb, a two-lane road and a grass
/// verge beyond. Customers appear at the ends of the pavement and at the bus stop, and walk back there to leave.
/// </summary>
internal static class StreetArea
{
    public const float PavementDepth = 3f;
    public const float HalfLength = 18f;
    public const float RoadDepth = 7f;

    /// <summary>
    /// How far the ground runs on past the world's edges, metres: out into the fog, so from the edges the street
    /// and the fields go on out of sight instead of stopping short at the sky.
    /// </summary>
    private const float Beyond = 150f;

    /// <summary>Where customers appear, facing along the pavement towards the shop.</summary>
    public static readonly (Vector3 Position, float Yaw)[] SpawnPoints =
    [
        (new Vector3(-15.5f, 0, -1.5f), 90f),
        (new Vector3(15.5f, 0, -1.5f), -90f),
        (new Vector3(-8.5f, 0, -2.3f), 60f),
    ];

    public static List<Transform> Build(Transform parent)
    {
        var street = Group("Street", parent).Transform;
        var across = 2 * (HalfLength + Beyond);
        Block("Pavement", street, new Vector3(0, -0.05f, -PavementDepth / 2), new Vector3(HalfLength * 2, 0.1f, PavementDepth), StorePalette.Pavement);
        // Past the edges the slabs are too far off to show; plain paving of their colour carries on.
        foreach (var side in new[] { -1f, 1f })
            Block("Pavement beyond", street, new Vector3(side * (HalfLength + Beyond / 2), -0.05f, -PavementDepth / 2), new Vector3(Beyond, 0.1f, PavementDepth), StorePalette.FarPaving, solid: false);
        Block("Kerb", street, new Vector3(0, -0.06f, -PavementDepth - 0.1f), new Vector3(across, 0.12f, 0.2f), StorePalette.Kerb);
        var roadZ = -PavementDepth - 0.2f - RoadDepth / 2;
        Block("Road", street, new Vector3(0, -0.17f, roadZ), new Vector3(across, 0.1f, RoadDepth), StorePalette.Road);
        // The marks fade into the fog well before the road's end; farther ones would only cost draw calls.
        for (var x = -HalfLength - 32; x < HalfLength + 32; x += 4f)
            Block("Lane mark", street, new Vector3(x, -0.115f, roadZ), new Vector3(2f, 0.01f, 0.15f), StorePalette.RoadPaint, solid: false);
        var verge = roadZ - RoadDepth / 2;
        Block("Far verge", street, new Vector3(0, -0.1f, verge - Beyond / 2), new Vector3(across, 0.2f, Beyond), StorePalette.Grass);
        // Grass beside and behind the building, so the plot does not end at the walls.
        Block("Plot", street, new Vector3(0, -0.16f, Beyond / 2), new Vector3(across, 0.1f, Beyond), StorePalette.Grass, solid: false);

        Tree(street, new Vector3(-12f, 0, -2.4f));
        Tree(street, new Vector3(13f, 0, -2.4f));
        BusStop(street, new Vector3(-8.5f, 0, -2.6f));

        var points = new List<Transform>();
        for (var i = 0; i < SpawnPoints.Length; i++)
            points.Add(Point($"Customer spawn {i + 1}", street, SpawnPoints[i].Position, SpawnPoints[i].Yaw));
        return points;
    }

    private static void Tree(Transform parent, Vector3 at)
    {
        var tree = Group("Street tree", parent).Transform;
        Block("Tree pit", tree, at + new Vector3(0, 0.005f, 0), new Vector3(1.1f, 0.01f, 1.1f), StorePalette.Grass, solid: false);
        var trunk = new SceneObject("Trunk", tree);
        trunk.Transform.Position = at + new Vector3(0, 1.2f, 0);
        trunk.AddComponent(new MeshRenderer(MeshShapes.Cylinder(0.12f, 2.4f, 8), StorePalette.DarkWood, isStatic: true));
        trunk.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.3f, 2.4f, 0.3f);
        var crown = new SceneObject("Crown", tree);
        crown.Transform.Position = at + new Vector3(0, 3.1f, 0);
        crown.AddComponent(new MeshRenderer(MeshShapes.Sphere(1.3f, 10, 7), StorePalette.Grass, isStatic: true));
    }

    private static void BusStop(Transform parent, Vector3 at)
    {
        var stop = Group("Bus stop", parent).Transform;
        Block("Pole", stop, at + new Vector3(0, 1.3f, 0), new Vector3(0.08f, 2.6f, 0.08f), StorePalette.Metal);
        Block("Stop sign", stop, at + new Vector3(0, 2.4f, 0), new Vector3(0.5f, 0.5f, 0.04f), StorePalette.Trim, solid: false);
    }
}
