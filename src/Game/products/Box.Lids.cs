using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

// Opening and closing the flaps: by the player (with the sound and the matching action), by staff (silent), and
// straight to open when a saved open box is rebuilt.
public sealed partial class Box
{
    /// <summary>Opens the flaps and offers Close; ignored while the flaps are still moving.</summary>
    public void Open()
    {
        if (Lids.IsAnimating) return;
        IsOpen = true;
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Close, true, Close);
        ui?.ToggleActionUI(ActionType.Open, false);
        Lids.PlayOpen(sound: true);
    }

    /// <summary>Closes the flaps and offers Open; ignored while the flaps are still moving.</summary>
    public void Close()
    {
        if (Lids.IsAnimating) return;
        IsOpen = false;
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Open, true, Open);
        ui?.ToggleActionUI(ActionType.Close, false);
        Lids.PlayClose(sound: true);
    }

    /// <summary>Flaps straight to open, without animation: a saved open box being rebuilt.</summary>
    public void SetLidsOpen()
    {
        Lids.SetOpen();
        IsOpen = true;
    }

    /// <summary>A stocker's open: both pairs in turn with pauses, no sound, no actions; open once the flaps are up.</summary>
    public void OpenLidsSmooth() => Lids.PlayOpenSmooth(() => IsOpen = true);

    /// <summary>A sorter's close before shelving the box on a rack: silent, no actions, closed at once.</summary>
    public void CloseIfOpened()
    {
        if (!IsOpen) return;
        Lids.PlayClose(sound: false);
        IsOpen = false;
    }
}
