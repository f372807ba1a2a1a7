using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Physics;

internal static class OrientedBox
{
    /// <summary>Half-size of the axis-aligned box around a box of <paramref name="half"/> extents turned by <paramref name="rotation"/>.</summary>
    public static Vector3 Reach(Quaternion rotation, Vector3 half)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }
}
