using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// What one view draws this frame, worked out without the GPU: opaque renderers grouped by mesh and material for
/// instancing, the visible static batches, transparent renderers farthest first, sprites in sorting order, and the
/// lamps that reach into the view. Lists are reused from frame to frame.
/// </summary>
internal sealed class DrawList(RenderSystem system)
{
    private readonly Dictionary<(Mesh, Material), InstanceGroup> groupsByKey = new();
    private readonly List<(StillBatches.Cell Cell, float Distance)> visibleCells = new();

    public List<InstanceGroup> Groups { get; } = new();

    /// <summary>Decals (see <see cref="Material.Decal"/>), grouped as opaque renderers are; drawn after them, before <see cref="Transparent"/>.</summary>
    public List<InstanceGroup> Decals { get; } = new();
    public List<StaticBatch> Statics { get; } = new();
    public List<(MeshRenderer Renderer, float Distance)> Transparent { get; } = new();
    public List<(SpriteRenderer Sprite, float Distance)> Sprites { get; } = new();
    public List<WorldLabel> Labels { get; } = new();

    /// <summary>Labels too small on screen to read: drawn as their background colour alone, all in one call.</summary>
    public List<WorldLabel> FarLabels { get; } = new();
    public List<PointLamp> Lamps { get; } = new();

    /// <summary>Renderers left out because the camera cannot see them.</summary>
    public int Culled { get; private set; }

    public void Build(Camera camera)
    {
        foreach (var g in Groups) g.Count = 0;
        foreach (var g in Decals) g.Count = 0;
        // Groups of meshes no longer drawn would pile up as models come and go; starting afresh now and then is cheap.
        if (groupsByKey.Count > 4 * (Groups.Count + Decals.Count) + 256) groupsByKey.Clear();
        Groups.Clear();
        Decals.Clear();
        Statics.Clear();
        Transparent.Clear();
        Sprites.Clear();
        Labels.Clear();
        FarLabels.Clear();
        Lamps.Clear();
        Culled = 0;
        var eye = camera.Transform.Position;
        var frustum = camera.Frustum();
        var lowDetailPixels = system.LowDetailPixels;

        var merge = system.MergeStillRenderers;
        foreach (var r in system.MeshRenderers)
        {
            if (r.Mesh is not { } mesh || r.Material is not { } material) continue;
            if (merge && system.StillBatches.Track(r, mesh, material)) continue;
            var m = r.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform(mesh.BoundsCentre, m);
            var radius = mesh.BoundsRadius * MaxScale(m);
            if (!frustum.MaySee(centre, radius, out var depth))
            {
                Culled++;
                continue;
            }
            if (mesh.LowDetail is { } far && frustum.PixelRadius(radius, depth) < lowDetailPixels) mesh = far;
            if (material.Transparent && !material.Decal)
            {
                Transparent.Add((r, Vector3.DistanceSquared(centre, eye)));
                continue;
            }
            if (!groupsByKey.TryGetValue((mesh, material), out var group)) groupsByKey[(mesh, material)] = group = new InstanceGroup(mesh, material);
            if (group.Count == 0) (material.Transparent ? Decals : Groups).Add(group);
            group.Add(m);
        }
        Transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));

        // Furniture and its goods nearest first, then the baked walls and floor: what is drawn first hides what lies
        // behind it from the depth test, and a software renderer then shades each hidden pixel once instead of twice.
        system.StillBatches.Refresh();
        visibleCells.Clear();
        foreach (var cell in system.StillBatches.Cells)
        {
            if (frustum.MaySee(cell.Centre, cell.Radius, out _)) visibleCells.Add((cell, cell.DistanceFrom(eye)));
            else Culled++;
        }
        visibleCells.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (cell, _) in visibleCells) Statics.AddRange(cell.At(DetailFor(cell, frustum, eye)));

        var batches = system.StaticBatches.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (frustum.MaySee(batches[i].Centre, batches[i].Radius, out _)) Statics.Add(batches[i]);
            else Culled++;

        foreach (var s in system.Sprites)
            if (s.Texture is not null) Sprites.Add((s, Vector3.DistanceSquared(s.Transform.Position, eye)));
        Sprites.Sort((a, b) => a.Sprite.SortingOrder != b.Sprite.SortingOrder ? a.Sprite.SortingOrder.CompareTo(b.Sprite.SortingOrder) : b.Distance.CompareTo(a.Distance));

        foreach (var l in system.Labels)
        {
            if (!frustum.MaySee(l.Transform.Position, l.Size.Length(), out var depth)) continue;
            if (frustum.PixelRadius(l.Size.Y * l.Transform.LossyScale.Y / 2, depth) >= system.ReadableLabelPixels) Labels.Add(l);
            else if (l.Background.A > 0) FarLabels.Add(l);
        }

        // Every lamp whose light reaches into the view; the backend chooses per object which of them light it.
        foreach (var lamp in system.Lamps)
            if (lamp.Intensity > 0 && frustum.MaySee(lamp.Transform.Position, lamp.Range, out _)) Lamps.Add(lamp);
    }

    private static float MaxScale(in Matrix4x4 m) => StillBatches.MaxScale(m);

    /// <summary>By how far the group's nearest point is, in pixels: the nearest groups in full.</summary>
    private StillBatches.Detail DetailFor(StillBatches.Cell cell, in ViewFrustum frustum, Vector3 eye)
    {
        if (cell.SmallMemberRadius <= 0) return StillBatches.Detail.Full;
        var distance = MathF.Max(0.05f, cell.DistanceFrom(eye));
        var pixels = frustum.PixelRadius(RenderSystem.DetailReferenceRadius, distance);
        return pixels >= system.FullDetailPixels ? StillBatches.Detail.Full
            : pixels >= system.BlockPixels ? StillBatches.Detail.Simple
            : StillBatches.Detail.Blocks;
    }
}

/// <summary>Every visible opaque renderer of one mesh and material: drawn in one instanced call.</summary>
internal sealed class InstanceGroup(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[8];
    public int Count { get; set; }

    public void Add(in Matrix4x4 m)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = m;
    }
}
