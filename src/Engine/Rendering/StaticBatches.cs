using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Static renderers merged into world-space meshes per 12-metre square of floor: those of plain colour all together,
/// their colours baked into the vertices, the rest one set per material, so a store's walls and fittings cost a
/// handful of draw calls and whole squares out of view are skipped. Rebuilt on the first frame after the set of
/// static renderers (or one of their meshes or materials, or a baked material's colour) changes.
/// </summary>
internal sealed class StaticBatches(RenderList<MeshRenderer> renderers)
{
    public const float CellSize = 12f;

    private readonly List<StaticBatch> batches = new();
    private readonly List<Mesh> retired = new();
    private readonly List<(Material Material, int Version)> baked = new();
    private int builtVersion = -1;
    private bool dirty;

    public IReadOnlyList<StaticBatch> Batches
    {
        get
        {
            if (dirty || builtVersion != renderers.Version || BakedColourChanged()) Rebuild();
            return batches;
        }
    }

    /// <summary>Merged meshes replaced by a rebuild, for the backend to free; it empties the list.</summary>
    public List<Mesh> Retired => retired;

    public void MarkDirty() => dirty = true;

    private bool BakedColourChanged()
    {
        foreach (var (material, version) in baked)
            if (material.Version != version) return true;
        return false;
    }

    private void Rebuild()
    {
        foreach (var b in batches) retired.Add(b.Mesh);
        batches.Clear();
        baked.Clear();
        var groups = new Dictionary<(Material, int, int), List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.Material is null) continue;
            var p = r.Transform.Position;
            var plain = r.Material.IsPlainColour;
            if (plain && !baked.Exists(b => b.Material == r.Material)) baked.Add((r.Material, r.Material.Version));
            var key = (plain ? StillBatches.BakedMaterial : r.Material, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var ((material, _, _), list) in groups)
        {
            var builder = new MeshBuilder();
            foreach (var r in list)
            {
                if (builder.VertexCount + r.Mesh!.VertexCount > Mesh.MaxVertices)
                {
                    batches.Add(new StaticBatch(material, builder.Build($"static {material.Name}")));
                    builder = new MeshBuilder();
                }
                builder.Append(r.Mesh, r.Transform.LocalToWorldMatrix, material == StillBatches.BakedMaterial ? r.Material!.Color : null);
            }
            if (builder.VertexCount > 0) batches.Add(new StaticBatch(material, builder.Build($"static {material.Name}")));
        }
        builtVersion = renderers.Version;
        dirty = false;
    }
}

/// <summary>One merged mesh of static geometry, already in world space; <paramref name="VertexLit"/> for small parts, lit per vertex.</summary>
internal sealed record StaticBatch(Material Material, Mesh Mesh, bool VertexLit = false)
{
    public Vector3 Centre => Mesh.BoundsCentre;
    public float Radius => Mesh.BoundsRadius;
}
