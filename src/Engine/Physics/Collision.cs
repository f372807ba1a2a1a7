using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// What OnCollisionEnter reports to one party of a new contact: the other party and how hard they met.
/// </summary>
public sealed class Collision
{
    /// <summary>The other party's collider.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The other party's body, or null when it is static.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>Speed in m/s at which the two surfaces approached along the contact normal at the contact point, just before the impact (never negative).</summary>
    public float RelativeSpeed { get; init; }

    /// <summary>The first contact point in world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>Unit normal of the contact, pointing from the other party toward the receiver.</summary>
    public Vector3 Normal { get; init; }
}
