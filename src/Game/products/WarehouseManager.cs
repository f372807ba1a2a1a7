using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// The stock room's storage racks: those standing inside the warehouse region. It answers where a product is
/// stored, where a box may go and what the label editor can offer.
/// </summary>
public sealed class WarehouseManager : Behaviour
{
    private readonly List<StorageRack> storageRacks = new();

    public static WarehouseManager? Instance { get; private set; }

    /// <summary>The warehouse region, world space, centre and size.</summary>
    public Vector3 BoundsCenter { get; init; }
    public Vector3 BoundsSize { get; init; }

    public IReadOnlyList<StorageRack> StorageRacks => storageRacks;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void RegisterStorageRack(StorageRack storageRack)
    {
        if (!storageRacks.Contains(storageRack)) storageRacks.Add(storageRack);
    }

    public void UnregisterStorageRack(StorageRack storageRack) => storageRacks.Remove(storageRack);

    /// <summary>Registers a storage rack standing inside the warehouse, unregisters one outside it.</summary>
    public void ValidateStorageRack(StorageRack storageRack)
    {
        if (IsWithinWarehouse(storageRack.Transform.Position)) RegisterStorageRack(storageRack);
        else UnregisterStorageRack(storageRack);
    }

    /// <summary>
    /// Whether <paramref name="position"/> lies over the warehouse's floor. Only the plan counts: a box resting on the
    /// floor sits a hair below it, and must not count as outside the room.
    /// </summary>
    public bool IsWithinWarehouse(Vector3 position)
    {
        var offset = Vector3.Abs(position - BoundsCenter);
        var half = BoundsSize / 2;
        return offset.X <= half.X && offset.Z <= half.Z;
    }

    /// <summary>The units stored per product of <paramref name="section"/>, over every level of every registered rack.</summary>
    public Dictionary<Product, int> GetProducts(Section section)
    {
        var products = new Dictionary<Product, int>();
        foreach (var rack in Levels())
        {
            if (rack.Product is not { } product || product.Section != section) continue;
            products[product] = products.GetValueOrDefault(product) + rack.ProductQuantity;
        }
        return products;
    }

    /// <summary>The first level not claimed by an employee that is empty, or holds <paramref name="product"/> and has room.</summary>
    public Rack? GetAvailableRack(Product product)
    {
        foreach (var rack in Levels())
        {
            if (rack.IsTargeted) continue;
            if (rack.Product is null || (rack.Product == product && !rack.IsFull)) return rack;
        }
        return null;
    }

    /// <summary>The first level holding <paramref name="product"/>; none for no product (an empty level holds nothing to fetch).</summary>
    public Rack? GetRackWithProduct(Product? product)
    {
        if (product is null) return null;
        foreach (var rack in Levels())
            if (rack.Product == product) return rack;
        return null;
    }

    private IEnumerable<Rack> Levels()
    {
        foreach (var storageRack in storageRacks)
        foreach (var rack in storageRack.Racks)
            yield return rack;
    }
}
