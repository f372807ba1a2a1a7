using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Physics;

public sealed partial class CharacterMover
{
    private const int MaxSlides = 4;
    private readonly HashSet<Collider> pushed = new();
    private Func<Collider, bool>? notPushed;
    private readonly List<Jitter2.Collision.IDynamicTreeProxy> nearby = new();

    /// <summary>
    /// Moves by <paramref name="delta"/> metres at once (horizontal part first, then vertical), sliding along
    /// obstacles. A disabled mover does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 delta)
    {
        var world = Registration?.Owner;
        if (world is null || !IsActiveAndEnabled) return CollisionFlags.None;
        CollisionFlags = CollisionFlags.None;
        IsGrounded = false;
        pushed.Clear();
        var start = WorldCenter;
        var position = Depenetrate(world, start);
        position = Slide(world, position, new Vector3(delta.X, 0, delta.Z), allowStep: true);
        if (delta.Y != 0) position = Slide(world, position, new Vector3(0, delta.Y, 0), allowStep: false);
        Transform.Position += position - start;
        var dt = Time.DeltaTime;
        Velocity = dt > 0 ? (position - start) / dt : Vector3.Zero;
        return CollisionFlags;
    }

    private float WalkableY => MathF.Cos(SlopeLimit * MathF.PI / 180f);

    private Vector3 Slide(PhysicsWorld world, Vector3 position, Vector3 delta, bool allowStep)
    {
        var remaining = delta;
        for (var i = 0; i < MaxSlides + 4; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            // Look one skin further than the move, so that resting contact counts as a touch.
            var reach = length + SkinWidth;
            if (!Sweep(world, position, remaining * (reach / length), out var hit, out var normal, out var lambda))
            {
                position += remaining;
                break;
            }
            if (lambda <= 0f && normal.LengthSquared() < 1e-8f)
            {
                // Started inside something: step out of it and try again.
                var freed = Depenetrate(world, position);
                if (Vector3.DistanceSquared(freed, position) >= 1e-10f)
                {
                    position = freed;
                    continue;
                }
                // Stepping out leaves bodies that move alone; one shoved into the capsule against something solid
                // would hold it there for good. It walks out through that body instead, shoving it if light.
                if (hit is { AttachedBody: { IsKinematic: false } inside })
                {
                    if (inside.Mass <= MaxPushMass) Push(inside, remaining, Flatten(remaining));
                    pushed.Add(hit);
                    continue;
                }
                break;
            }
            // A light body is shoved along the contact at a walking pace of its own, then met like any other
            // obstacle: the walker follows it head-on and slides off it at a glance, and never climbs onto it.
            var shoved = hit!.AttachedBody is { IsKinematic: false } body && body.Mass <= MaxPushMass && normal.Y < WalkableY;
            if (shoved) Push(hit.AttachedBody!, remaining, -Flatten(normal));
            var travel = Math.Clamp(lambda * reach - SkinWidth, 0f, length);
            position += remaining / length * travel;
            var rest = remaining * (1f - travel / length);
            if (normal.Y >= WalkableY)
            {
                CollisionFlags |= CollisionFlags.Below;
                IsGrounded = true;
            }
            else if (normal.Y < -0.5f) CollisionFlags |= CollisionFlags.Above;
            else
            {
                CollisionFlags |= CollisionFlags.Sides;
                if (allowStep && !shoved && StepOffset > 0 && TryStep(world, position, rest, out var stepped))
                {
                    position = stepped;
                    break;
                }
                // Walls do not lift a walker: slide along their horizontal face only.
                if (delta.Y == 0) normal = Flatten(normal);
            }
            remaining = rest - normal * Vector3.Dot(rest, normal);
            if (Vector3.Dot(remaining, delta) <= 0) break;
        }
        return position;
    }

    private bool TryStep(PhysicsWorld world, Vector3 position, Vector3 forward, out Vector3 result)
    {
        result = position;
        var up = new Vector3(0, StepOffset, 0);
        var raised = position + up * SweepFraction(world, position, up);
        var ahead = raised + forward * SweepFraction(world, raised, forward);
        if (Vector3.DistanceSquared(ahead, raised) < 1e-8f) return false;
        var down = new Vector3(0, -(StepOffset + SkinWidth * 2f), 0);
        if (!Sweep(world, ahead, down, out _, out var normal, out var lambda) || normal.Y < WalkableY) return false;
        result = ahead + down * MathF.Max(0f, lambda - SkinWidth / down.Length());
        IsGrounded = true;
        CollisionFlags |= CollisionFlags.Below;
        return true;
    }

    private float SweepFraction(PhysicsWorld world, Vector3 position, Vector3 delta)
    {
        if (!Sweep(world, position, delta, out _, out _, out var lambda)) return 1f;
        return MathF.Max(0f, lambda - SkinWidth / delta.Length());
    }

    private bool Sweep(PhysicsWorld world, Vector3 position, Vector3 delta, out Collider? hit, out Vector3 normal, out float lambda)
    {
        world.PrepareSweep(Registration!.RigidBody, SceneObject.Layer, skipDynamic: false, extra: notPushed ??= c => !pushed.Contains(c));
        return world.SweepCollider(this, position, Transform.Rotation, delta, out hit, out normal, out lambda);
    }

    /// <summary>
    /// Brings the body's speed along <paramref name="direction"/> up to the walker's own speed that way, but no
    /// faster than its push speed; what it already moves faster at, it keeps.
    /// </summary>
    private void Push(PhysicsBody body, Vector3 delta, Vector3 direction)
    {
        var dt = Time.DeltaTime;
        if (dt <= 0 || direction.LengthSquared() < 1e-8f || direction.Y != 0) return;
        var speed = MathF.Min(Vector3.Dot(delta, direction) / dt, PushSpeedOf(body.Mass));
        if (speed <= 0) return;
        var v = body.Velocity;
        var along = Vector3.Dot(v, direction);
        if (along < speed) body.Velocity = v + direction * (speed - along);
    }

    private float PushSpeedOf(float mass) => PushSpeed / MathF.Sqrt(MathF.Max(1f, mass));

    /// <summary>Pushes the capsule out of solid, non-dynamic volumes it touches or was left inside (a door closing on it, a teleport).</summary>
    private Vector3 Depenetrate(PhysicsWorld world, Vector3 position)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, CylinderHalfLength);
        JQuaternion rotation = Transform.Rotation;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            nearby.Clear();
            var reach = new Vector3(radius + SkinWidth, radius + CylinderHalfLength + SkinWidth, radius + SkinWidth);
            world.Engine.DynamicTree.Query(nearby, new JBoundingBox(position - reach, position + reach));
            foreach (var proxy in nearby)
            {
                if (!world.TryGetRegistration(proxy, out var other) || other.Collider == this || other.Collider.IsTrigger) continue;
                if (other.RigidBody.MotionType == MotionType.Dynamic) continue;
                if (world.Layers.IsIgnored(SceneObject.Layer, other.Collider.SceneObject.Layer)) continue;
                JVector pa = position, pb = other.RigidBody.Position;
                JQuaternion rb = other.RigidBody.Orientation;
                if (!NarrowPhase.Collision(capsule, other.Shape, rotation, rb, pa, pb, out _, out _, out var n, out var depth)) continue;
                // Touching counts too: a sweep that starts in contact cannot tell which way is out.
                var gap = SkinWidth * 0.5f;
                if (depth < -gap * 0.5f) continue;
                position -= (Vector3)n * (depth + gap);
                moved = true;
            }
            if (!moved) break;
        }
        return position;
    }

    private static Vector3 Flatten(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0, normal.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : normal;
    }
}
