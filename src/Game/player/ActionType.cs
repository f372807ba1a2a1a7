namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The context actions, one on-screen control each (a key prompt on PC, a touch button on Mobile). Whichever
/// object currently offers an action shows, hides and binds its control through the HUD.
/// </summary>
public enum ActionType
{
    /// <summary>Throw a carried box or furniture box.</summary>
    Throw = 0,

    /// <summary>Open a carried box's lids, unpack a furniture box, open fridge and freezer doors.</summary>
    Open = 1,

    /// <summary>Close a carried box or fridge and freezer doors.</summary>
    Close = 2,

    /// <summary>Put units from a box onto a shelf, a box onto a rack, or furniture where it stands.</summary>
    Place = 3,

    /// <summary>Take units from a shelf back into a box, or a box from a rack.</summary>
    Take = 4,

    /// <summary>Set the selling price of a stocked shelf.</summary>
    Price = 5,

    /// <summary>Turn furniture being moved.</summary>
    Rotate = 6,

    /// <summary>Leave the checkout counter, the computer or an editor.</summary>
    Return = 7,

    /// <summary>Choose the product label of an empty shelf.</summary>
    Label = 8,

    /// <summary>Pack furniture being moved back into its box.</summary>
    Pack = 9,
}
