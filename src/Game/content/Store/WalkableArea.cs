using System.Numerics;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>Where customers and staff may walk: the pavement, the sales floor, the annex and the warehouse, floors only.</summary>
internal static class WalkableArea
{
    public static readonly Vector3 Center = new(0f, 0f, 6.2f);
    public static readonly Vector3 Size = new(2 * StreetArea.HalfLength, 1f, 19f);
}
