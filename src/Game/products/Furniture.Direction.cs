namespace Quorrin.Tallybrook.Products;

public partial class Furniture
{
    /// <summary>Facing in quarter turns: yaw 0, 90, 180 and 270 degrees.</summary>
    public enum Direction
    {
        North = 0,
        East = 1,
        South = 2,
        West = 3,
    }

    /// <summary>
    /// The quarter a yaw in [0, 360) falls in; the exact diagonals (45, 135, 225, 315) count as North, and a yaw
    /// within float tolerance of a quarter counts as that quarter.
    /// </summary>
    public static Direction FacingOf(float yaw)
    {
        if (yaw > 315f || yaw < 45f || Near(yaw, 0f)) return Direction.North;
        if (Near(yaw, 90f) || (yaw > 45f && yaw < 135f)) return Direction.East;
        if (Near(yaw, 180f) || (yaw > 135f && yaw < 225f)) return Direction.South;
        if (Near(yaw, 270f) || (yaw > 225f && yaw < 315f)) return Direction.West;
        return Direction.North;
    }

    private static bool Near(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
