using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class MeshShapeTests
{
    /// <summary>
    /// The body runs on each access, after ShapeByName is set. As an initialised field it would run
    /// first, since static initialisers go in textual order, and would find null.
    /// </summary>
    public static TheoryData<string> Shapes => new(ShapeByName.Keys);

    /// <summary>
    /// A shape added here joins the winding test by itself, but the other theories list their names
    /// by hand. The sphere scaled by −1 is there because mirroring turns the winding round, which
    /// Merge has to make good.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> ShapeByName = new()
    {
        ["box"] = () => MeshShapes.Box(1, 2, 3),
        ["plane"] = () => MeshShapes.Plane(2, 3, 4),
        ["cylinder"] = () => MeshShapes.Cylinder(0.5f, 2),
        ["cone"] = () => MeshShapes.Cone(0.5f, 1),
        ["sphere"] = () => MeshShapes.Sphere(1),
        ["capsule"] = () => MeshShapes.Capsule(0.3f, 1.8f),
        ["rounded box"] = () => MeshShapes.RoundedBox(new Vector3(1, 0.5f, 0.8f), 0.1f),
        ["stand-in"] = () => MeshShapes.BoundsBox(MeshShapes.Cone(0.5f, 1)),
        ["merged and mirrored"] = () => MeshBuilder.Merge("model",
            (MeshShapes.Box(1, 1, 1), Matrix4x4.CreateTranslation(2, 0, 0)),
            (MeshShapes.Sphere(0.5f), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-2, 0, 0))),
    };

    /// <summary>Back faces are culled, so a triangle wound against its normal is a hole in the model.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point_and_normals_are_unit_length(string shape)
    {
        var mesh = ShapeByName[shape]();
        foreach (var n in mesh.Normals) Assert.Equal(1, n.Length(), 3);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // The cross product of two edges points to the side the winding faces, and its length
            // is twice the triangle's area.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.Length() < 1e-7f) continue; // the tip of a cone, the poles of a sphere
            // Normals on a curved surface differ from the flat face's direction, so only the sign
            // against their sum is tested.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{shape}: triangle {t / 3} is inside out");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("rounded box")]
    public void Closed_shapes_have_outward_normals_and_the_size_asked_for(string shape)
    {
        var mesh = ShapeByName[shape]();
        // A position can serve as the outward direction only because these shapes are centred on
        // the origin and bulge outwards everywhere.
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0, $"{shape}: vertex {i} points inwards");
        var size = mesh.BoundsMax - mesh.BoundsMin;
        // Radii count twice in the width, so the cylinder of 0.5 is 1 wide, and the capsule's
        // height of 1.8 includes its round ends.
        var expected = shape switch
        {
            "box" => new Vector3(1, 2, 3),
            "cylinder" => new Vector3(1, 2, 1),
            "sphere" => new Vector3(2),
            "capsule" => new Vector3(0.6f, 1.8f, 0.6f),
            _ => new Vector3(1, 0.5f, 0.8f),
        };
        Assert.True(Vector3.Distance(expected, size) < 0.02f, $"{shape}: {size}");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("capsule")]
    [InlineData("rounded box")]
    public void Shapes_bring_an_eight_corner_stand_in_of_the_same_bounds(string shape)
    {
        var mesh = ShapeByName[shape]();
        var far = Assert.IsType<Mesh>(mesh.LowDetail);
        Assert.Equal(8, far.VertexCount);
        Assert.Null(far.LowDetail);
        Assert.True(Vector3.Distance(mesh.BoundsMin, far.BoundsMin) < 1e-4f && Vector3.Distance(mesh.BoundsMax, far.BoundsMax) < 1e-4f);
        // Eight vertices mean that faces share corners, so each normal is only asked to lean away
        // from the centre.
        for (var i = 0; i < far.VertexCount; i++) Assert.True(Vector3.Dot(far.Normals[i], far.Positions[i] - far.BoundsCentre) > 0);
    }

    [Fact]
    public void Bad_arrays_are_refused_with_the_mesh_named()
    {
        // Index 1 is out of range, since there is a single vertex.
        var e = Assert.Throws<ArgumentException>(() => new Mesh([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1], name: "shelf"));
        Assert.Contains("shelf", e.Message);
        // One position without a normal is refused even though there are no triangles.
        Assert.Throws<ArgumentException>(() => new Mesh([Vector3.Zero], [], [Vector2.Zero], []));
    }
}
