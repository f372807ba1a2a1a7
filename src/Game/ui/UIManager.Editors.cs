namespace Quorrin.Tallybrook.UI;

public sealed partial class UIManager
{
    /// <summary>The price editor opened from a shelf; null while the HUD has none.</summary>
    public IPriceEditor? PriceEditor { get; set; }

    /// <summary>The label editor opened from an empty shelf; null while the HUD has none.</summary>
    public ILabelEditor? LabelEditor { get; set; }
}
