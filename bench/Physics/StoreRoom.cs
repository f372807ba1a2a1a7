/*
 * Builds the room that the navigation and physics benchmarks share, from plain box colliders.
 * Create makes the loop first and then the objects, which end up in that loop's active scene,
 * where PhysicsBenchmarks looks for the boxes. Surface is called after Create and returns a
 * surface that its caller still has to build.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Bench.Physics;

/// <summary>A 30 × 20 m store: thick floor, walls with an entrance, rows of shelving, and optionally boxes on the floor.</summary>
internal static class StoreRoom
{
    /// <summary>
    /// The south walls, the shelf grid and the benchmarks' random ranges are written out for 30 by
    /// 20, so a change here must be carried over to them.
    /// </summary>
    public const float Width = 30f;
    public const float Depth = 20f;

    public static GameLoop Create(int furniture, int boxes, int seed = 11)
    {
        var loop = new GameLoop(seed);
        Static("floor", new Vector3(0, -0.25f, 0), new Vector3(Width, 0.5f, Depth));
        Static("wall north", new Vector3(0, 1.5f, Depth / 2), new Vector3(Width, 3, 0.2f));
        // This wall spans x from -15 to -2 and its twin from 2 to 15, which leaves a 4 m entrance.
        Static("wall south west", new Vector3(-8.5f, 1.5f, -Depth / 2), new Vector3(13, 3, 0.2f));
        Static("wall south east", new Vector3(8.5f, 1.5f, -Depth / 2), new Vector3(13, 3, 0.2f));
        Static("wall west", new Vector3(-Width / 2, 1.5f, 0), new Vector3(0.2f, 3, Depth));
        Static("wall east", new Vector3(Width / 2, 1.5f, 0), new Vector3(0.2f, 3, Depth));
        // Shelves draw from this sequence before the boxes do, so another furniture count also
        // changes the box sizes under the same seed.
        var random = new Random(seed);
        for (var i = 0; i < furniture; i++)
        {
            // Rows of shelving units 2 m long with aisles between them, some turned.
            var row = i / 10;
            var column = i % 10;
            // Shelf 23 is row 2, column 3, and stands at x = -4.4, z = -0.8.
            var position = new Vector3(-12.5f + column * 2.7f, 1f, -6f + row * 2.6f);
            var yaw = random.Next(4) == 0 ? 90f : 0f;
            Static($"shelf {i}", position, new Vector3(2f, 2f, 0.6f), yaw);
        }
        for (var i = 0; i < boxes; i++)
        {
            var o = new SceneObject($"box {i}");
            // Layers of 10 by 10: box 257 goes to x = 1.55, y = 1.7, z = -5.75. Sizes stay under
            // 0.6 m, below the 0.65 m spacing, so boxes start clear of one another.
            o.Transform.Position = new Vector3(-3f + i % 10 * 0.65f, 0.3f + i / 100 * 0.7f, -9f + (i / 10 % 10) * 0.65f);
            var size = 0.3f + (float)random.NextDouble() * 0.3f;
            o.AddComponent<BoxCollider>().Size = new Vector3(size);
            o.AddComponent<PhysicsBody>().Mass = 2f;
            o.AddComponent<NavigationOptOut>();
        }
        return loop;
    }

    public static NavSurface Surface()
    {
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        // Half a metre more on every side than the floor, enough to take in the outer faces of the
        // walls.
        surface.Size = new Vector3(Width + 1, 1, Depth + 1);
        return surface;
    }

    private static void Static(string name, Vector3 position, Vector3 size, float yaw = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        o.AddComponent<BoxCollider>().Size = size;
    }
}
