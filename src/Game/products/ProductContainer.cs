using System.Numerics;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Holds units of one product on a fixed grid worked out from its own volume and the unit's size. The volume is the
/// box collider on the same object; its origin is the middle of the floor the units stand on, and its centre offset
/// plays no part. Unit number n (from 1) stands at grid position n − 1.
/// </summary>
public abstract class ProductContainer : Behaviour
{
    private readonly List<Vector3> productPositions = new();
    private readonly List<SceneObject> productModels = new();
    private BoxCollider? boxCollider;

    /// <summary>The product held; null when the container holds no product type.</summary>
    public Product? Product { get; protected set; }

    /// <summary>The container's own volume, looked up on first use.</summary>
    public BoxCollider? Collider => boxCollider ??= GetComponent<BoxCollider>();

    /// <summary>The inner space in metres: the volume's size, unscaled.</summary>
    public virtual Vector3 Size => Collider?.Size ?? Vector3.Zero;

    /// <summary>Unit positions in the container's local space, in fill order.</summary>
    public IReadOnlyList<Vector3> ProductPositions => productPositions;

    /// <summary>The units held, oldest first.</summary>
    public IReadOnlyList<SceneObject> ProductModels => productModels;

    public int Capacity => productPositions.Count;
    public int Quantity => productModels.Count;
    public bool IsFull => Quantity >= Capacity;

    /// <summary>Takes <paramref name="product"/> and works out its grid; the units already held stay as they are.</summary>
    public virtual void Initialize(Product product)
    {
        Product = product;
        var counts = QuantityOverride(product) ?? product.FitOnContainer(Size);
        productPositions.Clear();
        AddGridPositions(productPositions, Size, counts, product.Size.Y);
    }

    /// <summary>
    /// Fills the container with up to <paramref name="quantity"/> fresh units (never more than the grid holds), each a
    /// child standing unturned at its grid position. Used when a saved or delivered container is rebuilt.
    /// </summary>
    public virtual void RestoreProducts(Product product, int quantity)
    {
        Initialize(product);
        if (product.Model is not { } model) return;
        var count = Math.Min(quantity, Capacity - Quantity);
        if (count <= 0) return;
        SceneObject.InstantiateAll(model, Transform, CollectionsMarshal.AsSpan(productPositions).Slice(Quantity, count), productModels);
    }

    /// <summary>The counts that replace the computed fit for this kind of container, if the product asks for one.</summary>
    protected virtual UnitGrid? QuantityOverride(Product product) => null;

    protected void AddModel(SceneObject unit) => productModels.Add(unit);

    /// <summary>
    /// Lets go of the product when no unit is held: a container initialised for a product whose grid turned out to
    /// have no room must not stay bound to it.
    /// </summary>
    internal void ReleaseProductIfEmpty()
    {
        if (Quantity == 0) Product = null;
    }

    /// <summary>The newest unit, removed from the list; null when empty.</summary>
    protected SceneObject? RemoveNewestModel()
    {
        if (productModels.Count == 0) return null;
        var unit = productModels[^1];
        productModels.RemoveAt(productModels.Count - 1);
        return unit;
    }

    /// <summary>
    /// Adds the cells of equal width and depth centred about the origin to <paramref name="positions"/>, units stacked
    /// upward from it by whole unit heights; across (x) outermost, then up (y), then deep (z, from −z to +z). Any count
    /// of zero or less gives no cells.
    /// </summary>
    public static void AddGridPositions(List<Vector3> positions, Vector3 size, UnitGrid counts, float unitHeight)
    {
        if (counts.X <= 0 || counts.Y <= 0 || counts.Z <= 0) return;
        var cells = (long)counts.X * counts.Y * counts.Z;
        if (cells <= Array.MaxLength - positions.Count) positions.EnsureCapacity(positions.Count + (int)cells);
        float cellX = size.X / counts.X, cellZ = size.Z / counts.Z;
        for (var i = 0; i < counts.X; i++)
        for (var j = 0; j < counts.Y; j++)
        for (var k = 0; k < counts.Z; k++)
            positions.Add(new Vector3(cellX * 0.5f + cellX * i - size.X * 0.5f, unitHeight * j, cellZ * 0.5f + cellZ * k - size.Z * 0.5f));
    }
}
