using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>
/// The autoplay's legs: it walks the player over the walkable floor as a person at the keys does (the mouse turns
/// the view, W walks on, S steps back) to a spot where the player's body fits. A walk is watched: a player that
/// stops getting anywhere steps back the way it came and finds the way again, to another spot by the goal when the
/// first stays out of reach, and gives up only after several tries, so a walk always ends.
/// </summary>
public sealed class AutoplayWalker
{
    /// <summary>Seconds a whole walk may take, tries included.</summary>
    public const float GiveUpSeconds = 40f;

    /// <summary>Times a walk backs off and finds the way again before it gives up.</summary>
    public const int MaxRecoveries = 6;

    /// <summary>Less than this far in <see cref="StuckSeconds"/> with W held is stuck, metres.</summary>
    public const float StuckDistance = 0.15f;

    public const float StuckSeconds = 1f;

    /// <summary>No nearer to the spot in this long, however much it moves, is stuck too (sliding round and round).</summary>
    public const float NoProgressSeconds = 4f;

    /// <summary>Seconds a walk waits for an activity to let the player go.</summary>
    public const float HeldSeconds = 1f;

    /// <summary>How far from the goal a spot to stand on is looked for, metres.</summary>
    public const float SearchRadius = 1.6f;

    /// <summary>A spot this close to one the walk could not reach counts as that spot, metres.</summary>
    private const float TriedSpotRadius = 0.5f;

    private const float TrailStep = 0.25f;
    private const float BackOffDistance = 0.8f;

    // The player walks every part of the floor alike, behind the tills too.
    private static readonly float[] EvenFloor = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();

    private readonly PlayerController player;
    private readonly AutoplayInput hands;
    private readonly List<Vector3> corners = new();
    private readonly List<Vector3> trail = new();
    private readonly List<Vector3> tried = new();
    private (int X, int Z, float Distance)[]? rings;

    public AutoplayWalker(PlayerController player, AutoplayInput hands)
    {
        this.player = player;
        this.hands = hands;
    }

    /// <summary>Whether a point is inside the shop: a spot for a goal indoors is indoors too, never across the shop front.</summary>
    public Func<Vector3, bool>? IsIndoors { get; init; }

    /// <summary>Whether the last walk got there.</summary>
    public bool Arrived { get; private set; }

    /// <summary>The spot the last walk made for (the goal itself when the player fits there).</summary>
    public Vector3 Spot { get; private set; }

    /// <summary>Times the last walk was stuck and recovered.</summary>
    public int Recoveries { get; private set; }

    /// <summary>Degrees of view the mouse turns per pixel at the player's sensitivity.</summary>
    private float DegreesPerPixel => Input.State.MouseSensitivity * player.LookSpeed;

    /// <summary>The heading of the player's view, degrees (0 faces +z, 90 faces +x).</summary>
    public float Yaw
    {
        get
        {
            var forward = player.Transform.Forward;
            return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        }
    }

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>Turns the view toward <paramref name="yaw"/> and <paramref name="tilt"/> by a mouse movement; true once it looks there.</summary>
    public bool TurnToward(float yaw, float? tilt, float tolerance = 1.5f)
    {
        var yawError = Wrap(yaw - Yaw);
        var tiltError = tilt is { } t ? t - player.Tilt : 0f;
        if (MathF.Abs(yawError) <= tolerance && MathF.Abs(tiltError) <= tolerance) return true;
        // A hand on a mouse: most of the way each frame, never more than a flick.
        var step = new Vector2(Math.Clamp(yawError * 0.6f, -30f, 30f), Math.Clamp(tiltError * 0.6f, -20f, 20f)) / DegreesPerPixel;
        hands.Move(step);
        return false;
    }

    private static NavigationSystem Navigation => NavigationSystem.Of(GameLoop.Current);

