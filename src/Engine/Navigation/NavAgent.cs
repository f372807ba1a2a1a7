using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// Walks its object over a built <see cref="NavSurface"/> toward a destination, in its Update: it accelerates,
/// turns, brakes and stops exactly <see cref="StoppingDistance"/> short of the path's end with a velocity of
/// exactly zero. The transform's position is the agent's feet. An unreachable destination is replaced by the
/// reachable point nearest to it (<see cref="PathStatus"/> is then Partial).
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Number of navigation areas (0–31); area 0 is the plain floor.</summary>
    public const int AreaCount = 32;

    private readonly float[] areaCosts = Enumerable.Repeat(1f, AreaCount).ToArray();
    private readonly List<Vector3> corners = new();
    private int nextCorner;
    private bool hasDestination;
    private bool stoppedAtEnd;
    private Vector3 destination;

    /// <summary>Top speed, m/s (default 3.5).</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn, degrees per second (default 120).</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Change of speed, m/s² (default 8).</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How far short of the path's end the agent stops, metres (default 0).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down in time to stop at the end rather than arrive at full speed (default on).</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face where it walks (default on).</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Radius used to keep agents apart, metres (default 0.3).</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Step aside from other avoiding agents that come closer than both radii (default on).</summary>
    public bool ObstacleAvoidance { get; set; } = true;

    /// <summary>Holds the agent where it is without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent was last sent; setting it computes a path (see <see cref="SetDestination"/>).</summary>
    public Vector3 Destination { get => destination; set => SetDestination(value); }

    /// <summary>A destination is set but its path is not computed yet: no surface is built, or it was rebuilt since.</summary>
    public bool PathPending { get; private set; }

    /// <summary>The agent holds a path; it keeps it after stopping at its end, until reset or sent elsewhere.</summary>
    public bool HasPath => corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; }

    /// <summary>Velocity in m/s of the last update; exactly zero once stopped.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path: where it started, its turning points and its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Enabled, and standing on a built walkable surface.</summary>
    public bool IsOnSurface => IsActiveAndEnabled && NavigationSystem.Of(SceneObject.Loop).GridAt(Transform.Position) is { } grid && grid.IsWalkable(Transform.Position);

    /// <summary>The end of the current path: the destination, or the nearest reachable point to it.</summary>
    public Vector3 PathEnd => corners.Count > 0 ? corners[^1] : Transform.Position;

    /// <summary>
    /// Metres left along the path; infinite while the path is pending and 0 without a path. After the agent stops
    /// at its end this is never more than <see cref="StoppingDistance"/>.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending) return float.PositiveInfinity;
            if (corners.Count == 0) return 0f;
            var left = AlongPath();
            return stoppedAtEnd && left <= StoppingDistance + 1e-3f ? MathF.Min(left, StoppingDistance) : left;
        }
    }

    /// <summary>Sends the agent; false when no surface is built under it yet (the path stays pending) or it stands off the surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        return ComputePath();
    }

    /// <summary>Forgets the destination and path and stands still.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        PathPending = false;
        corners.Clear();
        stoppedAtEnd = false;
        Velocity = Vector3.Zero;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Places the agent at once and forgets its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
    }

    /// <summary>Sets how many times its length a walk through <paramref name="area"/> counts (at least 1).</summary>
    public void SetAreaCost(int area, float cost)
    {
        if (area is < 0 or >= AreaCount) throw new ArgumentOutOfRangeException(nameof(area), area, $"Areas are 0 to {AreaCount - 1}.");
        if (!(cost >= 1f) || float.IsInfinity(cost)) throw new ArgumentOutOfRangeException(nameof(cost), cost, "An area cost must be a finite number of at least 1.");
        areaCosts[area] = cost;
        if (hasDestination && !PathPending) PathPending = true;
    }

    public float GetAreaCost(int area) => areaCosts[area];

    protected override void OnEnable() => NavigationSystem.Of(SceneObject.Loop).Add(this);

    protected override void OnDisable()
    {
        Velocity = Vector3.Zero;
        NavigationSystem.Of(SceneObject.Loop).Remove(this);
    }

    protected override void Update()
    {
        var stages = SceneObject.Loop.Stages;
        var outer = stages.Enter(Hosting.FrameStage.Navigation);
        if (PathPending) ComputePath();
        Advance(Time.DeltaTime);
        stages.Leave(outer);
    }

    internal void OnSurfaceChanged()
    {
        if (hasDestination) PathPending = true;
    }

    private bool ComputePath()
    {
        var navigation = NavigationSystem.Of(SceneObject.Loop);
        var position = Transform.Position;
        var grid = navigation.GridAt(position);
        stoppedAtEnd = false;
        nextCorner = 1;
        if (grid is null)
        {
            corners.Clear();
            PathPending = true;
            PathStatus = NavPathStatus.Invalid;
            return false;
        }
        PathPending = false;
        PathStatus = navigation.Pathfinder.FindPath(grid, position, destination, areaCosts, corners);
        return PathStatus != NavPathStatus.Invalid;
    }

    private float AlongPath()
    {
        var position = Transform.Position;
        var total = 0f;
        for (var i = nextCorner; i < corners.Count; i++)
        {
            total += Vector3.Distance(position, corners[i]);
            position = corners[i];
        }
        return total;
    }
}
