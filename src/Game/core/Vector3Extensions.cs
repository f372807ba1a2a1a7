using System.Numerics;

namespace Quorrin.Tallybrook.Core;

public static class Vector3Extensions
{
    /// <summary>Each component rounded down to a tenth (1.27 is 1.2, -0.01 is -0.1), in single precision.</summary>
    public static Vector3 FloorToTenth(this Vector3 v) =>
        new(MathF.Floor(v.X * 10f) / 10f, MathF.Floor(v.Y * 10f) / 10f, MathF.Floor(v.Z * 10f) / 10f);

    /// <summary>The vector on the ground plane, for turning towards a point without tilting.</summary>
    public static Vector3 Flatten(this Vector3 v) => new(v.X, 0f, v.Z);
}