    /// <summary>
    /// Walks to within <paramref name="near"/> metres of <paramref name="goal"/>, or onto the nearest spot to it
    /// where the player fits and which the floor leads to; <see cref="Arrived"/> says whether it got there.
    /// </summary>
    public IEnumerator WalkTo(Vector3 goal, float near = 0.35f)
    {
        Arrived = false;
        Recoveries = 0;
        tried.Clear();
        trail.Clear();
        var grid = Navigation.GridAt(player.Transform.Position) ?? Navigation.GridAt(goal);
        Spot = FreeSpotNear(grid, goal) ?? goal;
        Plan(grid);
        GoRoundWhatBlocks(grid, 0);
        var next = 1;
        var watchedAt = player.Transform.Position;
        var watchedSince = 0f;
        var best = float.MaxValue;
        var bestSince = 0f;
        var held = 0f;
        var lookedFrom = player.Transform.Position;
        for (var t = 0f; t < GiveUpSeconds; t += Time.DeltaTime)
        {
            // Held in an activity (the computer still starting up, the till's view): no walk until it lets go, and
            // a walk that waits long for that ends, so whoever asked can see to it.
            if (!PlayerStateManager.CanWalk(player.StateManager.CurrentState))
            {
                if ((held += Time.DeltaTime) > HeldSeconds) yield break;
                yield return null;
                continue;
            }
            var here = player.Transform.Position;
            if (Flat(goal - here).Length() <= near || Flat(Spot - here).Length() <= MathF.Min(near, 0.25f))
            {
                Arrived = true;
                yield break;
            }
            if (trail.Count == 0 || Flat(trail[^1] - here).Length() >= TrailStep) trail.Add(here);

            // Past a corner once near it; there and every metre or so, a look along the way ahead for what stands
            // in it now.
            var passed = false;
            while (next < corners.Count - 1 && Flat(corners[next] - here).Length() < 0.3f)
            {
                next++;
                passed = true;
            }
            if (passed || Flat(here - lookedFrom).Length() >= LookEvery)
            {
                lookedFrom = here;
                corners[next - 1] = here;
                GoRoundWhatBlocks(grid, next - 1);
            }
            var to = Flat(corners[Math.Min(next, corners.Count - 1)] - here);
            var heading = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            TurnToward(heading, 0f, 3f);
            var toSpot = Flat(Spot - here).Length();
            // Forward only once facing roughly the way; slower in the last metre, so it does not overshoot.
            if (MathF.Abs(Wrap(heading - Yaw)) < 35f && (toSpot > 1f || (Time.FrameCount & 1) == 0)) hands.Hold(Key.W);

            if (toSpot < best - 0.05f)
            {
                best = toSpot;
                bestSince = t;
            }
            if (Flat(here - watchedAt).Length() >= StuckDistance)
            {
                watchedAt = here;
                watchedSince = t;
            }
            // Turning on the spot is not being stuck: the watch counts only time spent facing the way.
            else if (MathF.Abs(Wrap(heading - Yaw)) >= 35f) watchedSince += Time.DeltaTime;
            var stuck = t - watchedSince > StuckSeconds || t - bestSince > NoProgressSeconds;
            if (stuck)
            {
                if (++Recoveries > MaxRecoveries) break;
                DevLog.Info($"Autoplay: stuck at {here.X:F1},{here.Z:F1} making for {Spot.X:F1},{Spot.Z:F1}; stepping back (try {Recoveries}).");
                yield return BackOff();
                // Out of reach twice: the spot itself is the trouble (a box on it, a corner the body does not
                // round), so the next nearest spot by the goal.
                if (Recoveries >= 2)
                {
                    tried.Add(Spot);
                    Spot = FreeSpotNear(grid, goal) ?? Spot;
                }
                Plan(grid);
                GoRoundWhatBlocks(grid, 0);
                next = 1;
                watchedAt = player.Transform.Position;
                watchedSince = t;
                best = float.MaxValue;
                bestSince = t;
            }
            yield return null;
        }
        hands.ReleaseAll();
        DevLog.Info($"Autoplay: gave up walking to {goal.X:F1},{goal.Z:F1}, stuck at {player.Transform.Position.X:F1},{player.Transform.Position.Z:F1}.");
    }

