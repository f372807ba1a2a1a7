namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// The names a customer's animation controller must offer: the walking and paying switches, the three pick
/// triggers, the resting state on layer 0, and the event each pick raises as the hand reaches the goods.
/// </summary>
public static class CustomerAnimation
{
    public const string IsMoving = "IsMoving";
    public const string IsPaying = "IsPaying";
    public const string PickLow = "PickLow";
    public const string PickMedium = "PickMedium";
    public const string PickHigh = "PickHigh";
    public const string Idle = "Idle";
    public const string OnPick = "OnPick";

    /// <summary>Set with a medium pick for goods below waist height, so the reach bends down to them.</summary>
    public const string ReachDown = "ReachDown";

    /// <summary>Set with a low pick for goods at the foot of a shelf, so the shopper goes down on one knee.</summary>
    public const string ReachFloor = "ReachFloor";

    /// <summary>Medium picks from shelves lower than this bend at the waist.</summary>
    public const float WaistShelfBelow = 0.8f;

    /// <summary>Low picks from shelves lower than this go down on one knee.</summary>
    public const float FloorShelfBelow = 0.25f;

    /// <summary>Shelves lower than this (world height, metres) are reached low; exactly this height counts as medium.</summary>
    public const float LowShelfBelow = 0.5f;

    /// <summary>Shelves higher than this are reached high; exactly this height counts as medium.</summary>
    public const float HighShelfAbove = 1.5f;

    /// <summary>The pick trigger for a shelf at <paramref name="height"/> (world y).</summary>
    public static string PickFor(float height) =>
        height < LowShelfBelow ? PickLow : height > HighShelfAbove ? PickHigh : PickMedium;
}
