namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// The names a worker's animation controller must offer: walking, the cleaning motions (one switch per tool), the
/// cashier's scanning and payment reach, reaches up and down to shelves and racks, and the stroke event.
/// </summary>
public static class StaffAnimation
{
    public const string IsMoving = "IsMoving";
    public const string IsScanning = "IsScanning";
    public const string Mop = "Mop";
    public const string Sweep = "Sweep";
    public const string Take = "Take";
    public const string ReachHigh = "ReachHigh";
    public const string ReachLow = "ReachLow";

    /// <summary>Raised by a cleaning motion once per stroke, as the tool meets the floor.</summary>
    public const string OnClean = "OnClean";

    /// <summary>A reach to something lower than this (world height, metres) bends down; higher than twice it reaches up.</summary>
    public const float LowBelow = 0.7f;

    /// <summary>The reach trigger for something at <paramref name="height"/> (world y), or null for one at chest height.</summary>
    public static string? ReachFor(float height) => height < LowBelow ? ReachLow : height > 2 * LowBelow ? ReachHigh : null;
}