    /// <summary>The way from where the player stands to <see cref="Spot"/>: corners, the first where the player stands.</summary>
    private void Plan(NavGrid? grid)
    {
        corners.Clear();
        var from = player.Transform.Position;
        if (grid is not null)
        {
            if (Navigation.Pathfinder.FindPath(grid, from, Spot, EvenFloor, corners) == NavPathStatus.Invalid && grid.NearestWalkable(from, 3f) is var cell and >= 0)
            {
                // Off the walkable floor (pressed into a corner beside furniture): back onto it first, then the way from there.
                var onFloor = grid.CenterOf(cell);
                Navigation.Pathfinder.FindPath(grid, onFloor, Spot, EvenFloor, corners);
                if (corners.Count > 0) corners[0] = onFloor;
                corners.Insert(0, from);
            }
        }
        if (corners.Count == 0) corners.Add(from);
        // The way ends on the spot itself, not on the middle of its cell.
        if (Flat(corners[^1] - Spot).Length() < 0.2f) corners[^1] = Spot;
        else corners.Add(Spot);
        if (corners.Count == 1) corners.Insert(0, from);
    }

    /// <summary>
    /// The floor plan knows only what stands still: a door swung open, boxes on the floor and people are not in it.
    /// When the way ahead runs into one of them, a turn by a point beside it where the body fits and from which the
    /// way on is clear, the shortest such.
    /// </summary>
    private void GoRoundWhatBlocks(NavGrid? grid, int from)
    {
        if (grid is null || from >= corners.Count - 1) return;
        var here = corners[from];
        var (ahead, resume) = PointAlong(from, LookAhead);
        var wayIsClear = true;
        for (var i = from + 1; i < resume && wayIsClear; i++) wayIsClear = IsClear(corners[i - 1], corners[i]);
        if (wayIsClear && IsClear(corners[resume - 1], ahead)) return;
        var best = float.MaxValue;
        Vector3? turn = null;
        for (var ring = 1; ring <= 4; ring++)
        for (var i = 0; i < DetourDirections; i++)
        {
            var angle = i * MathF.Tau / DetourDirections;
            var point = here + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (0.2f + 0.4f * ring);
            var cost = Flat(point - here).Length() + Flat(ahead - point).Length();
            if (cost >= best || !grid.IsWalkable(point with { Y = grid.HeightAt(point) }) || !IsClear(point, ahead) || !IsClear(here, point)) continue;
            best = cost;
            turn = point;
        }
        if (turn is not { } by) return;
        corners.RemoveRange(from + 1, resume - from - 1);
        corners.Insert(from + 1, by with { Y = grid.HeightAt(by) });
        corners.Insert(from + 2, ahead);
    }

    /// <summary>How far the player walks between looks along the way ahead, metres.</summary>
    private const float LookEvery = 1f;

    /// <summary>How far along the way a detour aims to rejoin it, metres.</summary>
    private const float LookAhead = 2f;

    private const int DetourDirections = 16;

    /// <summary>The point <paramref name="distance"/> along the planned way from corner <paramref name="from"/> (or its end) and the index of the corner after it.</summary>
    private (Vector3 Point, int Next) PointAlong(int from, float distance)
    {
        for (var i = from + 1; i < corners.Count; i++)
        {
            var leg = Flat(corners[i] - corners[i - 1]).Length();
            if (leg >= distance) return (Vector3.Lerp(corners[i - 1], corners[i], distance / MathF.Max(leg, 1e-4f)), i);
            distance -= leg;
        }
        return (corners[^1], corners.Count);
    }

