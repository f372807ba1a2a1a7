using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Scenes.Transform Transform => Collider.Transform;
    public PhysicsBody? Body => Collider.AttachedBody;
}

/// <summary>Whether a query sees trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Triggers are invisible to the query.</summary>
    Ignore,
    /// <summary>Triggers are hit like solid volumes.</summary>
    Collide,
}
