using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Warehouse shelving for closed boxes: furniture whose levels are <see cref="Rack"/>s. Standing inside the
/// warehouse region it is one of the warehouse's racks; carried about, it is none.
/// </summary>
public sealed class StorageRack : Furniture
{
    private readonly Needed<WarehouseManager> warehouse = new(static () => WarehouseManager.Instance, "A storage rack");
    private List<Rack>? racks;
    private List<RackData>? extraRecords;

    /// <summary>Every level among the children, inactive ones too, in hierarchy order: the order of the save's rack records.</summary>
    public IReadOnlyList<Rack> Racks => racks ??= SceneObject.GetComponentsInChildren<Rack>(includeInactive: true);

    /// <summary>The point one metre in front of the rack, where staff stand.</summary>
    public Vector3 Front => Transform.TransformPoint(Vector3.UnitZ);

    /// <summary>Whether the boxes of the loaded records stand on the levels, so the levels speak for themselves at a save.</summary>
    public bool HoldsItsBoxes => LoadedRacks is null;

    protected override void Start() => warehouse.Get()?.ValidateStorageRack(this);

    // When the scene ends the warehouse may leave first; there is nothing left to unregister from then.
    protected override void OnDestroy() => WarehouseManager.Instance?.UnregisterStorageRack(this);

    public override void SetMovingState(bool isMoving)
    {
        base.SetMovingState(isMoving);
        foreach (var rack in Racks) rack.ToggleInteraction(!isMoving);
        if (isMoving) warehouse.Get()?.UnregisterStorageRack(this);
    }

    protected override void OnPlaced() => warehouse.Get()?.ValidateStorageRack(this);

    /// <summary>
    /// Rebuilds each level's stack from its record, in level order. Records beyond the levels this rack has are
    /// kept and written back as they were, so a save from a rack with more levels loses nothing.
    /// </summary>
    public void RestoreBoxesOnRacks(IReadOnlyList<RackData> savedRacks)
    {
        var catalogue = DataManager.Instance;
        for (var i = 0; i < savedRacks.Count && i < Racks.Count; i++)
        {
            var saved = savedRacks[i];
            if (saved.IsEmpty) continue;
            if (catalogue?.GetProductById(saved.ProductID) is { } product) Racks[i].RestoreBoxes(product, saved.Quantities);
            else DevLog.Warning($"A saved level of {Name} holds product {saved.ProductID}, which does not exist; it stays empty.");
        }
        if (savedRacks.Count > Racks.Count)
        {
            extraRecords = savedRacks.Skip(Racks.Count).ToList();
            DevLog.Warning($"{Name} was saved with {savedRacks.Count} levels but has {Racks.Count}; the rest are kept in the save.");
        }
        LoadedRacks = null;
    }

    protected override void AddToRecord(FurnitureData record)
    {
        if (!HoldsItsBoxes) return;
        var saved = Racks.Select(r => r.ToRecord()).ToList();
        if (extraRecords is not null) saved.AddRange(extraRecords);
        record.SavedRacks = saved;
    }
}
