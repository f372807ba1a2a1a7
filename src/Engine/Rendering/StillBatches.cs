using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Movable renderers that have kept still for a while (products on shelves, boxes on racks), merged per 4-metre
/// cell into a few meshes with their plain colours baked into the vertices. Software rendering pays a fixed price
/// per instance, so two thousand products cost far less as a dozen merged meshes. A renderer that moves, or whose
/// mesh or material changes, leaves its cell at once (the cell is rebuilt) and is drawn instanced until it has been
/// still for <see cref="SettleFrames"/> frames again. Each cell also keeps a merged copy of its members' far
/// stand-ins, drawn when the whole cell is small on screen.
/// </summary>
internal sealed class StillBatches(List<Mesh> retired)
{
    public const float CellSize = 4f;
    public const int SettleFrames = 30;

    /// <summary>What merged cells are drawn with: white, lit; the colour is in the vertices.</summary>
    public static readonly Material BakedMaterial = new(Color.White, "merged still geometry");

    private readonly Dictionary<MeshRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int, int), Cell> cells = new();

    public IEnumerable<Cell> Cells => cells.Values;

    /// <summary>Called for each live movable renderer once a frame: true when its cell draws it.</summary>
    public bool Track(MeshRenderer r, Mesh mesh, Material material)
    {
        if (!entries.TryGetValue(r, out var e)) entries[r] = e = new Entry();
        var version = r.Transform.Version;
        if (!material.IsPlainColour || e.Mesh != mesh || e.Material != material || e.MaterialVersion != material.Version || e.TransformVersion != version)
        {
            Leave(e, r);
            e.Mesh = mesh;
            e.Material = material;
            e.MaterialVersion = material.Version;
            e.TransformVersion = version;
            e.StillFor = 0;
            return false;
        }
        if (e.Cell is not null) return true;
        if (++e.StillFor < SettleFrames) return false;
        var p = r.Transform.Position;
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
        cell.Members.Add(r);
        cell.Dirty = true;
        e.Cell = cell;
        return true;
    }

    /// <summary>A renderer left the world (or stopped being movable).</summary>
    public void Forget(MeshRenderer r)
    {
        if (entries.Remove(r, out var e)) Leave(e, r);
    }

    /// <summary>Rebuilds changed cells and drops empty ones; call after every renderer was tracked.</summary>
    public void Refresh()
    {
        List<(int, int, int)>? empty = null;
        foreach (var (key, cell) in cells)
        {
            if (!cell.Dirty) continue;
            cell.Rebuild(retired);
            if (cell.Members.Count == 0) (empty ??= new()).Add(key);
        }
        if (empty is not null) foreach (var key in empty) cells.Remove(key);
    }

    private static void Leave(Entry e, MeshRenderer r)
    {
        if (e.Cell is null) return;
        e.Cell.Members.Remove(r);
        e.Cell.Dirty = true;
        e.Cell = null;
    }

    private sealed class Entry
    {
        public Mesh? Mesh;
        public Material? Material;
        public int MaterialVersion;
        public int TransformVersion;
        public int StillFor;
        public Cell? Cell;
    }

    internal sealed class Cell
    {
        public List<MeshRenderer> Members { get; } = new();
        public List<StaticBatch> Near { get; } = new();
        public List<StaticBatch> Far { get; } = new();
        public bool Dirty { get; set; }
        public Vector3 Centre { get; private set; }
        public float Radius { get; private set; }

        /// <summary>The largest member's bounding radius, for deciding when the cell is small on screen.</summary>
        public float LargestMember { get; private set; }

        public void Rebuild(List<Mesh> retired)
        {
            foreach (var b in Near) retired.Add(b.Mesh);
            foreach (var b in Far) retired.Add(b.Mesh);
            Near.Clear();
            Far.Clear();
            Dirty = false;
            if (Members.Count == 0) return;
            Merge(Near, m => m);
            Merge(Far, m => m.LowDetail ?? m);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var b in Near)
            {
                min = Vector3.Min(min, b.Mesh.BoundsMin);
                max = Vector3.Max(max, b.Mesh.BoundsMax);
            }
            Centre = (min + max) / 2;
            Radius = Vector3.Distance(min, max) / 2;
            LargestMember = 0;
            foreach (var r in Members) LargestMember = MathF.Max(LargestMember, r.Mesh!.BoundsRadius);
        }

        private void Merge(List<StaticBatch> into, Func<Mesh, Mesh> pick)
        {
            var builder = new MeshBuilder();
            foreach (var r in Members)
            {
                var mesh = pick(r.Mesh!);
                if (builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
                {
                    into.Add(new StaticBatch(BakedMaterial, builder.Build("still cell")));
                    builder = new MeshBuilder();
                }
                builder.Append(mesh, r.Transform.LocalToWorldMatrix, r.Material!.Color);
            }
            if (builder.VertexCount > 0) into.Add(new StaticBatch(BakedMaterial, builder.Build("still cell")));
        }
    }
}
