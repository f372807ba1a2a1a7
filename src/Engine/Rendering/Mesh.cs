using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Triangles built in code: positions in metres, unit normals, texture coordinates (v down the image), optional
/// vertex colours, and indices in threes. A triangle's front is the side its normal points to, with the corners in
/// the order that makes <c>cross(b − a, c − a)</c> point along it. The backend uploads the mesh on first use and
/// again whenever <see cref="Version"/> grows; one mesh holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null, string name = "mesh")
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors is not null && colors.Length != positions.Length))
            throw new ArgumentException($"Mesh \"{name}\": every vertex array has one entry per position.");
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"Mesh \"{name}\" has {positions.Length} vertices; at most {MaxVertices} fit in one mesh.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\": indices come in threes.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Mesh \"{name}\": index {i} is outside its {positions.Length} vertices.");
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Name = name;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The smallest axis-aligned box around the vertices, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCentre => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Radius of a sphere about <see cref="BoundsCentre"/> that holds every vertex (used for culling).</summary>
    public float BoundsRadius { get; private set; }

    /// <summary>
    /// A cheaper look-alike drawn instead when the mesh covers only a few pixels (see
    /// <see cref="RenderSystem.LowDetailPixels"/>). The primitives but the plane come with one; give merged models
    /// <see cref="MeshShapes.BoundsBox"/>.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Grows when the arrays change; call <see cref="MarkChanged"/> after writing them.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's resource for this mesh; engine code never looks inside.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            BoundsRadius = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        var c = (min + max) * 0.5f;
        var r2 = 0f;
        foreach (var p in Positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, c));
        BoundsRadius = MathF.Sqrt(r2);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
