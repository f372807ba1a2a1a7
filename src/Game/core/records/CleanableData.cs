namespace Quorrin.Tallybrook;

/// <summary>A mess lying in the store.</summary>
[Serializable]
public sealed partial class CleanableData
{
    public int CleanableID { get; set; }
    public Location Location { get; set; }
    public Orientation Orientation { get; set; }
}
