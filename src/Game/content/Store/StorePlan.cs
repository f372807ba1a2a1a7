using System.Numerics;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The building's plan, in metres. The street runs along −z in front of the shop; the shop front stands on z = 0
/// with the entrance in its middle; the sales floor runs back to z = 10. The annex east of the sales floor and the
/// warehouse behind it stay walled off until their expansions are bought.
/// </summary>
internal static class StorePlan
{
    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.2f;

    /// <summary>The sales floor: 14 × 10 m.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ) SalesFloor = (-7f, 7f, 0f, 10f);

    /// <summary>The annex the first expansion opens, beside the sales floor.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ) Annex = (7f, 11f, 0f, 10f);

    /// <summary>The warehouse the second expansion opens, behind the sales floor.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ) Warehouse = (-7f, 7f, 10f, 16f);

    /// <summary>The double entrance in the shop front: each leaf is 1 m wide.</summary>
    public const float EntranceHalfWidth = 1f;
    public const float EntranceHeight = 2.4f;

    /// <summary>The doorway from the sales floor into the warehouse, in the back wall.</summary>
    public static readonly (float MinX, float MaxX) WarehouseDoorway = (4.4f, 5.6f);
    public const float DoorwayHeight = 2.2f;

    /// <summary>The store's interior as customers and furniture count it: the sales floor and the annex.</summary>
    public static readonly Vector3 BoundsCenter = new(2f, 1.5f, 5f);
    public static readonly Vector3 BoundsSize = new(18f, 3.4f, 10f);

    /// <summary>Where the player stands when the store opens: just inside the entrance, facing in.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 1.6f);
    public const float PlayerStartTilt = 8f;
}
