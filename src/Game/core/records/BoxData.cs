namespace Quorrin.Tallybrook;

/// <summary>A product box lying or held in the world (boxes on racks are saved by their rack).</summary>
[Serializable]
public sealed partial class BoxData
{
    /// <summary>The name of the box model it was made from.</summary>
    public string Name { get; set; } = "";
    public Location Location { get; set; }
    public Orientation Orientation { get; set; }

    /// <summary>0 when the box holds no product type.</summary>
    public int ProductID { get; set; }
    public int Quantity { get; set; }
    public bool IsOpen { get; set; }

    public bool IsEmpty => ProductID == 0 || Quantity == 0;
}
