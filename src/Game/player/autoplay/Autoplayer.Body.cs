using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Walking and looking as a player does: the mouse turns the view and the legs walk the floor (see AutoplayWalker).
public sealed partial class Autoplayer
{
    private AutoplayWalker? legs;

    private AutoplayWalker Legs => legs ??= new AutoplayWalker(player!, Hands) { IsIndoors = p => store.Get()?.IsWithinStore(p) ?? true };

    /// <summary>The heading of the player's view, degrees (0 faces +z, 90 faces +x).</summary>
    private float Yaw => Legs.Yaw;

    /// <summary>Turns the view toward <paramref name="yaw"/> and <paramref name="tilt"/> by a mouse movement; true once it looks there.</summary>
    private bool TurnToward(float yaw, float? tilt, float tolerance = 1.5f) => Legs.TurnToward(yaw, tilt, tolerance);

    /// <summary>The heading and tilt that look from the eyes at <paramref name="point"/>.</summary>
    private (float Yaw, float Tilt) AimAt(Vector3 point)
    {
        var eye = player!.MainCamera!.Transform.Position;
        var to = point - eye;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var tilt = -MathF.Atan2(to.Y, flat) * 180f / MathF.PI;
        return (yaw, Math.Clamp(tilt, -player.LookXLimit, player.LookXLimit));
    }

    /// <summary>Turns the view onto <paramref name="point"/>, within about a second.</summary>
    private IEnumerator LookAt(Vector3 point, float tolerance = 1f)
    {
        for (var t = 0f; t < 1.5f; t += Time.UnscaledDeltaTime)
        {
            var (yaw, tilt) = AimAt(point);
            if (TurnToward(yaw, tilt, tolerance)) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Walks to within <paramref name="near"/> metres of <paramref name="goal"/>, or to the nearest spot by it where
    /// the player fits; false in <see cref="Arrived"/> when every way there stayed blocked.
    /// </summary>
    private IEnumerator WalkTo(Vector3 goal, float near = 0.35f)
    {
        yield return ThroughTheStockRoomDoor(goal);
        yield return Legs.WalkTo(goal, near);
    }

    /// <summary>Whether the last walk got there.</summary>
    private bool Arrived => Legs.Arrived;
}
