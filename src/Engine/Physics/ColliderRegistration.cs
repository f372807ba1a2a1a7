using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>A collider's presence in the engine world: its shape and the engine body carrying it.</summary>
internal sealed class ColliderRegistration(Collider collider, RigidBodyShape shape, RigidBody rigidBody, PhysicsBody? body)
{
    public Collider Collider { get; } = collider;
    public RigidBodyShape Shape { get; } = shape;

    /// <summary>The engine body: the owning PhysicsBody's, or one of the collider's own.</summary>
    public RigidBody RigidBody { get; } = rigidBody;

    public PhysicsBody? Body { get; } = body;

    /// <summary>The transform version the engine body was last placed from (own bodies only).</summary>
    public int SyncedVersion { get; set; } = -1;

    public bool OwnsBody => Body is null;

    /// <summary>The object's scale the shape was built for.</summary>
    public System.Numerics.Vector3 Scale { get; init; }

    public PhysicsWorld? Owner { get; set; }
}
