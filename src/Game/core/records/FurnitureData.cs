namespace Quorrin.Tallybrook;

/// <summary>A placed piece of furniture, or one the player was carrying at save time.</summary>
[Serializable]
public sealed partial class FurnitureData
{
    public int FurnitureID { get; set; }
    public string Name { get; set; } = "";
    public Location Location { get; set; }
    public Orientation Orientation { get; set; }

    /// <summary>The player's position when the piece was being moved at save time, else (0, 0, 0): it then comes back boxed there.</summary>
    public Location LastMoved { get; set; }

    /// <summary>One per shelf, in shelf order, for a shelving unit; absent otherwise.</summary>
    public List<ShelfData>? SavedShelves { get; set; }

    /// <summary>One per rack, in rack order, for a storage rack; absent otherwise.</summary>
    public List<RackData>? SavedRacks { get; set; }
}
