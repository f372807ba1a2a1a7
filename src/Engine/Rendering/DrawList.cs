using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// What one view draws this frame, worked out without the GPU: opaque renderers grouped by mesh and material for
/// instancing, the visible static batches, transparent renderers farthest first, sprites in sorting order, and the
/// lamps that light the frame. Lists are reused from frame to frame.
/// </summary>
internal sealed class DrawList(RenderSystem system)
{
    private readonly Dictionary<(Mesh, Material), InstanceGroup> groupsByKey = new();

    public List<InstanceGroup> Groups { get; } = new();
    public List<StaticBatch> Statics { get; } = new();
    public List<(MeshRenderer Renderer, float Distance)> Transparent { get; } = new();
    public List<(SpriteRenderer Sprite, float Distance)> Sprites { get; } = new();
    public List<WorldLabel> Labels { get; } = new();
    public List<PointLamp> Lamps { get; } = new();

    /// <summary>Renderers left out because the camera cannot see them.</summary>
    public int Culled { get; private set; }

    public void Build(Camera camera)
    {
        foreach (var g in Groups) g.Count = 0;
        // Groups of meshes no longer drawn would pile up as models come and go; starting afresh now and then is cheap.
        if (groupsByKey.Count > 4 * Groups.Count + 256) groupsByKey.Clear();
        Groups.Clear();
        Statics.Clear();
        Transparent.Clear();
        Sprites.Clear();
        Labels.Clear();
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
            if (material.Transparent)
            {
                Transparent.Add((r, Vector3.DistanceSquared(centre, eye)));
                continue;
            }
            if (!groupsByKey.TryGetValue((mesh, material), out var group)) groupsByKey[(mesh, material)] = group = new InstanceGroup(mesh, material);
            if (group.Count == 0) Groups.Add(group);
            group.Add(m);
        }
        Transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));

        foreach (var b in system.StaticBatches.Batches)
            if (frustum.MaySee(b.Centre, b.Radius, out _)) Statics.Add(b);
            else Culled++;

        system.StillBatches.Refresh();
        foreach (var cell in system.StillBatches.Cells)
        {
            if (!frustum.MaySee(cell.Centre, cell.Radius, out var depth))
            {
                Culled++;
                continue;
            }
            var small = frustum.PixelRadius(cell.LargestMember, depth - cell.Radius / 2) < lowDetailPixels;
            Statics.AddRange(small ? cell.Far : cell.Near);
        }

        foreach (var s in system.Sprites)
            if (s.Texture is not null) Sprites.Add((s, Vector3.DistanceSquared(s.Transform.Position, eye)));
        Sprites.Sort((a, b) => a.Sprite.SortingOrder != b.Sprite.SortingOrder ? a.Sprite.SortingOrder.CompareTo(b.Sprite.SortingOrder) : b.Distance.CompareTo(a.Distance));

        foreach (var l in system.Labels)
            if (frustum.MaySee(l.Transform.Position, l.Size.Length(), out _)) Labels.Add(l);

        foreach (var lamp in system.Lamps)
            if (lamp.Intensity > 0 && frustum.MaySee(lamp.Transform.Position, lamp.Range, out _)) Lamps.Add(lamp);
        if (Lamps.Count > RenderSystem.MaxLamps)
        {
            Lamps.Sort((a, b) => (Vector3.Distance(a.Transform.Position, eye) - a.Range).CompareTo(Vector3.Distance(b.Transform.Position, eye) - b.Range));
            Lamps.RemoveRange(RenderSystem.MaxLamps, Lamps.Count - RenderSystem.MaxLamps);
        }
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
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
