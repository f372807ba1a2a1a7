/*
 * Models a chest freezer out of boxes. Build assembles a new object tree on each call: the tub,
 * two shelves, two sliding lids and a floor shadow, then a Freezer component that receives the
 * tub's renderer and both lid pivots. Body makes the tub mesh once per template and keeps it for
 * later builds and for TriangleCount. The origin is the middle of the floor, with the front
 * towards +z.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// A chest freezer: an open tub with two baskets (shelves) under two sliding glass lids. Each lid covers one half
/// with its pivot at the middle (local x 0 when shut); the left lid, seen from the front, covers the +x half.
/// </summary>
internal sealed class FreezerTemplate(string name) : Template(name)
{
    public const float Width = 1.6f;
    public const float Height = 0.85f;
    public const float Depth = 0.8f;
    private static readonly Material GlassMaterial = new(ModelColours.Glass, "freezer glass") { Transparent = true };
    private Mesh? body;

    /// <summary>
    /// Counts the tub alone, without the lids, and builds its mesh if nothing has yet.
    /// </summary>
    public int TriangleCount => Body().TriangleCount;

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Body(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, new Vector3(Width, Height, Depth));
        var half = Width / 2 - 0.06f;
        // Shelf names follow the sign of x while lid names follow the view from the front, so
        // "Shelf left" lies under "Lid right". The height 0.4 is the top of the inner block made
        // in Body.
        ShelfParts.Add(root, "Shelf left", new Vector3(-Width / 4, 0.4f, 0), new Vector3(half - 0.04f, 0.36f, Depth - 0.14f), tagDrop: -0.3f, tagForward: 0.08f);
        ShelfParts.Add(root, "Shelf right", new Vector3(Width / 4, 0.4f, 0), new Vector3(half - 0.04f, 0.36f, Depth - 0.14f), tagDrop: -0.3f, tagForward: 0.08f);
        // The lids sit 0.012 apart in height and each pane is 0.01 thick, which leaves 0.002
        // between the panes as they pass.
        var left = Lid(root, "Lid left", Height + 0.012f, Width / 4);
        var right = Lid(root, "Lid right", Height + 0.024f, -Width / 4);
        ContactShadow.UnderFurniture(root, new Vector2(Width, Depth));
        root.AddComponent(new Freezer { MainRenderer = renderer, TemplateSection = Section.Freezer, DoorLeft = left, DoorRight = right, OpenOffset = Width / 2 - 0.1f });
        return root;
    }

    /// <summary>
    /// The glass and handle carry the sideways offset, so moving the returned pivot slides both
    /// together. A pane 0.76 wide centred at 0.4 spans 0.02 to 0.78, leaving a 0.04 gap between the
    /// shut lids.
    /// </summary>
    private static Transform Lid(SceneObject root, string name, float y, float centreX)
    {
        var pivot = new SceneObject(name, root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, y, 0);
        var pane = new SceneObject(name + " glass", pivot.Transform);
        pane.Transform.LocalPosition = new Vector3(centreX, 0, 0);
        pane.AddComponent(new MeshRenderer(MeshShapes.Box(Width / 2 - 0.04f, 0.01f, Depth - 0.06f), GlassMaterial));
        var handle = new SceneObject(name + " handle", pivot.Transform);
        handle.Transform.LocalPosition = new Vector3(centreX, 0.01f, Depth / 2 - 0.08f);
        handle.AddComponent(new MeshRenderer(MeshShapes.Box(0.25f, 0.015f, 0.03f), new Material(ModelColours.DarkMetal, "lid handle")));
        return pivot.Transform;
    }

    private Mesh Body()
    {
        if (body is not null) return body;
        var b = new PartBuilder();
        var shell = ModelColours.FridgeBody;
        var wall = 0.06f;
        b.Box(new Vector3(Width, Height, wall), new Vector3(0, Height / 2, Depth / 2 - wall / 2), shell);
        b.Box(new Vector3(Width, Height, wall), new Vector3(0, Height / 2, -Depth / 2 + wall / 2), shell);
        // The ends fit between the long walls, so no two faces share a corner's plane.
        b.Box(new Vector3(wall, Height, Depth - 2 * wall), new Vector3(Width / 2 - wall / 2, Height / 2, 0), ModelColours.Shade(shell, 0.95f));
        b.Box(new Vector3(wall, Height, Depth - 2 * wall), new Vector3(-Width / 2 + wall / 2, Height / 2, 0), ModelColours.Shade(shell, 0.95f));
        b.Box(new Vector3(Width - 2 * wall, 0.4f, Depth - 2 * wall), new Vector3(0, 0.2f, 0), new Color(0.82f, 0.9f, 0.96f));
        // The divider rises from the inner block's top at 0.4 to 0.76, which is 0.09 below the
        // rim.
        b.Box(new Vector3(0.03f, 0.36f, Depth - 2 * wall), new Vector3(0, 0.58f, 0), ModelColours.Metal);
        // Slightly larger than the tub, so its sides stand 0.005 proud of the walls instead of
        // sharing their planes.
        b.Box(new Vector3(Width + 0.01f, 0.12f, Depth + 0.01f), new Vector3(0, 0.06f, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(Width - 0.2f, 0.08f, 0.01f), new Vector3(0, 0.6f, Depth / 2 + 0.005f), ModelColours.ShelfBlue);
        return body = b.Build(Name);
    }
}
