using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Triangles are turned to face the way their vertex normals
/// point, so shapes never come out inside-out whatever order their corners were listed in.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private bool hasColors;

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        hasColors |= color is not null;
        return positions.Count - 1;
    }

    /// <summary>A triangle of three vertices already added, turned to face along their normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four vertices listed around the quad's edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat quad from four corners listed around its edge, facing <paramref name="normal"/>, uv (0,0)..(1,1).</summary>
    public void AddFlatQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        var a = AddVertex(p0, normal, new Vector2(0, 1), color);
        var b = AddVertex(p1, normal, new Vector2(1, 1), color);
        var c = AddVertex(p2, normal, new Vector2(1, 0), color);
        var d = AddVertex(p3, normal, new Vector2(0, 0), color);
        AddQuad(a, b, c, d);
    }

    /// <summary>
    /// Adds a copy of <paramref name="mesh"/> moved by <paramref name="transform"/> (for models made of many parts and
    /// for merged static batches); <paramref name="tint"/> multiplies its vertex colours.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var mirrored = transform.GetDeterminant() < 0;
        var first = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            var len = n.Length();
            var colour = mesh.Colors?[i] ?? Color.White;
            if (tint is { } t) colour *= t;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), len > 1e-12f ? n / len : n, mesh.Uvs[i], mesh.Colors is null && tint is null ? null : colour);
        }
        var src = mesh.Indices;
        for (var i = 0; i < src.Length; i += 3)
        {
            indices.Add(first + src[i]);
            indices.Add(first + (mirrored ? src[i + 2] : src[i + 1]));
            indices.Add(first + (mirrored ? src[i + 1] : src[i + 2]));
        }
    }

    public Mesh Build(string name = "mesh") =>
        new([.. positions], [.. normals], [.. uvs], [.. indices], hasColors ? [.. colors] : null, name);

    /// <summary>One mesh from several parts, each with its own transform (a model built from primitives).</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts) b.Append(mesh, transform);
        return b.Build(name);
    }
}
