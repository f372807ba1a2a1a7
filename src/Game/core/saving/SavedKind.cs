namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// The saved kinds of a store, in the order a loaded store is rebuilt: furniture first (it replaces what the scene
/// authored), then what lies on it or around it, then the money owed back, then the state of the managers.
/// </summary>
public enum SavedKind
{
    /// <summary><see cref="GameData.SavedFurnitures"/>, shelves and rack contents included.</summary>
    Furniture,

    /// <summary><see cref="GameData.SavedBoxes"/>: product boxes lying loose in the store.</summary>
    Boxes,

    /// <summary><see cref="GameData.SavedFurnitureBoxes"/>.</summary>
    FurnitureBoxes,

    /// <summary><see cref="GameData.PendingOrdersValue"/> and <see cref="GameData.UnpaidProductsValue"/>.</summary>
    Refunds,

    /// <summary><see cref="GameData.SavedCleanables"/>: the messes on the floor.</summary>
    Cleanables,

    /// <summary>The warehouse's boxes on racks (kept inside the furniture records of the racks).</summary>
    Racks,

    /// <summary><see cref="GameData.HiredEmployees"/>, respawned as people.</summary>
    Employees,

    /// <summary><see cref="GameData.TotalMinutes"/>: the clock's minute of the day.</summary>
    Clock,

    /// <summary><see cref="GameData.StoreName"/> and <see cref="GameData.NameColor"/> on the name board.</summary>
    StoreTitle,
}
