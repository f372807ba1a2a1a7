using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// Where the player's world ends: the pavement, the road and the near verge in front of the shop, fenced by walls
/// nobody sees, which meet the shop front on each side so the grass round the building stays out of reach.
/// Thrown boxes stop at them too.
/// </summary>
internal static class WorldEdges
{
    /// <summary>The walled ground in front of the shop; the building itself closes its back, from z = 0.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ) Outdoors = (-StreetArea.HalfLength, StreetArea.HalfLength, -16f, 0f);

    /// <summary>Below this height the player has fallen out of the world and is put back at the entrance.</summary>
    public const float FallLimit = -5f;

    private const float Height = 6f;
    private const float Thickness = 0.4f;

    internal static void Build(Transform parent)
    {
        var edges = BuildingParts.Group("World edges", parent).Transform;
        var (minX, maxX, minZ, maxZ) = Outdoors;
        var half = Thickness / 2;
        var depth = maxZ - minZ;
        Edge("West edge", edges, new Vector3(minX - half, Height / 2 - 1, minZ + depth / 2), new Vector3(Thickness, Height, depth + Thickness * 2));
        Edge("East edge", edges, new Vector3(maxX + half, Height / 2 - 1, minZ + depth / 2), new Vector3(Thickness, Height, depth + Thickness * 2));
        Edge("Far edge", edges, new Vector3(0, Height / 2 - 1, minZ - half), new Vector3(maxX - minX, Height, Thickness));
        // Beside the building, along the line of its front, out to the side edges.
        var frontWest = StorePlan.SalesFloor.MinX - StorePlan.WallThickness / 2;
        var frontEast = StorePlan.Annex.MaxX + StorePlan.WallThickness / 2;
        Edge("Edge west of the shop", edges, new Vector3((minX + frontWest) / 2, Height / 2 - 1, maxZ + half), new Vector3(frontWest - minX, Height, Thickness));
        Edge("Edge east of the shop", edges, new Vector3((frontEast + maxX) / 2, Height / 2 - 1, maxZ + half), new Vector3(maxX - frontEast, Height, Thickness));
    }

    private static void Edge(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var edge = new SceneObject(name, parent);
        edge.Transform.Position = centre;
        edge.AddComponent<BoxCollider>().Size = size;
    }
}
