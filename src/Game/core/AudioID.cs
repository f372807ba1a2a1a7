namespace Quorrin.Tallybrook.Core;

/// <summary>The game's sound effects by what they accompany; the values are stable (other code stores and compares them).</summary>
public enum AudioID
{
    /// <summary>A box or furniture box picked up.</summary>
    Pick = 0,

    /// <summary>A box thrown, or stored on a rack.</summary>
    Throw = 1,

    /// <summary>A thrown box hitting something.</summary>
    Impact = 2,

    /// <summary>Products placed on or taken from a shelf; a note drawn from the cash drawer.</summary>
    Draw = 3,

    /// <summary>Box lids opening or closing; the store sign turning.</summary>
    Flip = 4,

    /// <summary>An item scanned at the checkout.</summary>
    Scanner = 5,

    /// <summary>A key of the card terminal, and its confirmation.</summary>
    Beep = 6,

    /// <summary>A coin drawn from the cash drawer.</summary>
    Coin = 7,

    /// <summary>Money spent or received.</summary>
    Kaching = 8,

    /// <summary>A fridge door opening.</summary>
    DoorOpen = 9,

    /// <summary>A fridge door closing.</summary>
    DoorClose = 10,

    /// <summary>A freezer lid sliding.</summary>
    SlidingDoor = 11,

    /// <summary>The player opening a door or the entrance doors.</summary>
    EntranceOpen = 12,

    /// <summary>The player closing a door or the entrance doors.</summary>
    EntranceClose = 13,

    /// <summary>Any button, toggle or key of the menus, the computer and the HUD tools.</summary>
    Click = 14,

    /// <summary>The trash can's lid opening for a thrown box.</summary>
    TrashCan = 15,

    /// <summary>A new level reached.</summary>
    LevelUp = 16,

    /// <summary>An expansion bought.</summary>
    Construction = 17,

    /// <summary>A customer walking into the store.</summary>
    Bell = 18,
}
