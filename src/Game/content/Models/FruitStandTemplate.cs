/*
 * Builds a stand of tilted wooden crates, two to a tier, with each higher tier further up and
 * further back. Build assembles the scene object: one mesh for all the woodwork, a volume and
 * contact shadow of the same footprint, then a shelf per crate. Body makes that mesh on first need
 * and keeps it, so counting triangles also builds it. Both place crates through CrateCentre and
 * turn them by the same tilt, which keeps shelves and wood aligned.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Wooden crates tipped towards the customer on a stand, <paramref name="tiers"/> rows of two, the upper row set
/// back; each crate is a shelf tilted with it, so the fruit lies tilted too.
/// </summary>
internal sealed class FruitStandTemplate(string name, int tiers) : Template(name)
{
    public const float Width = 1.4f;
    private const float Tilt = 14f;
    private static readonly Vector3 Crate = new(0.64f, 0.2f, 0.44f);
    private Mesh? body;

    public int TriangleCount => Body().TriangleCount;

    /// <summary>
    /// One tier gives 0.55 deep and 0.7 high; two give 0.9 and 1.05.
    /// </summary>
    private float Depth => 0.55f + (tiers - 1) * 0.35f;
    private float Height => 0.5f + (tiers - 1) * 0.35f + Crate.Y;

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Body(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, new Vector3(Width, Height, Depth));
        ContactShadow.UnderFurniture(root, new Vector2(Width, Depth));
        // A positive turn about x lowers the +z side, so the crates' fronts dip.
        var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Tilt * MathF.PI / 180f);
        for (var t = 0; t < tiers; t++)
        for (var c = 0; c < 2; c++)
        {
            var centre = CrateCentre(t, c);
            // The lift of 0.015 matches the floor slat's top (0.005 + 0.02 / 2), and the trimmed
            // size keeps the shelf inside the walls.
            ShelfParts.Add(root, $"Crate {t * 2 + c + 1}", centre + new Vector3(0, 0.015f, 0), Crate - new Vector3(0.04f, 0.02f, 0.04f), tip, tagDrop: -0.05f, tagForward: 0.04f);
        }
        root.AddComponent(new ShelvingUnit { MainRenderer = renderer, TemplateSection = Section.FruitRack });
        return root;
    }

    /// <summary>
    /// Columns 0 and 1 land at x = -0.34 and 0.34, leaving a 0.04 gap between crates.
    /// </summary>
    private Vector3 CrateCentre(int tier, int column) =>
        new((column - 0.5f) * (Crate.X + 0.04f), 0.45f + tier * 0.35f, Depth / 2 - 0.26f - tier * 0.35f);

    private Mesh Body()
    {
        if (body is not null) return body;
        var b = new PartBuilder();
        var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Tilt * MathF.PI / 180f);
        var tipMatrix = Matrix4x4.CreateFromQuaternion(tip);
        for (var t = 0; t < tiers; t++)
        {
            // These repeat CrateCentre's y and z, so the plank follows its crates only if both
            // change together.
            var y = 0.45f + t * 0.35f;
            var z = Depth / 2 - 0.26f - t * 0.35f;
            b.Box(new Vector3(Width, 0.04f, 0.5f), new Vector3(0, y - 0.06f, z), ModelColours.WoodDark);
            for (var c = 0; c < 2; c++)
            {
                var centre = CrateCentre(t, c);
                // The offset is turned before the centre is added, and the box gets the same turn,
                // so the slats stay joined as one tilted crate.
                void Slat(Vector3 size, Vector3 offset, Color colour) => b.Box(size, centre + Vector3.Transform(offset, tipMatrix), colour, tip);
                Slat(new Vector3(Crate.X, 0.02f, Crate.Z), new Vector3(0, 0.005f, 0), ModelColours.WoodDark);
                Slat(new Vector3(Crate.X, Crate.Y * 0.5f, 0.02f), new Vector3(0, Crate.Y * 0.25f, Crate.Z / 2), ModelColours.Wood);
                Slat(new Vector3(Crate.X, Crate.Y, 0.02f), new Vector3(0, Crate.Y / 2, -Crate.Z / 2), ModelColours.Wood);
                Slat(new Vector3(0.02f, Crate.Y, Crate.Z), new Vector3(Crate.X / 2, Crate.Y / 2, 0), ModelColours.Shade(ModelColours.Wood, 0.9f));
                Slat(new Vector3(0.02f, Crate.Y, Crate.Z), new Vector3(-Crate.X / 2, Crate.Y / 2, 0), ModelColours.Shade(ModelColours.Wood, 0.9f));
            }
        }
        foreach (var x in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
            b.Box(new Vector3(0.05f, Height - 0.1f, 0.05f), new Vector3(x * (Width / 2 - 0.03f), (Height - 0.1f) / 2, z * (Depth / 2 - 0.03f)), ModelColours.WoodDark);
        return body = b.Build(Name);
    }
}
