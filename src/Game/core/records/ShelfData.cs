namespace Quorrin.Tallybrook;

[Serializable]
public sealed partial class ShelfData
{
    /// <summary>The product on the shelf, 0 if none.</summary>
    public int ProductID { get; set; }

    /// <summary>The product the shelf's label is assigned to, 0 if none.</summary>
    public int AssignedProductID { get; set; }
    public int Quantity { get; set; }

    public bool IsEmpty => ProductID == 0 || Quantity == 0;
}
