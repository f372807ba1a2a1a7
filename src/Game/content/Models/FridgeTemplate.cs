using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// An upright chiller: a white cabinet with a lit top panel, shelves inside and one or two glass doors on the front
/// (+z). Seen from the front, the left door hinges at +x and the right at −x, so both swing out towards the customer.
/// </summary>
internal sealed class FridgeTemplate(string name, float width, int doors) : Template(name)
{
    public const float Height = 2.0f;
    public const float Depth = 0.7f;
    private static readonly float[] Boards = [0.14f, 0.56f, 0.98f, 1.4f];
    private static readonly Material GlassMaterial = new(ModelColours.Glass, "fridge glass") { Transparent = true };
    private Mesh? body;
    private Mesh? frame;

    public int TriangleCount => Body().TriangleCount;

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Body(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, new Vector3(width, Height, Depth));
        for (var i = 0; i < Boards.Length; i++)
            ShelfParts.Add(root, $"Shelf {i + 1}", new Vector3(0, Boards[i], -0.02f), new Vector3(width - 0.12f, 0.34f, Depth - 0.16f));
        var doorWidth = (width - 0.06f) / doors;
        var left = Door(root, "Door left", new Vector3(width / 2 - 0.03f, 0.1f, Depth / 2 + 0.01f), -doorWidth);
        var right = doors > 1 ? Door(root, "Door right", new Vector3(-width / 2 + 0.03f, 0.1f, Depth / 2 + 0.01f), doorWidth) : null;
        ContactShadow.UnderFurniture(root, new Vector2(width, Depth));
        root.AddComponent(new Fridge { MainRenderer = renderer, TemplateSection = Section.Fridge, DoorLeft = left, DoorRight = right, OpenAngle = 100f });
        return root;
    }

    /// <summary>A door pivoting at its hinge, its pane reaching <paramref name="reach"/> along x from there.</summary>
    private Transform Door(SceneObject root, string name, Vector3 hinge, float reach)
    {
        var pivot = new SceneObject(name, root.Transform);
        pivot.Transform.LocalPosition = hinge;
        var pane = new SceneObject(name + " glass", pivot.Transform);
        pane.Transform.LocalPosition = new Vector3(reach / 2, (Height - 0.35f) / 2, 0);
        pane.AddComponent(new MeshRenderer(MeshShapes.Box(MathF.Abs(reach) - 0.04f, Height - 0.39f, 0.012f), GlassMaterial));
        var edge = new SceneObject(name + " frame", pivot.Transform);
        edge.Transform.LocalPosition = new Vector3(reach / 2, 0, 0);
        edge.AddComponent(new MeshRenderer(frame ??= DoorFrame(MathF.Abs(reach)), ModelColours.VertexColoured));
        return pivot.Transform;
    }

    private static Mesh DoorFrame(float w)
    {
        var b = new PartBuilder();
        var h = Height - 0.35f;
        b.Box(new Vector3(w, 0.04f, 0.03f), new Vector3(0, 0.02f, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(w, 0.04f, 0.03f), new Vector3(0, h - 0.02f, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(0.03f, h, 0.03f), new Vector3(-w / 2 + 0.015f, h / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(0.03f, h, 0.03f), new Vector3(w / 2 - 0.015f, h / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(0.02f, 0.5f, 0.05f), new Vector3(w / 2 - 0.06f, h * 0.55f, 0.03f), ModelColours.Metal);
        return b.Build("fridge door frame");
    }

    private Mesh Body()
    {
        if (body is not null) return body;
        var b = new PartBuilder();
        var shell = ModelColours.FridgeBody;
        // The sides and back stand between the base and the header, and the back between the sides, so no two
        // parts share a face.
        var (bottom, top) = (0.1f, Height - 0.25f);
        var between = new Vector3(0, (bottom + top) / 2, 0);
        b.Box(new Vector3(0.04f, top - bottom, Depth), between + new Vector3(-width / 2 + 0.02f, 0, 0), shell);
        b.Box(new Vector3(0.04f, top - bottom, Depth), between + new Vector3(width / 2 - 0.02f, 0, 0), shell);
        b.Box(new Vector3(width - 0.08f, top - bottom, 0.04f), between + new Vector3(0, 0, -Depth / 2 + 0.02f), ModelColours.Shade(shell, 0.9f));
        b.Box(new Vector3(width, 0.1f, Depth), new Vector3(0, 0.05f, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(width, 0.25f, Depth), new Vector3(0, Height - 0.125f, 0), ModelColours.ShelfBlue);
        b.Box(new Vector3(width - 0.1f, 0.12f, 0.01f), new Vector3(0, Height - 0.125f, Depth / 2 + 0.005f), new Color(0.85f, 0.95f, 1f));
        foreach (var y in Boards)
            if (y > 0.15f) b.Box(new Vector3(width - 0.08f, 0.02f, Depth - 0.1f), new Vector3(0, y - 0.01f, -0.02f), ModelColours.Metal);
        b.Box(new Vector3(width - 0.08f, 0.04f, Depth - 0.1f), new Vector3(0, 0.12f, -0.02f), ModelColours.Metal);
        return body = b.Build(Name);
    }
}
