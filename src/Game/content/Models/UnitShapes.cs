/*
 * Turns a shape name and two colours into a unit mesh with a simpler far copy attached. Build
 * finds the shape's recipe in Shapes, lets it add coloured parts to a PartBuilder, then hands the
 * finished mesh to FarLook, which works from its bounds and not from the recipe. A recipe that
 * changes size therefore changes its far copy too, but a new round shape must also be named in
 * RoundShapes. Labels are mostly a millimetre or so larger than the body they wrap, since faces at
 * equal depth would flicker.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// The product unit shapes, each standing on its origin (units stack by whole heights from there), in a body colour
/// with a label band. Sizes (width × height × depth) are the ones the catalogue's box and shelf fits assume.
/// </summary>
internal static partial class UnitShapes
{
    /// <summary>
    /// The key is both the lookup name, matched case-sensitively, and the mesh name. Lambdas fix
    /// the sizes where two names share one recipe; the fruit ones drop the label colour.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<PartBuilder, Color, Color>> Shapes = new Dictionary<string, Action<PartBuilder, Color, Color>>
    {
        ["Can"] = (b, body, label) => Can(b, body, label, 0.04f, 0.11f),
        ["TallCan"] = (b, body, label) => Can(b, body, label, 0.034f, 0.13f),
        ["Bottle"] = Bottle,
        ["Carton"] = Carton,
        ["Jar"] = Jar,
        ["Tub"] = Tub,
        ["Block"] = Block,
        ["Bag"] = Bag,
        ["Packet"] = (b, body, label) => Packet(b, body, label, new Vector3(0.14f, 0.2f, 0.07f)),
        ["SmallPacket"] = (b, body, label) => Packet(b, body, label, new Vector3(0.12f, 0.14f, 0.06f)),
        ["FlatPack"] = FlatPack,
        ["Tube"] = Tube,
        ["Bar"] = Bar,
        ["Spray"] = Spray,
        ["Card"] = Card,
        ["Roll"] = Roll,
        ["Matchbox"] = Matchbox,
        ["Fruit"] = (b, body, label) => Fruit(b, body, 0.04f),
        ["SmallFruit"] = (b, body, label) => Fruit(b, body, 0.034f, new Vector3(1f, 0.85f, 0.85f)),
        ["Bunch"] = Bunch,
        ["Melon"] = Melon,
    };

    /// <summary>
    /// An unknown name doesn't fail: it gives a 10 cm cube drawn as a packet.
    /// </summary>
    public static Mesh Build(string shape, Color body, Color label, out int triangles)
    {
        var b = new PartBuilder();
        if (Shapes.TryGetValue(shape, out var build)) build(b, body, label);
        else Packet(b, body, label, new Vector3(0.1f, 0.1f, 0.1f));
        // Counts the near mesh alone, as the far copy comes from a builder of its own.
        triangles = b.TriangleCount;
        var mesh = b.Build(shape);
        mesh.LowDetail = FarLook(mesh, shape, body, label);
        return mesh;
    }

    /// <summary>Shapes whose far copy is a six-sided prism, so a row of them still shows where one ends and the next begins.</summary>
    private static readonly HashSet<string> RoundShapes = ["Can", "TallCan", "Bottle", "Jar", "Tub", "Spray", "Roll"];

    /// <summary>
    /// A far copy for a few metres off: the outline a little slimmer than the unit, so neighbours on a shelf keep a dark
    /// seam between them, in the body colour with the label band round its middle; round units as six-sided prisms
    /// (their lit sides shade like the real curve), bottles with their neck (16 to 44 triangles).
    /// </summary>
    private static Mesh FarLook(Mesh near, string shape, Color body, Color label)
    {
        // Bounds cover protruding parts such as caps and stems, so the far copy keeps the unit's
        // full height.
        var size = near.BoundsMax - near.BoundsMin;
        var centre = near.BoundsCentre;
        var b = new PartBuilder();
        // A unit 10 cm wide becomes 9 cm, leaving a 1 cm seam to a touching neighbour; the label
        // at 0.91 stands just outside the body.
        if (!RoundShapes.Contains(shape))
            return b.Box(new Vector3(size.X * 0.9f, size.Y, size.Z * 0.9f), centre, body)
                .Box(new Vector3(size.X * 0.91f, size.Y * 0.3f, size.Z * 0.91f), centre, label)
                .Build(near.Name + " (far)");

        var r = MathF.Min(size.X, size.Z) / 2 * 0.9f;
        var bottom = new Vector3(centre.X, near.BoundsMin.Y, centre.Z);
        // A bottle 0.26 high gets a shoulder at 0.182 and a thin neck for the other 0.078. Other
        // shapes have their shoulder at full height, so the neck is skipped below.
        var shoulder = shape == "Bottle" ? size.Y * 0.7f : size.Y;
        Prism(b, r, shoulder, bottom, body, capTop: true);
        Prism(b, r * 1.03f, shoulder * 0.35f, bottom + new Vector3(0, shoulder * 0.3f, 0), label, capTop: false);
        if (shoulder < size.Y) Prism(b, r * 0.4f, size.Y - shoulder, bottom + new Vector3(0, shoulder, 0), body, capTop: true);
        return b.Build(near.Name + " (far)");
    }

    /// <summary>
    /// The tube is centred on its own origin, so half its height is added to stand it on the given
    /// bottom point.
    /// </summary>
    private static void Prism(PartBuilder b, float r, float height, Vector3 bottom, Color colour, bool capTop) =>
        b.Add(MeshShapes.Tube(r, height, 6, capTop), Matrix4x4.CreateTranslation(bottom + new Vector3(0, height / 2, 0)), colour);

    /// <summary>
    /// The body covers 15% to 85% of the height, leaving metal rims at both ends, and the label
    /// covers 38% to 62%.
    /// </summary>
    private static void Can(PartBuilder b, Color body, Color label, float r, float h)
    {
        b.Cylinder(r * 0.96f, h, Vector3.Zero, ModelColours.Metal);
        b.Cylinder(r, h * 0.7f, new Vector3(0, h * 0.15f, 0), body);
        b.Cylinder(r * 1.01f, h * 0.24f, new Vector3(0, h * 0.38f, 0), label, 8);
    }

    /// <summary>
    /// Parts stack by their base heights: body to 0.17, cone to 0.23, cap to 0.26. Changing one
    /// height means moving those above it.
    /// </summary>
    private static void Bottle(PartBuilder b, Color body, Color label)
    {
        b.Cylinder(0.04f, 0.17f, Vector3.Zero, body);
        b.Cylinder(0.041f, 0.07f, new Vector3(0, 0.05f, 0), label, 8);
        b.Cone(0.04f, 0.06f, new Vector3(0, 0.17f, 0), body, 8);
        b.Cylinder(0.014f, 0.03f, new Vector3(0, 0.23f, 0), ModelColours.Cap, 6);
    }

    private static void Carton(PartBuilder b, Color body, Color label)
    {
        b.Box(new Vector3(0.09f, 0.2f, 0.09f), new Vector3(0, 0.1f, 0), body);
        b.Box(new Vector3(0.092f, 0.07f, 0.092f), new Vector3(0, 0.1f, 0), label);
        // A square bar turned 45 degrees makes the roof: its half diagonal is about 0.032, so the
        // ridge stands at 0.232 and the lower half is hidden in the carton.
        var gable = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        b.Box(new Vector3(0.045f, 0.045f, 0.088f), new Vector3(0, 0.2f, 0), body, gable);
        b.Cylinder(0.012f, 0.02f, new Vector3(0.02f, 0.215f, 0), ModelColours.Cap, 6);
    }

    private static void Jar(PartBuilder b, Color body, Color label)
    {
        b.Cylinder(0.045f, 0.09f, Vector3.Zero, body);
        b.Cylinder(0.046f, 0.05f, new Vector3(0, 0.02f, 0), label, 8);
        b.Cylinder(0.04f, 0.02f, new Vector3(0, 0.09f, 0), ModelColours.Shade(label, 0.8f), 8);
    }

    private static void Tub(PartBuilder b, Color body, Color label)
    {
        // Scale comes before translation; the other way round the 0.04 lift would shrink to
        // 0.0064.
        b.Add(MeshShapes.Cone(0.05f, 0.5f, 10), Matrix4x4.CreateScale(1, 0.16f, 1) * Matrix4x4.CreateTranslation(0, 0.04f, 0), body);
        b.Cylinder(0.045f, 0.06f, Vector3.Zero, body);
        b.Cylinder(0.05f, 0.015f, new Vector3(0, 0.075f, 0), label);
        b.Cylinder(0.046f, 0.025f, new Vector3(0, 0.02f, 0), ModelColours.Shade(label, 0.95f), 8);
    }

    private static void Block(PartBuilder b, Color body, Color label)
    {
        // The label is narrower than the block but 2 mm taller and deeper, so it shows as a band
        // over the top, front and back.
        b.Box(new Vector3(0.14f, 0.07f, 0.1f), new Vector3(0, 0.035f, 0), body);
        b.Box(new Vector3(0.05f, 0.072f, 0.102f), new Vector3(0, 0.035f, 0), label);
    }

    private static void Bag(PartBuilder b, Color body, Color label)
    {
        // The stretched sphere is about 0.1 in half height around y 0.1, so it just reaches the
        // floor. Its half depth is 0.045, which the label's 0.0465 has to exceed to show.
        b.Sphere(0.075f, new Vector3(0, 0.1f, 0), body, 8, 5, new Vector3(1f, 1.33f, 0.6f));
        b.Box(new Vector3(0.13f, 0.02f, 0.03f), new Vector3(0, 0.19f, 0), ModelColours.Shade(body, 0.85f));
        b.Box(new Vector3(0.08f, 0.06f, 0.093f), new Vector3(0, 0.1f, 0), label);
    }

    /// <summary>
    /// All parts scale with the size. At 0.2 high the label runs from 0.075 to 0.145 and the darker
    /// strip from 0.178 to 0.194.
    /// </summary>
    private static void Packet(PartBuilder b, Color body, Color label, Vector3 size)
    {
        b.Box(size, new Vector3(0, size.Y / 2, 0), body);
        b.Box(new Vector3(size.X * 0.7f, size.Y * 0.35f, size.Z + 0.002f), new Vector3(0, size.Y * 0.55f, 0), label);
        b.Box(new Vector3(size.X + 0.002f, size.Y * 0.08f, size.Z + 0.002f), new Vector3(0, size.Y * 0.93f, 0), ModelColours.Shade(body, 0.8f));
    }

    private static void FlatPack(PartBuilder b, Color body, Color label)
    {
        b.Box(new Vector3(0.22f, 0.05f, 0.16f), new Vector3(0, 0.025f, 0), body);
        b.Box(new Vector3(0.12f, 0.052f, 0.09f), new Vector3(-0.02f, 0.025f, 0), label);
    }

    private static void Tube(PartBuilder b, Color body, Color label)
    {
        // The unit lies along x. Its centre height equals the label's radius, so the label touches
        // the floor, and the cap overlaps the body's end by 5 mm to leave no gap.
        b.CylinderAcross(0.024f, 0.15f, new Vector3(0.01f, 0.025f, 0), body);
        b.CylinderAcross(0.025f, 0.06f, new Vector3(0.02f, 0.025f, 0), label);
        b.CylinderAcross(0.014f, 0.03f, new Vector3(-0.075f, 0.025f, 0), ModelColours.Cap, 6);
    }

    private static void Bar(PartBuilder b, Color body, Color label)
    {
        b.Box(new Vector3(0.1f, 0.04f, 0.065f), new Vector3(0, 0.02f, 0), body);
        // Sunk 1 mm into the bar, the label raises the unit's height to 0.049.
        b.Box(new Vector3(0.06f, 0.01f, 0.04f), new Vector3(0, 0.044f, 0), label);
    }

    private static void Spray(PartBuilder b, Color body, Color label)
    {
        b.Cylinder(0.03f, 0.15f, Vector3.Zero, body);
        b.Cylinder(0.031f, 0.06f, new Vector3(0, 0.05f, 0), label, 8);
        b.Cylinder(0.026f, 0.03f, new Vector3(0, 0.15f, 0), ModelColours.Cap, 8);
        // The nozzle starts 2.5 mm inside the cap and sits toward +z, the unit's front.
        b.Box(new Vector3(0.012f, 0.015f, 0.02f), new Vector3(0, 0.185f, 0.01f), ModelColours.DarkMetal);
    }

    private static void Card(PartBuilder b, Color body, Color label)
    {
        // The colours swap roles here: the backing takes the label colour and the goods on it the
        // body colour.
        b.Box(new Vector3(0.1f, 0.16f, 0.012f), new Vector3(0, 0.08f, 0), ModelColours.Shade(label, 1f));
        b.Box(new Vector3(0.06f, 0.09f, 0.03f), new Vector3(0, 0.065f, 0), body);
        b.Box(new Vector3(0.03f, 0.012f, 0.014f), new Vector3(0, 0.145f, 0), ModelColours.DarkMetal);
    }

    private static void Roll(PartBuilder b, Color body, Color label)
    {
        b.Cylinder(0.06f, 0.11f, Vector3.Zero, body, 12);
        b.Cylinder(0.061f, 0.03f, new Vector3(0, 0.04f, 0), label, 10);
        // The core is 2 mm longer than the roll and starts 1 mm below the origin, so its ends show
        // at top and bottom.
        b.Cylinder(0.02f, 0.112f, new Vector3(0, -0.001f, 0), ModelColours.CardboardDark, 6);
    }

    private static void Matchbox(PartBuilder b, Color body, Color label)
    {
        b.Box(new Vector3(0.1f, 0.035f, 0.06f), new Vector3(0, 0.0175f, 0), body);
        b.Box(new Vector3(0.07f, 0.004f, 0.04f), new Vector3(0, 0.036f, 0), label);
    }

    private static void Fruit(PartBuilder b, Color body, float r, Vector3? scale = null)
    {
        // The radius is also the centre height, so an unscaled fruit rests on the origin.
        b.Sphere(r, new Vector3(0, r, 0), body, 8, 5, scale);
        b.Cylinder(0.004f, 0.015f, new Vector3(0, r * 1.9f, 0), ModelColours.Stem, 4);
        b.Box(new Vector3(0.02f, 0.003f, 0.01f), new Vector3(0.01f, r * 2f, 0), ModelColours.Leaf);
    }

    private static void Bunch(PartBuilder b, Color body, Color label)
    {
        for (var i = 0; i < 3; i++)
        {
            var z = (i - 1) * 0.028f;
            var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i - 1) * 0.2f);
            // Order matters: each capsule is first laid down with its -x end raised about 14
            // degrees, then turned by -0.2, 0 or 0.2 radians about the vertical, then moved to its
            // place. The stem sits at that raised end.
            b.Add(MeshShapes.Capsule(0.016f, 0.17f, 6, 1), Matrix4x4.CreateRotationZ(MathF.PI / 2 - 0.25f) * Matrix4x4.CreateFromQuaternion(bend) * Matrix4x4.CreateTranslation(0, 0.03f, z), body);
        }
        b.Box(new Vector3(0.02f, 0.02f, 0.07f), new Vector3(-0.085f, 0.05f, 0), ModelColours.Stem);
    }

    private static void Melon(PartBuilder b, Color body, Color label)
    {
        // Flattened to a half height of 0.0744, the melon tops out near 0.149, so the stem
        // starting at 0.145 is rooted in it.
        b.Sphere(0.08f, new Vector3(0, 0.075f, 0), body, 10, 6, new Vector3(1f, 0.93f, 1f));
        b.Cylinder(0.006f, 0.015f, new Vector3(0, 0.145f, 0), ModelColours.Stem, 4);
    }
}
