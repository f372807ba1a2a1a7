namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>Placeholder: what a collision enter reports; the physics layer replaces this file.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public float RelativeSpeed { get; init; }
}
