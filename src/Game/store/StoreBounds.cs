using System.Numerics;

namespace Quorrin.Tallybrook.Store;

/// <summary>The store's interior as an axis-aligned box, in metres: what lies inside counts as in the store.</summary>
public readonly record struct StoreBounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    /// <summary>Whether the point lies inside or on the boundary.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }
}
