using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// A collision volume. It joins the physics world while enabled on an active object and leaves it, with all its
/// contacts and trigger overlaps, when disabled or destroyed. A collider belongs to the nearest
/// <see cref="PhysicsBody"/> on its object or a parent; without one it is static (it may still be moved by its
/// transform, as doors are). Changes of size and centre take effect at once.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Centre of the volume in the object's local space, in metres before scaling.</summary>
    public Vector3 Center { get => center; set { center = value; Reshape(); } }

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Exit) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>The body this collider moves with, or null for a static volume.</summary>
    public PhysicsBody? AttachedBody => Registration?.Body;

    /// <summary>The volume's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>World-space bounds of the volume (axis-aligned), as the physics world last saw it.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Registration is null) return (WorldCenter, WorldCenter);
            var box = Registration.Shape.WorldBoundingBox;
            return (box.Min, box.Max);
        }
    }

    internal int Id { get; private set; }
    internal ColliderRegistration? Registration { get; set; }

    /// <summary>Builds the engine shape in the collider's own frame, already scaled.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 lossyScale);

    /// <summary>Whether this collider moves by itself (a body or a character), for trigger pairing.</summary>
    internal virtual bool IsMover => Registration?.Body is not null;

    internal virtual MotionType OwnBodyMotion => MotionType.Static;

    protected override void OnEnable()
    {
        if (Id == 0) Id = PhysicsWorld.NextColliderId();
        PhysicsWorld.Of(SceneObject.Loop).Register(this);
    }

    protected override void OnDisable() => Registration?.Owner?.Unregister(this);

    /// <summary>Rebuilds the engine shape after a change of geometry.</summary>
    protected void Reshape()
    {
        var world = Registration?.Owner;
        if (world is null) return;
        world.Unregister(this, endTriggerPairs: false);
        world.Register(this);
    }
}
