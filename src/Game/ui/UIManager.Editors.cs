namespace Quorrin.Tallybrook.UI;

public sealed partial class UIManager
{
    /// <summary>The price editor opened from a shelf; null while the HUD has none.</summary>
    public IPriceEditor? PriceEditor { get; set; }

    /// <summary>The label editor opened from an empty shelf; null while the HUD has none.</summary>
    public ILabelEditor? LabelEditor { get; set; }

    /// <summary>The keyboard the name board opens; null while the HUD has none.</summary>
    public VirtualKeyboard? Keyboard { get; set; }

    /// <summary>Whether the player is typing: no hotkey acts on the keys typed.</summary>
    public bool IsTyping => Keyboard is { IsOpen: true };

    /// <summary>The open tool the pause key closes first; null when none is open.</summary>
    private IHudTool? OpenTool() =>
        Keyboard is { IsOpen: true } keyboard ? keyboard
        : PriceEditor is { IsOpen: true } price ? price
        : LabelEditor is { IsOpen: true } label ? label
        : null;
}
