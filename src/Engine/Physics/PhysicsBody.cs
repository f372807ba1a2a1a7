using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// Makes its object and the colliders below it move as one rigid body. Dynamic bodies fall, collide and write
/// their pose to the transform after each fixed step; kinematic bodies follow their transform (or
/// <see cref="MovePosition"/>) by velocity, so they push dynamic bodies rather than teleport through them.
/// Values set before the body is in the world are kept and applied when it joins.
/// </summary>
public sealed class PhysicsBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuousCollision;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingImpulse;
    private float linearDamping = 0.002f;
    private float angularDamping = 0.05f;
    private float friction = 0.2f;

    internal RigidBody? Rigid { get; set; }
    internal PhysicsWorld? Owner { get; set; }
    internal int SyncedVersion { get; set; } = -1;
    internal Vector3? MoveTarget { get; set; }
    internal Quaternion? RotateTarget { get; set; }
    internal List<ColliderRegistration> Parts { get; } = new();

    /// <summary>Mass in kilograms (default 1); inertia follows the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive.");
            mass = value;
            Rigid?.SetMassInertia(mass);
        }
    }

    /// <summary>
    /// A kinematic body is moved only by its transform or <see cref="MovePosition"/>, never by forces; switching
    /// either way stops it and places it where its transform is.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = angularVelocity = Vector3.Zero;
            MoveTarget = null;
            RotateTarget = null;
            Owner?.ApplyMotion(this, teleport: true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Rigid is not null) Rigid.AffectedByGravity = value; }
    }

    /// <summary>
    /// Sweeps the body along its motion each step so that fast throws do not pass through thin walls. Contacts it
    /// predicts begin before the surfaces meet, so their OnCollisionEnter reports a lower speed: keep it off for
    /// bodies whose impact sounds matter unless they fly fast.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (Rigid is not null) Rigid.EnableCcd = value; }
    }

    /// <summary>Fraction of linear velocity lost per step (0–1, default 0.002).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    /// <summary>Fraction of angular velocity lost per step (0–1, default 0.05).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = Math.Clamp(value, 0f, 1f); ApplyDamping(); }
    }

    /// <summary>
    /// How hard the body's surfaces grip what they slide on (0 is ice; default 0.2). Two touching surfaces grip
    /// with the larger of their two values, so a rough body slides little on a smooth floor.
    /// </summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's friction must be zero or more.");
            friction = value;
            if (Rigid is not null) Rigid.Friction = value;
        }
    }

    /// <summary>Linear velocity in m/s. Setting it wakes the body; kinematic bodies ignore it (their transform leads).</summary>
    public Vector3 Velocity
    {
        get => Rigid is null ? velocity : Rigid.Velocity;
        set
        {
            velocity = value;
            if (Rigid is not null && !isKinematic) { Rigid.Velocity = value; Rigid.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is null ? angularVelocity : Rigid.AngularVelocity;
        set
        {
            angularVelocity = value;
            if (Rigid is not null && !isKinematic) { Rigid.AngularVelocity = value; Rigid.SetActivationState(true); }
        }
    }

    /// <summary>True while the body rests and costs nothing; contacts, impulses and moves wake it.</summary>
    public bool IsSleeping => Rigid is not null && !Rigid.IsActive;

    public void WakeUp() => Rigid?.SetActivationState(true);

    /// <summary>Sends the body to sleep at the next step.</summary>
    public void Sleep() => Rigid?.SetActivationState(false);

    /// <summary>Changes the velocity at once by impulse / mass (N·s), through the centre; ignored by kinematic bodies.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (isKinematic) return;
        if (Rigid is null) { pendingImpulse += impulse; return; }
        JVector j = impulse;
        Rigid.ApplyImpulse(j, true);
    }

    /// <summary>An impulse applied at a world point, which also sets the body turning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (isKinematic || Rigid is null) { AddImpulse(impulse); return; }
        JVector j = impulse, p = worldPoint;
        Rigid.ApplyImpulse(j, p, true);
    }

    /// <summary>
    /// Kinematic bodies: moves toward <paramref name="target"/> during the next fixed step, stopping at the first
    /// solid collider in the way; the transform follows the body. Dynamic bodies are placed there at once.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (!isKinematic) { Transform.Position = target; return; }
        MoveTarget = target;
    }

    /// <summary>Kinematic bodies turn to <paramref name="target"/> during the next fixed step.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (!isKinematic) { Transform.Rotation = target; return; }
        RotateTarget = target;
    }

    protected override void OnActivationChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy) PhysicsWorld.Of(SceneObject.Loop).Register(this);
        else Owner?.Unregister(this);
    }

    protected override void OnRemoved() => Owner?.Unregister(this);

    /// <summary>Puts the stored settings onto a fresh engine body.</summary>
    internal void ApplySettings(RigidBody rigid)
    {
        Rigid = rigid;
        rigid.AffectedByGravity = useGravity;
        rigid.EnableCcd = continuousCollision;
        rigid.Friction = friction;
        ApplyDamping();
        rigid.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.SetMassInertia(mass);
        if (!isKinematic)
        {
            rigid.Velocity = velocity;
            rigid.AngularVelocity = angularVelocity;
            if (pendingImpulse != Vector3.Zero) { JVector j = pendingImpulse; rigid.ApplyImpulse(j, true); }
        }
        pendingImpulse = Vector3.Zero;
    }

    /// <summary>Keeps the last velocities so that a body leaving and rejoining the world carries on.</summary>
    internal void Detach()
    {
        if (Rigid is null) return;
        if (!isKinematic) { velocity = Rigid.Velocity; angularVelocity = Rigid.AngularVelocity; }
        Rigid = null;
    }

    private void ApplyDamping()
    {
        if (Rigid is not null) Rigid.Damping = (linearDamping, angularDamping);
    }
}
