using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>Analytic two-bone reach: places the middle joint on the circle the bone lengths allow, toward a pole.</summary>
internal static class TwoBoneReach
{
    public static void Solve(Transform root, Transform middle, Transform end, Vector3 target, Vector3 pole)
    {
        var a = root.Position;
        var upperLength = Vector3.Distance(a, middle.Position);
        var lowerLength = Vector3.Distance(middle.Position, end.Position);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;
        var toTarget = target - a;
        var distance = Math.Clamp(toTarget.Length(), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
        var direction = toTarget.LengthSquared() > 1e-10f ? Vector3.Normalize(toTarget) : Vector3.UnitZ;

        var bend = pole - direction * Vector3.Dot(pole, direction);
        if (bend.LengthSquared() < 1e-8f) bend = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        bend = Vector3.Normalize(bend);

        // Law of cosines: how far along the line to the target the middle joint sits, and how far off it.
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2f * distance);
        var off = MathF.Sqrt(MathF.Max(0f, upperLength * upperLength - along * along));
        var middleGoal = a + direction * along + bend * off;

        root.Rotation = FromTo(middle.Position - a, middleGoal - a) * root.Rotation;
        var b = middle.Position;
        middle.Rotation = FromTo(end.Position - b, a + direction * distance - b) * middle.Rotation;
    }

    /// <summary>The shortest rotation taking direction <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }
}
