using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Furniture that displays goods on shelves: customers shop from it once the store has registered it, and it
/// rebuilds its shelves from the save.
/// </summary>
public partial class ShelvingUnit : Furniture
{
    private List<Shelf>? shelves;

    /// <summary>
    /// Every shelf among the children, inactive ones too, in hierarchy order: the order of the save's shelf records.
    /// Gathered when the unit wakes, or on first use when a scene stocks it while still building.
    /// </summary>
    public IReadOnlyList<Shelf> Shelves => shelves ?? GatherShelves();

    /// <summary>Whether the doors are open; only fridges and freezers have doors.</summary>
    public virtual bool IsOpen { get => false; set { } }

    /// <summary>The point one metre in front of the unit, where customers and stockers stand.</summary>
    public Vector3 Front => Transform.TransformPoint(Vector3.UnitZ);

    protected override void Awake()
    {
        base.Awake();
        GatherShelves();
    }

    private List<Shelf> GatherShelves()
    {
        shelves = SceneObject.GetComponentsInChildren<Shelf>(includeInactive: true);
        foreach (var shelf in shelves) shelf.ShelvingUnit = this;
        return shelves;
    }

    private readonly Needed<DataManager> catalogue = new(static () => DataManager.Instance, "A shelving unit");

    // The store manager registers the unit if it stands inside the store, and drops it otherwise.
    protected override void Start() => store.Get()?.ValidateShelvingUnit(this);

    // A unit that goes (packed, or replaced by a loaded save) must not be offered to shoppers any more. The store
    // manager may be gone already (the scene is closing) or not there yet (a loaded save replaced the authored
    // furniture before it woke); a unit it never had needs no unregistering.
    protected override void OnDestroy() => StoreManager.Instance?.UnregisterShelvingUnit(this);

    /// <summary>Opens the doors; a unit without doors ignores it. <paramref name="forced"/>: opened for someone, so no follow-up action.</summary>
    public virtual void Open(bool forced, bool playSFX) { }

    public virtual void Close(bool forced, bool playSFX) { }

    /// <summary>A random shelf holding at least one unit, full or not, labelled or not; null when all are empty.</summary>
    public Shelf? GetShelf()
    {
        var stocked = Shelves.Where(s => s.Product is not null).ToList();
        return stocked.Count == 0 ? null : stocked[GameRandom.Current.Range(0, stocked.Count)];
    }

    /// <summary>
    /// Refills the shelves from their saved records, record i to shelf i: the label first (hidden when its product
    /// is unknown), then the units when the record names a product and a count. Records beyond the shelves are ignored.
    /// </summary>
    public void RestoreProductsOnShelves(IReadOnlyList<ShelfData> savedShelves)
    {
        var data = catalogue.Get();
        var shelves = Shelves;
        for (var i = 0; i < savedShelves.Count && i < shelves.Count; i++)
        {
            var saved = savedShelves[i];
            var shelf = shelves[i];
            shelf.SetLabel(data?.GetProductById(saved.AssignedProductID));
            if (saved.ProductID == 0 || saved.Quantity == 0) continue;
            if (data?.GetProductById(saved.ProductID) is { } product) shelf.RestoreProducts(product, saved.Quantity);
            else DevLog.Warning($"A saved shelf of {Name} holds product {saved.ProductID}, which does not exist; it stays empty.");
        }
        if (savedShelves.Count > shelves.Count)
            DevLog.Warning($"{Name} was saved with {savedShelves.Count} shelves but has {shelves.Count}; the rest are left out.");
    }

    protected override void AddToRecord(FurnitureData record) =>
        record.SavedShelves = Shelves.Select(s => s.ToRecord()).ToList();
}
