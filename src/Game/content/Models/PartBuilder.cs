using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Builds a model's single mesh from coloured primitives (vertex colours over a white material), so every copy of a
/// model is one instanced draw. Positions are of each part's centre unless a method says its bottom.
/// </summary>
internal sealed class PartBuilder
{
    private readonly MeshBuilder mesh = new();

    public int TriangleCount { get; private set; }

    public PartBuilder Box(Vector3 size, Vector3 centre, Color colour, Quaternion? turn = null) =>
        Add(MeshShapes.Box(size), Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre), colour);

    /// <summary>An upright cylinder standing on <paramref name="bottom"/>.</summary>
    public PartBuilder Cylinder(float radius, float height, Vector3 bottom, Color colour, int segments = 10) =>
        Add(MeshShapes.Cylinder(radius, height, segments), Matrix4x4.CreateTranslation(bottom + new Vector3(0, height / 2, 0)), colour);

    /// <summary>A cylinder lying along x, centred on <paramref name="centre"/>.</summary>
    public PartBuilder CylinderAcross(float radius, float length, Vector3 centre, Color colour, int segments = 8) =>
        Add(MeshShapes.Cylinder(radius, length, segments), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(centre), colour);

    public PartBuilder Cone(float radius, float height, Vector3 bottom, Color colour, int segments = 10) =>
        Add(MeshShapes.Cone(radius, height, segments), Matrix4x4.CreateTranslation(bottom + new Vector3(0, height / 2, 0)), colour);

    public PartBuilder Sphere(float radius, Vector3 centre, Color colour, int segments = 8, int rings = 5, Vector3? scale = null) =>
        Add(MeshShapes.Sphere(radius, segments, rings), Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(centre), colour);

    public PartBuilder Add(Mesh part, Matrix4x4 transform, Color colour)
    {
        mesh.Append(part, transform, colour);
        TriangleCount += part.TriangleCount;
        return this;
    }

    public Mesh Build(string name) => mesh.Build(name);
}
