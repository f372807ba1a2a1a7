using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Within this many metres of the end of its path an avoiding agent walks on in to one standing on its goal.</summary>
    public const float ArrivalRoom = 0.6f;

    private void Advance(float dt)
    {
        if (corners.Count == 0 || IsStopped || dt <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var toStop = AlongPath() - StoppingDistance;
        if (toStop <= 1e-5f)
        {
            Velocity = Vector3.Zero;
            stoppedAtEnd = true;
            return;
        }
        stoppedAtEnd = false;
        var desired = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toStop)) : Speed;
        var speed = MoveTowards(Velocity.Length(), desired, Acceleration * dt);
        var step = speed * dt;
        var stopping = step >= toStop;
        if (stopping) step = toStop;

        var position = Transform.Position;
        var heading = Walk(ref position, step);
        if (ObstacleAvoidance)
        {
            var walked = position;
            position = KeepApart(position, nearGoal: toStop - step <= ArrivalRoom);
            // Pushed aside on the last step: not at the end yet, so it walks on next frame.
            if (position != walked) stopping = false;
        }
        Transform.Position = position;

        Velocity = stopping ? Vector3.Zero : heading * speed;
        stoppedAtEnd = stopping;
        var flat = new Vector3(heading.X, 0, heading.Z);
        if (UpdateRotation && flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, Rotation.LookRotation(flat), AngularSpeed * dt);
    }

    /// <summary>Moves along the corners by <paramref name="distance"/>; returns the unit direction of the last stretch walked.</summary>
    private Vector3 Walk(ref Vector3 position, float distance)
    {
        var heading = Vector3.Zero;
        while (nextCorner < corners.Count)
        {
            var toCorner = corners[nextCorner] - position;
            var length = toCorner.Length();
            if (length > 1e-6f) heading = toCorner / length;
            if (length > distance)
            {
                position += heading * distance;
                return heading;
            }
            position = corners[nextCorner];
            distance -= length;
            if (nextCorner == corners.Count - 1) break;
            nextCorner++;
        }
        return heading;
    }

    /// <summary>
    /// Steps out of reach of every agent that stands or walks too close, staying on walkable cells. It steps all the
    /// way out rather than share the step with the other: the later of two to move each frame leaves them apart, so
    /// two bodies never overlap where there is room to step. Near the end of its path
    /// (<paramref name="nearGoal"/>) the agent still keeps clear of those walking by, but walks on in to one standing
    /// on its goal, so that goal is still reached.
    /// </summary>
    private Vector3 KeepApart(Vector3 position, bool nearGoal)
    {
        var navigation = NavigationSystem.Of(SceneObject.Loop);
        var grid = navigation.GridAt(position);
        var agents = navigation.Agents;
        var goal = PathEnd;
        // By index: a foreach over the read-only list would box its enumerator every step.
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) continue;
            var at = other.Transform.Position;
            var reach = Radius + other.Radius;
            if (nearGoal && other.Velocity == Vector3.Zero && FlatDistance(at, goal) < reach) continue;
            var away = position - at;
            away.Y = 0;
            var gap = away.Length();
            if (gap >= reach || gap < 1e-4f) continue;
            var moved = position + away / gap * (reach - gap);
            if (grid is null || grid.IsWalkable(moved)) position = moved;
        }
        return position;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
