using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Physics;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>A box or ball in world space, asked where a vertical line passes through it.</summary>
internal readonly struct SolidVolume
{
    private readonly Vector3 center;
    private readonly Quaternion inverse;
    private readonly Vector3 half;
    private readonly Vector3 up;
    private readonly float radius;

    private SolidVolume(Vector3 center, Quaternion rotation, Vector3 half, float radius)
    {
        this.center = center;
        inverse = Quaternion.Conjugate(rotation);
        this.half = half;
        this.radius = radius;
        up = Vector3.Transform(Vector3.UnitY, inverse);
        if (radius > 0) Bounds = (center - new Vector3(radius), center + new Vector3(radius));
        else
        {
            var reach = OrientedBox.Reach(rotation, half);
            Bounds = (center - reach, center + reach);
        }
    }

    public (Vector3 Min, Vector3 Max) Bounds { get; }

    public Vector3 Center => center;

    /// <summary>An unturned box: <see cref="VerticalSpan"/> gives the same heights wherever it meets the box, which
    /// is where both <see cref="CoversX"/> and <see cref="CoversZ"/> hold.</summary>
    public bool IsUpright => radius == 0 && inverse == Quaternion.Identity;

    /// <summary>For an <see cref="IsUpright">upright</see> box, whether the line at this x meets it (with the growth
    /// <see cref="VerticalSpan"/> is given), to the same rounding as that.</summary>
    public bool CoversX(float x, float grow) => MathF.Abs(x - center.X) <= half.X + grow;

    /// <summary>As <see cref="CoversX"/> along z.</summary>
    public bool CoversZ(float z, float grow) => MathF.Abs(z - center.Z) <= half.Z + grow;

    public static SolidVolume Box(Vector3 center, Quaternion rotation, Vector3 size) => new(center, rotation, Vector3.Abs(size) * 0.5f, 0);

    /// <summary>The volume of a box or ball collider; false for any other shape.</summary>
    public static bool TryOf(Collider collider, out SolidVolume volume)
    {
        var scale = collider.Transform.LossyScale;
        switch (collider)
        {
            case BoxCollider box:
                volume = Box(collider.WorldCenter, collider.Transform.Rotation, box.Size * scale);
                return true;
            case SphereCollider sphere:
                volume = new SolidVolume(collider.WorldCenter, Quaternion.Identity, Vector3.Zero,
                    sphere.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
                return true;
            default:
                volume = default;
                return false;
        }
    }

    public static SolidVolume Of(NavArea area) =>
        Box(area.Transform.TransformPoint(area.Center), area.Transform.Rotation, area.Size * area.Transform.LossyScale);

    /// <summary>
    /// The world heights where the vertical line through (x, z) enters and leaves the volume, grown sideways by
    /// <paramref name="grow"/> metres so that volumes thinner than a cell still mark the cells they cross.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool VerticalSpan(float x, float z, out float bottom, out float top, float grow = 0f)
    {
        bottom = top = 0;
        if (radius > 0)
        {
            var dx = x - center.X;
            var dz = z - center.Z;
            var reach = radius + grow;
            var r2 = reach * reach - dx * dx - dz * dz;
            if (r2 < 0) return false;
            var dy = MathF.Min(radius, MathF.Sqrt(r2));
            bottom = center.Y - dy;
            top = center.Y + dy;
            return true;
        }
        // The line is (x, t, z): in the box's frame it starts at o and runs along up, so t is the world height.
        var o = Vector3.Transform(new Vector3(x, 0, z) - center, inverse);
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var g = new Vector3(MathF.Abs(up.X) < 0.7f ? grow : 0, MathF.Abs(up.Y) < 0.7f ? grow : 0, MathF.Abs(up.Z) < 0.7f ? grow : 0);
        if (!Slab(o.X, up.X, half.X + g.X, ref tMin, ref tMax) || !Slab(o.Y, up.Y, half.Y + g.Y, ref tMin, ref tMax) || !Slab(o.Z, up.Z, half.Z + g.Z, ref tMin, ref tMax)) return false;
        bottom = tMin;
        top = tMax;
        return true;
    }

    private static bool Slab(float origin, float direction, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(direction) < 1e-7f) return MathF.Abs(origin) <= half;
        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
