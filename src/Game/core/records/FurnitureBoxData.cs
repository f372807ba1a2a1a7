/*
 * Records a boxed piece's furniture ID and pose; renaming these members makes old saves
 * unreadable.
 */
namespace Quorrin.Tallybrook;

/// <summary>An unopened furniture box.</summary>
[Serializable]
public sealed partial class FurnitureBoxData
{
    public int FurnitureID { get; set; }
    public Location Location { get; set; }
    public Orientation Orientation { get; set; }
}
