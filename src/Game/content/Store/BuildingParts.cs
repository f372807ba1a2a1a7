using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>The pieces the building is put together from: solid blocks, walls with openings and named places.</summary>
internal static class BuildingParts
{
    /// <summary>A rectangular opening in a wall: from <c>From</c> to <c>To</c> along the wall, <c>Bottom</c> to <c>Top</c> in height.</summary>
    public readonly record struct Opening(float From, float To, float Bottom, float Top);

    public static SceneObject Group(string name, Transform? parent = null) => new(name, parent);

    /// <summary>A place other parts of the game look up by name.</summary>
    public static Transform Point(string name, Transform parent, Vector3 position, float yaw = 0)
    {
        var point = new SceneObject(name, parent);
        point.Transform.Position = position;
        point.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        return point.Transform;
    }

    /// <summary>A box that never moves, drawn with <paramref name="material"/> and, when <paramref name="solid"/>, in the way.</summary>
    public static SceneObject Block(string name, Transform parent, Vector3 center, Vector3 size, Material material, bool solid = true)
    {
        var block = new SceneObject(name, parent);
        block.Transform.Position = center;
        block.AddComponent(new MeshRenderer(MeshShapes.Box(size, name), material, isStatic: true));
        if (solid) block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A wall along x at depth <paramref name="z"/>, from <paramref name="fromX"/> to <paramref name="toX"/>, with openings (x ranges).</summary>
    public static void WallAlongX(string name, Transform parent, float fromX, float toX, float z, Material material, params Opening[] openings) =>
        WallAlongX(name, parent, fromX, toX, z, StorePlan.WallThickness, material, openings);

    public static void WallAlongX(string name, Transform parent, float fromX, float toX, float z, float thickness, Material material, params Opening[] openings) =>
        Wall(name, parent, fromX, toX, material, openings, (a, b, y0, y1) =>
            (new Vector3((a + b) / 2, (y0 + y1) / 2, z), new Vector3(b - a, y1 - y0, thickness)));

    /// <summary>A wall along z at <paramref name="x"/>, from <paramref name="fromZ"/> to <paramref name="toZ"/>, with openings (z ranges).</summary>
    public static void WallAlongZ(string name, Transform parent, float fromZ, float toZ, float x, Material material, params Opening[] openings) =>
        Wall(name, parent, fromZ, toZ, material, openings, (a, b, y0, y1) =>
            (new Vector3(x, (y0 + y1) / 2, (a + b) / 2), new Vector3(StorePlan.WallThickness, y1 - y0, b - a)));

    private static void Wall(string name, Transform parent, float from, float to, Material material, Opening[] openings,
        Func<float, float, float, float, (Vector3 Center, Vector3 Size)> piece)
    {
        var wall = Group(name, parent).Transform;
        var cursor = from;
        var index = 0;
        void Add(float a, float b, float y0, float y1)
        {
            if (b - a < 1e-3f || y1 - y0 < 1e-3f) return;
            var (center, size) = piece(a, b, y0, y1);
            Block($"{name} {index++}", wall, center, size, material);
        }
        foreach (var o in openings.OrderBy(o => o.From))
        {
            Add(cursor, o.From, 0, StorePlan.WallHeight);
            Add(o.From, o.To, 0, o.Bottom);
            Add(o.From, o.To, o.Top, StorePlan.WallHeight);
            cursor = o.To;
        }
        Add(cursor, to, 0, StorePlan.WallHeight);
    }

    /// <summary>A painted outline on the floor around a rectangle centred on <paramref name="centre"/>.</summary>
    public static void FloorOutline(string name, Transform parent, Vector3 centre, Vector2 size, float lineWidth, Material paint)
    {
        var y = 0.004f;
        var (hx, hz) = (size.X / 2, size.Y / 2);
        Block(name, parent, new Vector3(centre.X, y, centre.Z - hz), new Vector3(size.X, 0.008f, lineWidth), paint, solid: false);
        Block(name, parent, new Vector3(centre.X, y, centre.Z + hz), new Vector3(size.X, 0.008f, lineWidth), paint, solid: false);
        Block(name, parent, new Vector3(centre.X - hx, y, centre.Z), new Vector3(lineWidth, 0.008f, size.Y), paint, solid: false);
        Block(name, parent, new Vector3(centre.X + hx, y, centre.Z), new Vector3(lineWidth, 0.008f, size.Y), paint, solid: false);
    }

    /// <summary>A room's floor (its top at 0) and ceiling (at wall height) over a plan rectangle.</summary>
    public static void FloorAndCeiling(string name, Transform parent, (float MinX, float MaxX, float MinZ, float MaxZ) plan, Material floor)
    {
        var centre = new Vector3((plan.MinX + plan.MaxX) / 2, 0, (plan.MinZ + plan.MaxZ) / 2);
        var size = new Vector3(plan.MaxX - plan.MinX, 0.1f, plan.MaxZ - plan.MinZ);
        var slab = Block($"{name} floor", parent, centre + new Vector3(0, -0.05f, 0), size, floor);
        // Furniture being placed may touch the floor and nothing else; a thrown box sinks a little into whatever it
        // lands on for a step or two, so the floor's volume reaches well below its drawn slab.
        if (Core.GameConfig.Instance?.GroundLayer.ToSingleLayer() is >= 0 and var ground) slab.Layer = ground;
        if (slab.GetComponent<BoxCollider>() is { } volume)
        {
            volume.Size = size with { Y = 0.6f };
            volume.Center = new Vector3(0, -0.25f, 0);
        }
        Block($"{name} ceiling", parent, centre + new Vector3(0, StorePlan.WallHeight + 0.05f, 0), size, StorePalette.Ceiling);
    }
}
