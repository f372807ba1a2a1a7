using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>How far from the end of its path an avoiding agent stops stepping aside, metres.</summary>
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
        // Near the end of its path the agent walks on in, so one whose goal another is standing on still gets there.
        if (ObstacleAvoidance && toStop - step > ArrivalRoom) position = KeepApart(position);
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
    /// Steps aside from agents that stand too close, staying on walkable cells: half the overlap from an avoiding
    /// one that walks too (it steps aside as well), all of it from one standing still or one that never steps aside.
    /// </summary>
    private Vector3 KeepApart(Vector3 position)
    {
        var navigation = NavigationSystem.Of(SceneObject.Loop);
        var grid = navigation.GridAt(position);
        var agents = navigation.Agents;
        // By index: a foreach over the read-only list would box its enumerator every step.
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) continue;
            var away = position - other.Transform.Position;
            away.Y = 0;
            var gap = away.Length();
            var reach = Radius + other.Radius;
            if (gap >= reach || gap < 1e-4f) continue;
            var share = other.ObstacleAvoidance && other.Velocity.LengthSquared() > 1e-6f ? 0.5f : 1f;
            var moved = position + away / gap * ((reach - gap) * share);
            if (grid is null || grid.IsWalkable(moved)) position = moved;
        }
        return position;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
