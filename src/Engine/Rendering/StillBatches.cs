using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Movable renderers that have kept still for a while (products on shelves, boxes on racks), merged into a few
/// meshes with their plain colours baked into the vertices: per <see cref="MergeGroup"/> (a shelving unit with its
/// products) where one is above them, else per 4-metre cell. Software rendering pays a fixed price per instance, so
/// two thousand products cost far less as a few dozen merged meshes. A renderer that moves, or whose mesh or material
/// changes, leaves its group at once (only that group is rebuilt) and is drawn instanced until it has been still for
/// <see cref="SettleFrames"/> frames again. Each group is drawn at one of three <see cref="Detail"/>s by how large its
/// small members look from the camera, and keeps its small members (the products) apart from its large ones, since
/// those are lit per vertex.
/// </summary>
internal sealed class StillBatches(List<Mesh> retired)
{
    public const float CellSize = 4f;
    public const int SettleFrames = 30;

    /// <summary>Members whose bounding radius is at most this are small: products, not the shelving they stand on.</summary>
    public const float SmallRadius = 0.2f;

    /// <summary>What merged meshes are drawn with: white, lit; the colour is in the vertices.</summary>
    public static readonly Material BakedMaterial = new(Color.White, "merged still geometry");

    private readonly Dictionary<MeshRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int, int), Cell> cells = new();
    private readonly Dictionary<MergeGroup, Cell> groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<Cell> all = new();

    /// <summary>Every cell and group with members.</summary>
    public List<Cell> Cells => all;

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
        var cell = CellFor(r);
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
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var cell = all[i];
            if (!cell.Dirty) continue;
            cell.Rebuild(retired);
            if (cell.Members.Count > 0) continue;
            all.RemoveAt(i);
            if (cell.Group is { } group) groups.Remove(group);
            else cells.Remove(cell.Key);
        }
    }

    private Cell CellFor(MeshRenderer r)
    {
        if (r.SceneObject.GetComponentInParent<MergeGroup>() is { } group)
        {
            if (!groups.TryGetValue(group, out var owned)) all.Add(groups[group] = owned = new Cell(group, default));
            return owned;
        }
        var p = r.Transform.Position;
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell)) all.Add(cells[key] = cell = new Cell(null, key));
        return cell;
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

    /// <summary>How finely a group is drawn.</summary>
    internal enum Detail
    {
        /// <summary>Every member as it is.</summary>
        Full,

        /// <summary>Small members by their stand-ins (<see cref="Mesh.LowDetail"/>).</summary>
        Simple,

        /// <summary>Small members of one kind standing in one layer of one holder drawn as a single block of their stand-in.</summary>
        Blocks,
    }

    internal sealed class Cell(MergeGroup? group, (int, int, int) key)
    {
        private readonly List<StaticBatch>[] levels = [new(), new(), new()];
        private readonly bool[] built = new bool[3];

        public MergeGroup? Group { get; } = group;
        public (int, int, int) Key { get; } = key;
        public List<MeshRenderer> Members { get; } = new();
        public bool Dirty { get; set; }
        public Vector3 Centre { get; private set; }
        public float Radius { get; private set; }
        public Vector3 BoundsMin { get; private set; }
        public Vector3 BoundsMax { get; private set; }

        /// <summary>How far a point is from the group's box (0 inside it).</summary>
        public float DistanceFrom(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, BoundsMin, BoundsMax));

        /// <summary>The small members' mean bounding radius (0 without any), for choosing the detail.</summary>
        public float SmallMemberRadius { get; private set; }

        /// <summary>The merged meshes of one detail, built on first use after a change.</summary>
        public List<StaticBatch> At(Detail detail)
        {
            var i = (int)detail;
            if (!built[i])
            {
                Build(detail, levels[i]);
                built[i] = true;
            }
            return levels[i];
        }

        public void Rebuild(List<Mesh> retired)
        {
            for (var i = 0; i < levels.Length; i++)
            {
                foreach (var b in levels[i]) retired.Add(b.Mesh);
                levels[i].Clear();
                built[i] = false;
            }
            Dirty = false;
            if (Members.Count == 0) return;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var smallTotal = 0f;
            var smallCount = 0;
            foreach (var r in Members)
            {
                var m = r.Transform.LocalToWorldMatrix;
                var mesh = r.Mesh!;
                for (var i = 0; i < 8; i++)
                {
                    var p = Vector3.Transform(Corner(mesh, i), m);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                var radius = mesh.BoundsRadius * MaxScale(m);
                if (radius > SmallRadius) continue;
                smallTotal += radius;
                smallCount++;
            }
            SmallMemberRadius = smallCount == 0 ? 0 : smallTotal / smallCount;
            Centre = (min + max) / 2;
            Radius = Vector3.Distance(min, max) / 2;
            BoundsMin = min;
            BoundsMax = max;
        }

        private void Build(Detail detail, List<StaticBatch> into)
        {
            var large = new Merger(into, false);
            var small = new Merger(into, true);
            Dictionary<(Transform?, Mesh, Material, int, int), Block>? blocks = detail == Detail.Blocks ? new() : null;
            foreach (var r in Members)
            {
                var m = r.Transform.LocalToWorldMatrix;
                var mesh = r.Mesh!;
                if (mesh.BoundsRadius * MaxScale(m) > SmallRadius)
                {
                    large.Add(mesh, m, r.Material!.Color);
                    continue;
                }
                var stand = detail == Detail.Full ? mesh : mesh.LowDetail ?? mesh;
                if (blocks is null)
                {
                    small.Add(stand, m, r.Material!.Color);
                    continue;
                }
                // One block per column of each layer of one holder: the front unit's stand-in, in the holder's space,
                // stretched back over the units behind it, which cannot be seen from afar anyway. The columns keep
                // the seams between neighbours, so a far shelf still reads as a row of products, not a stripe.
                var holder = r.SceneObject.GetComponentInParent<LayeredHolder>()?.SceneObject.Transform ?? r.Transform.Parent;
                var inHolder = holder is null ? m : r.Transform.LocalToWorldMatrix * InverseOf(holder);
                var layer = (int)MathF.Round(inHolder.M42 * 100);
                var column = (int)MathF.Round(inHolder.M41 * 100);
                var blockKey = (holder, stand, r.Material!, layer, column);
                if (!blocks.TryGetValue(blockKey, out var block)) blocks[blockKey] = block = new Block();
                block.Include(stand, inHolder);
            }
            if (blocks is not null)
                foreach (var ((holder, stand, material, _, _), block) in blocks)
                    small.Add(stand, block.Stretch(stand) * (holder?.LocalToWorldMatrix ?? Matrix4x4.Identity), material.Color);
            large.Finish();
            small.Finish();
        }

        private static Matrix4x4 InverseOf(Transform t) => Matrix4x4.Invert(t.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    /// <summary>The box, in a holder's space, that a block of units fills.</summary>
    private sealed class Block
    {
        private Vector3 min = new(float.MaxValue);
        private Vector3 max = new(float.MinValue);

        public void Include(Mesh stand, in Matrix4x4 inHolder)
        {
            for (var i = 0; i < 8; i++)
            {
                var p = Vector3.Transform(Corner(stand, i), inHolder);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        /// <summary>Takes the stand-in's bounds onto the block's (in the holder's space).</summary>
        public Matrix4x4 Stretch(Mesh stand)
        {
            var size = Vector3.Max(stand.BoundsMax - stand.BoundsMin, new Vector3(1e-4f));
            return Matrix4x4.CreateTranslation(-stand.BoundsMin) * Matrix4x4.CreateScale((max - min) / size) * Matrix4x4.CreateTranslation(min);
        }
    }

    /// <summary>Appends meshes into batches of at most <see cref="Mesh.MaxVertices"/> vertices.</summary>
    private struct Merger(List<StaticBatch> into, bool vertexLit)
    {
        private MeshBuilder? builder;

        public void Add(Mesh mesh, in Matrix4x4 transform, Color colour)
        {
            if (builder is not null && builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices) Finish();
            (builder ??= new MeshBuilder()).Append(mesh, transform, colour);
        }

        public void Finish()
        {
            if (builder is { VertexCount: > 0 }) into.Add(new StaticBatch(BakedMaterial, builder.Build(vertexLit ? "still group, small parts" : "still group"), vertexLit));
            builder = null;
        }
    }

    /// <summary>Corner <paramref name="i"/> (0–7) of a mesh's bounds.</summary>
    private static Vector3 Corner(Mesh mesh, int i) => new(
        (i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
        (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
        (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);

    internal static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
