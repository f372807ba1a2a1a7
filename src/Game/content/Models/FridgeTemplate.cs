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

    /// <summary>The doors' hinge line: their frames and panes lie in this plane when shut.</summary>
    public const float DoorZ = Depth / 2 + 0.01f;

    private const float DoorBottom = 0.1f;
    private const float DoorHeight = Height - 0.35f;
    private const float Stile = 0.03f;
    private const float Rail = 0.04f;

    /// <summary>How thick the door's frame is, centred on <see cref="DoorZ"/>.</summary>
    public const float FrameDepth = 0.03f;

    /// <summary>
    /// How far in front of the shelves' front edge the tags hang: close behind the glass, so the door's frame, a few
    /// centimetres in front of them, hides as little as possible when they are seen from the side.
    /// </summary>
    private const float TagForward = 0.07f;

    // The lowest shelf stands clear of the door's bottom rail, so its tag still shows over the rail to someone
    // looking down at it; a grille fills the front below it.
    private static readonly float[] Boards = [0.3f, 0.67f, 1.04f, 1.41f];
    private static readonly Material GlassMaterial = new(ModelColours.Glass, "fridge glass") { Transparent = true };
    private Mesh? body;
    private readonly Mesh?[] frames = new Mesh?[2];

    /// <summary>
    /// The clear glass of each shut door (inside its frame), as x ranges in the chiller's space from the left door
    /// (hinged at +x) on; the glass runs from <see cref="OpeningBottom"/> to <see cref="OpeningTop"/>.
    /// </summary>
    public static (float From, float To)[] Openings(float width, int doors)
    {
        var doorWidth = (width - 2 * Stile) / doors;
        var hinge = width / 2 - Stile;
        var openings = new (float, float)[doors];
        for (var i = 0; i < doors; i++)
        {
            var outer = hinge - i * doorWidth;
            openings[i] = (outer - doorWidth + Stile, outer - Stile);
        }
        return openings;
    }

    public const float OpeningBottom = DoorBottom + Rail;
    public const float OpeningTop = DoorBottom + DoorHeight - Rail;

    public int TriangleCount => Body().TriangleCount;

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Body(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, new Vector3(width, Height, Depth));
        // Each tag and its label sit in the middle of the first door's glass, clear of the frame on both sides.
        var (from, to) = Openings(width, doors)[0];
        var tagEnd = (from + to) / 2 + ShelfParts.TagGroupWidth / 2;
        for (var i = 0; i < Boards.Length; i++)
            ShelfParts.Add(root, $"Shelf {i + 1}", new Vector3(0, Boards[i], -0.02f), new Vector3(width - 0.12f, 0.34f, Depth - 0.16f), tagForward: TagForward, tagEnd: tagEnd);
        var doorWidth = (width - 2 * Stile) / doors;
        var left = Door(root, "Door left", new Vector3(width / 2 - Stile, DoorBottom, DoorZ), -doorWidth);
        var right = doors > 1 ? Door(root, "Door right", new Vector3(-width / 2 + Stile, DoorBottom, DoorZ), doorWidth) : null;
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
        pane.Transform.LocalPosition = new Vector3(reach / 2, DoorHeight / 2, 0);
        pane.AddComponent(new MeshRenderer(MeshShapes.Box(MathF.Abs(reach) - 0.04f, DoorHeight - 0.04f, 0.012f), GlassMaterial));
        var edge = new SceneObject(name + " frame", pivot.Transform);
        edge.Transform.LocalPosition = new Vector3(reach / 2, 0, 0);
        // The handle goes on the free edge, away from the hinge: toward +x on a door reaching that way.
        var side = reach > 0 ? 1 : 0;
        edge.AddComponent(new MeshRenderer(frames[side] ??= DoorFrame(MathF.Abs(reach), reach > 0 ? 1f : -1f), ModelColours.VertexColoured));
        return pivot.Transform;
    }

    private static Mesh DoorFrame(float w, float handleSide)
    {
        var b = new PartBuilder();
        const float h = DoorHeight;
        b.Box(new Vector3(w, Rail, FrameDepth), new Vector3(0, Rail / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(w, Rail, FrameDepth), new Vector3(0, h - Rail / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(Stile, h, FrameDepth), new Vector3(-w / 2 + Stile / 2, h / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(Stile, h, FrameDepth), new Vector3(w / 2 - Stile / 2, h / 2, 0), ModelColours.DarkMetal);
        b.Box(new Vector3(0.02f, 0.5f, 0.05f), new Vector3(handleSide * (w / 2 - 0.06f), h * 0.55f, 0.03f), ModelColours.Metal);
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
        foreach (var y in Boards) b.Box(new Vector3(width - 0.08f, 0.02f, Depth - 0.1f), new Vector3(0, y - 0.01f, -0.02f), ModelColours.Metal);
        b.Box(new Vector3(width - 0.08f, 0.04f, Depth - 0.1f), new Vector3(0, 0.12f, -0.02f), ModelColours.Metal);
        // The grille under the lowest shelf, a little behind the glass.
        var grille = Boards[0] - 0.02f - 0.14f;
        b.Box(new Vector3(width - 0.08f, grille, 0.02f), new Vector3(0, 0.14f + grille / 2, Depth / 2 - 0.06f), ModelColours.DarkMetal);
        return body = b.Build(Name);
    }
}