    /// <summary>Whether the body fits all along the straight line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private bool IsClear(Vector3 from, Vector3 to)
    {
        var length = Flat(to - from).Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(length / 0.15f));
        for (var i = 1; i <= steps; i++)
            if (!player.IsFreeFloor(Vector3.Lerp(from, to, i / (float)steps))) return false;
        return true;
    }

    /// <summary>Steps back along the way it came (S held, facing as it was), about a body's length, or sideways when that is blocked too.</summary>
    private IEnumerator BackOff()
    {
        hands.ReleaseAll();
        var start = player.Transform.Position;
        var back = start;
        for (var i = trail.Count - 1; i >= 0; i--)
        {
            back = trail[i];
            if (Flat(back - start).Length() >= BackOffDistance) break;
        }
        var away = Flat(back - start);
        // No way behind to go back along (stuck on the first step): straight back from where it faces.
        if (away.Length() < 0.2f) away = -Flat(player.Transform.Forward);
        // Face away from the point behind, so S walks toward it.
        var facing = MathF.Atan2(-away.X, -away.Y) * 180f / MathF.PI;
        for (var t = 0f; t < 0.6f && !TurnToward(facing, 0f, 8f); t += Time.DeltaTime) yield return null;
        for (var k = 0; k < 2; k++)
        {
            var key = k == 0 ? Key.S : Recoveries % 2 == 0 ? Key.A : Key.D;
            var from = player.Transform.Position;
            for (var t = 0f; t < 0.7f && Flat(player.Transform.Position - from).Length() < BackOffDistance; t += Time.DeltaTime)
            {
                hands.Hold(key);
                yield return null;
            }
            if (Flat(player.Transform.Position - start).Length() >= 0.3f) break;
        }
        trail.Clear();
    }

    /// <summary>
    /// The spot nearest to <paramref name="goal"/> on walkable floor where the player's body stands clear of
    /// everything (boxes and people included), on the goal's side of the shop front, that the floor leads to from
    /// where the player is, and not by a spot already tried; null when there is none within <see cref="SearchRadius"/>.
    /// </summary>
    public Vector3? FreeSpotNear(NavGrid? grid, Vector3 goal)
    {
        if (grid is null) return null;
        var (gx, gz) = grid.CellOf(goal);
        var from = player.Transform.Position;
        var checkedPaths = 0;
        var goalIndoors = IsIndoors?.Invoke(goal with { Y = 0 }) ?? false;
        foreach (var (dx, dz, _) in Rings(grid.CellSize))
        {
            var x = gx + dx;
            var z = gz + dz;
            if (!grid.IsWalkable(x, z)) continue;
            var spot = grid.CenterOf(z * grid.Width + x);
            // The goal's own point where it lies within its cell.
            if (dx == 0 && dz == 0) spot = goal with { Y = spot.Y };
            if (WasTried(spot)) continue;
            if (IsIndoors is { } indoors && indoors(spot) != goalIndoors) continue;
            if (!player.IsFreeFloor(spot)) continue;
            // A search of the whole floor each: a few, then the best so far stands.
            if (++checkedPaths > 12) return null;
            if (Navigation.Pathfinder.FindPath(grid, from, spot, EvenFloor, corners) == NavPathStatus.Complete) return spot;
        }
        return null;
    }

    private bool WasTried(Vector3 spot)
    {
        foreach (var s in tried)
            if (Flat(s - spot).Length() < TriedSpotRadius) return true;
        return false;
    }

    /// <summary>Cell offsets within the search radius, nearest first.</summary>
    private (int X, int Z, float Distance)[] Rings(float cellSize)
    {
        if (rings is not null) return rings;
        var r = (int)MathF.Ceiling(SearchRadius / cellSize);
        var list = new List<(int, int, float)>();
        for (var z = -r; z <= r; z++)
        for (var x = -r; x <= r; x++)
        {
            var d = MathF.Sqrt(x * x + z * z) * cellSize;
            if (d <= SearchRadius) list.Add((x, z, d));
        }
        return rings = list.OrderBy(o => o.Item3).ToArray();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
