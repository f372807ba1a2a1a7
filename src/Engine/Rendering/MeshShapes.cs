using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Low-poly primitives, centred on the origin, indexed, with smooth normals on curved faces and flat ones on edges.
/// Sizes are in metres; segment counts trade roundness for draw cost (software rendering pays per vertex).
/// </summary>
public static partial class MeshShapes
{
    /// <summary>A box of <paramref name="size"/>: 24 vertices, 12 triangles, each face mapping the whole texture.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var b = new MeshBuilder();
        var h = size / 2;
        foreach (var axis in FaceAxes)
        {
            var (n, u, v) = axis;
            var centre = n * h;
            var du = u * h;
            var dv = v * h;
            b.AddFlatQuad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, n);
        }
        return WithStandIn(b.Build(name));
    }

    public static Mesh Box(float width, float height, float depth, string name = "box") => Box(new Vector3(width, height, depth), name);

    /// <summary>A flat rectangle in the xz plane facing +y, split into <paramref name="divisions"/>² quads.</summary>
    public static Mesh Plane(float width, float depth, int divisions = 1, string name = "plane")
    {
        divisions = Math.Max(1, divisions);
        var b = new MeshBuilder();
        for (var j = 0; j <= divisions; j++)
        for (var i = 0; i <= divisions; i++)
        {
            float s = (float)i / divisions, t = (float)j / divisions;
            b.AddVertex(new Vector3((s - 0.5f) * width, 0, (t - 0.5f) * depth), Vector3.UnitY, new Vector2(s, 1 - t));
        }
        var row = divisions + 1;
        for (var j = 0; j < divisions; j++)
        for (var i = 0; i < divisions; i++)
            b.AddQuad(j * row + i, j * row + i + 1, (j + 1) * row + i + 1, (j + 1) * row + i);
        return b.Build(name);
    }

    /// <summary>An upright cylinder (axis y) of <paramref name="height"/>, with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, string name = "cylinder") =>
        WithStandIn(Lathe(name, segments, [(radius, -height / 2), (radius, height / 2)], capBottom: true, capTop: true));

    /// <summary>
    /// An upright cylinder open at the bottom, and at the top unless <paramref name="capTop"/>: for parts that stand on
    /// something or sit round another, where a cap would be triangles nobody sees.
    /// </summary>
    public static Mesh Tube(float radius, float height, int segments = 12, bool capTop = false, string name = "tube") =>
        WithStandIn(Lathe(name, segments, [(radius, -height / 2), (radius, height / 2)], capBottom: false, capTop: capTop));

    /// <summary>An upright cone (axis y): base of <paramref name="radius"/> at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, string name = "cone") =>
        WithStandIn(Lathe(name, segments, [(radius, -height / 2), (0, height / 2)], capBottom: true, capTop: false));

    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, string name = "sphere")
    {
        rings = Math.Max(2, rings);
        var profile = new (float R, float Y)[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings - MathF.PI / 2;
            profile[i] = (radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        return WithStandIn(Lathe(name, segments, profile, capBottom: false, capTop: false, sphereCentres: [0]));
    }

    /// <summary>An upright capsule of total <paramref name="height"/> (caps included; at least 2 × radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 3, string name = "capsule")
    {
        capRings = Math.Max(1, capRings);
        var half = MathF.Max(0, height / 2 - radius);
        var profile = new List<(float R, float Y)>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            profile.Add((radius * MathF.Cos(a), -half + radius * MathF.Sin(a)));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2 * i / capRings;
            profile.Add((radius * MathF.Cos(a), half + radius * MathF.Sin(a)));
        }
        return WithStandIn(Lathe(name, segments, [.. profile], capBottom: false, capTop: false, sphereCentres: [-half, half]));
    }

    /// <summary>
    /// The far stand-in of any shape: eight corners of its bounds with normals pointing out along the diagonals, so
    /// it shades softly like the rounded shape it replaces. At a few pixels a can and a box look alike, and software
    /// rendering pays for every vertex.
    /// </summary>
    public static Mesh BoundsBox(Mesh mesh)
    {
        var b = new MeshBuilder();
        var min = mesh.BoundsMin;
        var max = mesh.BoundsMax;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = new Vector3(corner.X < 0 ? min.X : max.X, corner.Y < 0 ? min.Y : max.Y, corner.Z < 0 ? min.Z : max.Z);
            b.AddVertex(p, Vector3.Normalize(corner), new Vector2((corner.X + 1) / 2, (1 - corner.Y) / 2));
        }
        int[][] faces = [[0, 2, 3, 1], [4, 5, 7, 6], [0, 1, 5, 4], [2, 6, 7, 3], [0, 4, 6, 2], [1, 3, 7, 5]];
        foreach (var f in faces) b.AddQuad(f[0], f[1], f[2], f[3]);
        return b.Build(mesh.Name + " (far)");
    }

    private static Mesh WithStandIn(Mesh mesh)
    {
        mesh.LowDetail = BoundsBox(mesh);
        return mesh;
    }

    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] FaceAxes =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];
}
