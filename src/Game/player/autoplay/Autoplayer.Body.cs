using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Walking and looking as a player does: the mouse turns the view, W walks forward, and the way is found over the
// floor customers walk on.
public sealed partial class Autoplayer
{
    /// <summary>Degrees of view the mouse turns per pixel at the player's sensitivity.</summary>
    private float DegreesPerPixel => Input.State.MouseSensitivity * player!.LookSpeed;

    private readonly List<Vector3> corners = new();

    /// <summary>A point of the sales floor with room all round, to step toward when wedged.</summary>
    private static readonly Vector3 OpenFloor = new(0f, 0f, 4f);

    // The player walks every part of the floor alike, behind the tills too.
    private static readonly float[] EvenFloor = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();

    /// <summary>The heading of the player's view, degrees (0 faces +z, 90 faces +x).</summary>
    private float Yaw
    {
        get
        {
            var forward = player!.Transform.Forward;
            return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        }
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>Turns the view toward <paramref name="yaw"/> and <paramref name="tilt"/> by a mouse movement; true once it looks there.</summary>
    private bool TurnToward(float yaw, float? tilt, float tolerance = 1.5f)
    {
        var yawError = Wrap(yaw - Yaw);
        var tiltError = tilt is { } t ? t - player!.Tilt : 0f;
        if (MathF.Abs(yawError) <= tolerance && MathF.Abs(tiltError) <= tolerance) return true;
        // A hand on a mouse: most of the way each frame, never more than a flick.
        var step = new Vector2(Math.Clamp(yawError * 0.6f, -30f, 30f), Math.Clamp(tiltError * 0.6f, -20f, 20f)) / DegreesPerPixel;
        Hands.Move(step);
        return false;
    }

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
    /// Walks to within <paramref name="near"/> metres of <paramref name="goal"/> over the walkable floor; false in
    /// <see cref="Arrived"/> when the way is blocked for too long.
    /// </summary>
    private IEnumerator WalkTo(Vector3 goal, float near = 0.35f)
    {
        Arrived = false;
        var grid = NavigationSystem.Of(GameLoop.Current).GridAt(player!.Transform.Position);
        corners.Clear();
        if (grid is not null)
        {
            var finder = NavigationSystem.Of(GameLoop.Current).Pathfinder;
            var from = player.Transform.Position;
            if (finder.FindPath(grid, from, goal, EvenFloor, corners) == NavPathStatus.Invalid && grid.NearestWalkable(from, 3f) is var cell and >= 0)
            {
                // Wedged beside furniture, off the walkable floor: back onto it first, then the way from there.
                var onFloor = grid.CenterOf(cell);
                finder.FindPath(grid, onFloor, goal, EvenFloor, corners);
                corners.Insert(0, from);
                if (corners.Count > 1) corners[1] = onFloor;
            }
        }
        if (corners.Count == 0) corners.Add(goal);
        corners[^1] = goal;
        var next = corners.Count > 1 ? 1 : 0;
        var lastProgress = 0f;
        var best = float.MaxValue;
        var unstick = 0;
        var detour = Vector3.Zero;
        var detourUntil = 0f;
        for (var t = 0f; t < 25f; t += Time.DeltaTime)
        {
            var here = player.Transform.Position;
            var flatToGoal = Flat(goal - here).Length();
            if (flatToGoal <= near)
            {
                Arrived = true;
                yield break;
            }
            while (next < corners.Count - 1 && Flat(corners[next] - here).Length() < 0.3f) next++;
            if (detourUntil > t && Flat(detour - here).Length() < 0.15f) detourUntil = 0;
            var to = Flat((detourUntil > t ? detour : corners[next]) - here);
            var heading = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            TurnToward(heading, 0f, 3f);
            // Forward only once facing roughly the way; slower in the last metre, so it does not overshoot.
            if (MathF.Abs(Wrap(heading - Yaw)) < 35f && (flatToGoal > 1f || ((long)(t * 60f) & 1) == 0)) Hands.Hold(Key.W);
            if (flatToGoal < best - 0.05f)
            {
                best = flatToGoal;
                lastProgress = t;
            }
            else if (t - lastProgress > 3f)
            {
                // Caught on a corner: back off a little to one side, the other side the next time, and find the way again.
                var back = -Vector3.Normalize(new Vector3(to.X, 0, to.Y));
                var side = Vector3.Cross(Vector3.UnitY, back) * ((++unstick & 1) == 0 ? 1f : -1f);
                // Caught again and again (among boxes set down by the door): out toward the open middle of the floor.
                detour = unstick > 2 ? here + Vector3.Normalize((OpenFloor - here) with { Y = 0 }) * 1.2f : here + back * 0.5f + side * 0.6f;
                detourUntil = t + 1.5f;
                lastProgress = t;
                best = float.MaxValue;
                if (grid is not null)
                {
                    NavigationSystem.Of(GameLoop.Current).Pathfinder.FindPath(grid, detour, goal, EvenFloor, corners);
                    if (corners.Count == 0) corners.Add(goal);
                    corners[^1] = goal;
                    next = corners.Count > 1 ? 1 : 0;
                }
            }
            yield return null;
        }
    }

    /// <summary>Whether the last walk got there.</summary>
    private bool Arrived { get; set; }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
