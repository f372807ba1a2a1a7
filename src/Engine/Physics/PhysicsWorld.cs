/*
 * Mirrors scene colliders and bodies into a Jitter2 world. A collider joins the engine body of the
 * nearest registered PhysicsBody at or above it, or gets an engine body of its own; either way a
 * ColliderRegistration, indexed by shape id, leads from an engine shape back to its collider.
 * FixedStep walks the same lists to carry transforms in and poses out. Register does nothing while
 * a registration exists, so changing a collider's shape or body takes Unregister first, then
 * Register.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// The game loop's physics: an engine world stepped once per fixed step on the loop's thread (so runs repeat
/// exactly), the colliders and bodies registered with it, trigger overlaps and contact callbacks. It is created
/// on first use; game code reaches it through <see cref="Physics"/> and the components.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private static int colliderIds;
    private readonly World world = new();
    private readonly Dictionary<ulong, ColliderRegistration> byShape = new();
    /// <summary>
    /// Colliders with no PhysicsBody at or above them; each of these registrations owns its engine
    /// body.
    /// </summary>
    private readonly List<ColliderRegistration> ownBodies = new();
    private readonly List<PhysicsBody> bodies = new();
    /// <summary>
    /// A second listing: a trigger is also in ownBodies or in its body's Parts.
    /// </summary>
    private readonly List<ColliderRegistration> triggers = new();

    public PhysicsWorld()
    {
        world.AllowDeactivation = true;
        world.BroadPhaseFilter = new PairFilter(this);
        nearestRay = RayPre;
        collectRay = RayCollect;
        sweepPre = SweepPre;
    }

    /// <summary>The running loop's physics world, created on first use.</summary>
    public static PhysicsWorld Current => Of(GameLoop.Current);

    public static PhysicsWorld Of(GameLoop loop) => loop.GetOrAddSystem(() => new PhysicsWorld());

    /// <summary>Which layers collide with which.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Acceleration of dynamic bodies that use gravity, m/s² (default (0, −9.81, 0)).</summary>
    public Vector3 Gravity { get => world.Gravity; set => world.Gravity = value; }

    /// <summary>Dynamic bodies that are awake now.</summary>
    public int AwakeBodyCount
    {
        get
        {
            var n = 0;
            // The pattern fails on a null Rigid too, so detached bodies are not counted.
            foreach (var b in bodies) if (b.Rigid is { IsActive: true, MotionType: MotionType.Dynamic }) n++;
            return n;
        }
    }

    /// <summary>Every collider in the world, static ones first, then those of each body, in the order they joined.</summary>
    internal IEnumerable<ColliderRegistration> Registrations
    {
        // Walks the live lists lazily, so registering or unregistering inside a loop over it can
        // make the enumeration throw; copy it first.
        get
        {
            foreach (var r in ownBodies) yield return r;
            foreach (var b in bodies)
                foreach (var r in b.Parts) yield return r;
        }
    }

    internal static int NextColliderId() => Interlocked.Increment(ref colliderIds);

    internal static PhysicsWorld? CurrentOrNull => GameLoop.HasCurrent ? GameLoop.Current.GetSystem<PhysicsWorld>() : null;

    internal World Engine => world;

    internal bool TryGetRegistration(IDynamicTreeProxy proxy, out ColliderRegistration registration)
    {
        // Callers may read the out value only after true; on false it is null in spite of its
        // type.
        if (proxy is RigidBodyShape shape && byShape.TryGetValue(shape.ShapeId, out registration!)) return true;
        registration = null!;
        return false;
    }

    /// <summary>
    /// The world scale is baked into the shape, so it is kept in Scale, where SyncOwnBodies
    /// compares it to tell when a new shape is needed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Register(Collider collider)
    {
        if (collider.Registration is not null) return;
        var body = FindBody(collider);
        var scale = collider.Transform.LossyScale;
        var baseShape = collider.CreateShape(scale);
        ColliderRegistration registration;
        if (body?.Rigid is { } rigid)
        {
            var bodyRotation = body.Transform.Rotation;
            var inverse = Quaternion.Inverse(bodyRotation);
            // Brings the collider's world pose into the body's frame. With the body at (1, 0, 0)
            // turned 90° about Y and the collider centred at (1, 0, −2), the world offset (0, 0,
            // −2) becomes (2, 0, 0).
            var offset = Vector3.Transform(collider.WorldCenter - body.Transform.Position, inverse);
            var relative = inverse * collider.Transform.Rotation;
            // The wrapper is skipped within 0.00001 m and about half a degree of the body's pose.
            // Abs is needed because q and −q are the same rotation.
            var shape = offset.LengthSquared() < 1e-10f && MathF.Abs(relative.W) > 0.99999f
                ? baseShape
                : new TransformedShape(baseShape, offset, JMatrix.CreateFromQuaternion(relative));
            // Preserve leaves mass alone while the shape goes in; SetMassInertia then spreads the
            // body's set mass over its shapes, so extra colliders do not make it heavier.
            rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rigid.SetMassInertia(body.Mass);
            rigid.SetActivationState(true);
            registration = new ColliderRegistration(collider, shape, rigid, body) { Scale = scale };
            body.Parts.Add(registration);
        }
        else
        {
            var own = world.CreateRigidBody();
            own.MotionType = collider.OwnBodyMotion;
            own.Position = collider.WorldCenter;
            own.Orientation = collider.Transform.Rotation;
            own.AddShape(baseShape, MassInertiaUpdateMode.Preserve);
            own.AffectedByGravity = false;
            // Recording the current version keeps the next SyncOwnBodies from treating this pose
            // as a move.
            registration = new ColliderRegistration(collider, baseShape, own, null) { SyncedVersion = collider.Transform.Version, Scale = scale };
            own.Tag = registration;
            own.BeginCollide += a => OnBeginCollide(own, a);
            ownBodies.Add(registration);
        }
        collider.Registration = registration;
        registration.Owner = this;
        // Keyed by the shape the engine holds, which is the wrapper when there is one, not
        // baseShape.
        byShape[registration.Shape.ShapeId] = registration;
        if (collider.IsTrigger) triggers.Add(registration);
    }

    /// <summary>
    /// Pass false for endTriggerPairs when the collider is registered again straight away, so its
    /// open trigger pairs are not ended by the swap.
    /// </summary>
    internal void Unregister(Collider collider, bool endTriggerPairs = true)
    {
        var registration = collider.Registration;
        if (registration is null || registration.Owner != this) return;
        if (endTriggerPairs) EndPairsOf(collider);
        // Must come before the shape or body is removed, since it finds the contacts through the
        // engine body.
        DropContacts(registration);
        byShape.Remove(registration.Shape.ShapeId);
        triggers.Remove(registration);
        if (registration.OwnsBody)
        {
            ownBodies.Remove(registration);
            world.Remove(registration.RigidBody);
        }
        else
        {
            var body = registration.Body!;
            body.Parts.Remove(registration);
            registration.RigidBody.RemoveShape(registration.Shape, MassInertiaUpdateMode.Preserve);
            registration.RigidBody.SetMassInertia(body.Mass);
            registration.RigidBody.SetActivationState(true);
        }
        collider.Registration = null;
    }

    internal void Register(PhysicsBody body)
    {
        if (body.Rigid is not null) return;
        var rigid = world.CreateRigidBody();
        rigid.Position = body.Transform.Position;
        rigid.Orientation = body.Transform.Rotation;
        body.ApplySettings(rigid);
        body.Owner = this;
        body.SyncedVersion = body.Transform.Version;
        rigid.Tag = body;
        rigid.BeginCollide += a => OnBeginCollide(rigid, a);
        bodies.Add(body);
        // Colliders already in the world below this body (a body added to placed furniture) now move with it.
        foreach (var collider in body.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Colliders with a nearer body of their own stay with it. FindBody accepts only bodies
            // whose Rigid is set, so this loop has to follow the set-up above.
            if (collider.Registration is null || FindBody(collider) != body) continue;
            Unregister(collider, endTriggerPairs: false);
            Register(collider);
        }
    }

    internal void Unregister(PhysicsBody body)
    {
        if (body.Rigid is null || body.Owner != this) return;
        // Copied because each Unregister takes an entry out of body.Parts, and the list is needed
        // again below.
        var parts = body.Parts.Select(p => p.Collider).ToList();
        foreach (var collider in parts) Unregister(collider, endTriggerPairs: false);
        // The velocities are read first: once removed, the engine body's data is gone.
        var rigid = body.Rigid;
        body.Detach();
        world.Remove(rigid);
        bodies.Remove(body);
        // Surviving active colliders look for a home afresh, now that the body is gone: a
        // registered body further up, or an engine body of their own.
        foreach (var collider in parts)
            if (collider is { IsDestroyed: false, IsActiveAndEnabled: true, SceneObject.ActiveInHierarchy: true }) Register(collider);
    }

    /// <summary>Switches the engine body between dynamic and kinematic, placing it at its transform.</summary>
    internal void ApplyMotion(PhysicsBody body, bool teleport)
    {
        var rigid = body.Rigid;
        if (rigid is null || body.Owner != this) return;
        rigid.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // DriveTo leaves its driving velocity on a kinematic body; without this reset, one turned
        // dynamic would fly on with it.
        rigid.Velocity = JVector.Zero;
        rigid.AngularVelocity = JVector.Zero;
        if (teleport) Teleport(body);
        rigid.SetMassInertia(body.Mass);
        rigid.SetActivationState(true);
    }

    private static PhysicsBody? FindBody(Collider collider)
    {
        // Starts at the collider's own object. A body without a Rigid is passed over and the
        // search goes on upwards.
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<PhysicsBody>();
            if (body?.Rigid is not null) return body;
        }
        return null;
    }

    private void Teleport(PhysicsBody body)
    {
        var rigid = body.Rigid!;
        rigid.Position = body.Transform.Position;
        rigid.Orientation = body.Transform.Rotation;
        // Marks the move as carried over, so it is not applied again until the transform changes.
        // Velocities are left as they were.
        body.SyncedVersion = body.Transform.Version;
    }

    /// <summary>Removes the engine's contacts of one collider, so that nothing keeps resting on a volume that left.</summary>
    private void DropContacts(ColliderRegistration registration)
    {
        var id = registration.Shape.ShapeId;
        // Collected first, because removing an arbiter changes the Contacts being enumerated. The
        // key test spares contacts of the body's other shapes.
        var doomed = new List<Arbiter>();
        foreach (var arbiter in registration.RigidBody.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            if (key.Key1 == id || key.Key2 == id) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed)
        {
            var other = arbiter.Body1 == registration.RigidBody ? arbiter.Body2 : arbiter.Body1;
            world.Remove(arbiter);
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
    }

    /// <summary>Keeps layer-ignored pairs and triggers out of the engine's contact generation.</summary>
    private sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // True lets the pair through to contact generation; shapes with no registration are
            // not filtered.
            if (!owner.TryGetRegistration(proxyA, out var a) || !owner.TryGetRegistration(proxyB, out var b)) return true;
            // Trigger overlaps are handled apart from contacts, in UpdateTriggers.
            if (a.Collider.IsTrigger || b.Collider.IsTrigger) return false;
            return !owner.Layers.IsIgnored(a.Collider.SceneObject.Layer, b.Collider.SceneObject.Layer);
        }
    }
}
