namespace Quorrin.Tallybrook;

[Serializable]
public sealed partial class RackData
{
    /// <summary>The rack's product, 0 if none.</summary>
    public int ProductID { get; set; }

    /// <summary>The product count of each box on the rack, from the bottom of its stack up: the order boxes go on.</summary>
    public List<int> Quantities { get; set; } = new();

    public bool IsEmpty => ProductID == 0 || Quantities.Count == 0;
}
