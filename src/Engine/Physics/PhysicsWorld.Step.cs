using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorrin.Tallybrook.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that must cover more than this in one step is placed rather than driven.</summary>
    private const float TeleportDistance = 3f;

    /// <summary>Gap a swept kinematic body keeps from what stops it, in metres.</summary>
    private const float SweepSkin = 0.002f;

    private readonly List<Collider> rescaled = new();

    /// <summary>
    /// One fixed step: transforms moved by game code are carried into the engine, the engine steps on this
    /// thread, dynamic bodies write their poses back, and contact and trigger callbacks run.
    /// </summary>
    public void FixedStep(float fixedDeltaTime)
    {
        if (fixedDeltaTime <= 0) return;
        SyncOwnBodies(fixedDeltaTime);
        foreach (var body in bodies) BeforeStep(body, fixedDeltaTime);
        world.Step(fixedDeltaTime, false);
        foreach (var body in bodies) AfterStep(body);
        UpdateTriggers();
        DispatchContacts();
        DispatchTriggerEvents();
    }

    /// <summary>Carries every moved transform into the engine now, so queries made before the next step see it.</summary>
    public void SyncTransforms()
    {
        SyncOwnBodies(0f);
        foreach (var body in bodies)
            if (body.Rigid is not null && body.Transform.Version != body.SyncedVersion && body.MoveTarget is null) Teleport(body);
    }

    private void SyncOwnBodies(float dt)
    {
        rescaled.Clear();
        foreach (var registration in ownBodies)
        {
            var collider = registration.Collider;
            var rigid = registration.RigidBody;
            if (rigid.MotionType == MotionType.Kinematic && dt > 0)
            {
                DriveTo(rigid, collider.WorldCenter, collider.Transform.Rotation, dt);
                continue;
            }
            var version = collider.Transform.Version;
            if (version == registration.SyncedVersion) continue;
            if (collider.Transform.LossyScale != registration.Scale) { rescaled.Add(collider); continue; }
            rigid.Position = collider.WorldCenter;
            rigid.Orientation = collider.Transform.Rotation;
            registration.SyncedVersion = version;
        }
        // A volume scaled by its object (a lid tweened open, a piece shrinking away) gets a new shape.
        foreach (var collider in rescaled)
        {
            Unregister(collider, endTriggerPairs: false);
            Register(collider);
        }
    }

    private void BeforeStep(PhysicsBody body, float dt)
    {
        var rigid = body.Rigid;
        if (rigid is null) return;
        if (!body.IsKinematic)
        {
            if (body.Transform.Version != body.SyncedVersion) { Teleport(body); rigid.SetActivationState(true); }
            return;
        }
        if (body.MoveTarget is null && body.RotateTarget is null)
        {
            DriveTo(rigid, body.Transform.Position, body.Transform.Rotation, dt);
            return;
        }
        var current = (Vector3)rigid.Position;
        var target = body.MoveTarget ?? current;
        var allowed = SweepBody(body, target - current);
        DriveTo(rigid, current + (target - current) * allowed, body.RotateTarget ?? rigid.Orientation, dt);
    }

    private void AfterStep(PhysicsBody body)
    {
        var rigid = body.Rigid;
        if (rigid is null) return;
        var follows = !body.IsKinematic ? rigid.IsActive : body.MoveTarget is not null || body.RotateTarget is not null;
        body.MoveTarget = null;
        body.RotateTarget = null;
        if (!follows) return;
        body.Transform.SetPositionAndRotation(rigid.Position, rigid.Orientation);
        body.SyncedVersion = body.Transform.Version;
    }

    /// <summary>Gives a kinematic engine body the velocities that bring it to the pose within one step.</summary>
    private static void DriveTo(RigidBody rigid, Vector3 position, Quaternion rotation, float dt)
    {
        var delta = position - (Vector3)rigid.Position;
        if (delta.Length() > TeleportDistance)
        {
            rigid.Position = position;
            rigid.Orientation = rotation;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            return;
        }
        Quaternion orientation = rigid.Orientation;
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(orientation));
        if (turn.W < 0) turn = -turn;
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        var angle = 2f * MathF.Atan2(sinHalf, turn.W);
        var angular = sinHalf < 1e-6f ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt);
        var linear = delta / dt;
        var moving = linear.LengthSquared() > 1e-12f || angular.LengthSquared() > 1e-12f;
        if (!moving && !rigid.IsActive) return;
        rigid.Velocity = linear;
        rigid.AngularVelocity = angular;
        if (moving) rigid.SetActivationState(true);
    }

    /// <summary>The fraction (0–1) of <paramref name="delta"/> a kinematic body can travel before a solid, non-dynamic collider stops it.</summary>
    private float SweepBody(PhysicsBody body, Vector3 delta)
    {
        var length = delta.Length();
        if (length < 1e-6f) return 1f;
        var allowed = 1f;
        foreach (var part in body.Parts)
        {
            if (part.Collider.IsTrigger) continue;
            PrepareSweep(body.Rigid, part.Collider.SceneObject.Layer, skipDynamic: true, extra: null);
            if (!SweepCollider(part.Collider, part.Collider.WorldCenter, part.Collider.Transform.Rotation, delta, out _, out _, out var lambda)) continue;
            allowed = Math.Min(allowed, Math.Max(0f, lambda - SweepSkin / length));
        }
        return allowed;
    }
}
