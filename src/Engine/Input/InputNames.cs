namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>The named axes game code reads through <see cref="Input.Axis"/>.</summary>
public static class AxisNames
{
    /// <summary>−1 (left) to 1 (right): A/D and the arrow keys, plus the on-screen stick in Mobile mode.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>−1 (back) to 1 (forward): S/W and the arrow keys, plus the on-screen stick in Mobile mode.</summary>
    public const string Vertical = "Vertical";

    /// <summary>Mouse movement this frame, 0.1 per pixel, positive to the right.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>Mouse movement this frame, 0.1 per pixel, positive upwards.</summary>
    public const string MouseY = "Mouse Y";

    /// <summary>Mobile: a drag on the look area this frame; PC: the same as <see cref="MouseX"/>.</summary>
    public const string LookX = "Look X";

    /// <summary>Mobile: a drag on the look area this frame (positive upwards); PC: the same as <see cref="MouseY"/>.</summary>
    public const string LookY = "Look Y";

    public static readonly IReadOnlyList<string> All = [Horizontal, Vertical, MouseX, MouseY, LookX, LookY];
}

/// <summary>The named buttons game code reads through <see cref="Input.IsButtonDown"/> and its kin.</summary>
public static class ButtonNames
{
    /// <summary>PC: the left mouse button. Mobile: the on-screen button registered under this name.</summary>
    public const string Interact = "Interact";

    /// <summary>The F9 key in both modes, and an on-screen button of this name if the HUD registers one.</summary>
    public const string DebugMoney = "Debug Money";

    /// <summary>The key behind <see cref="DebugMoney"/>.</summary>
    public const Key DebugMoneyKey = Key.F9;
}
