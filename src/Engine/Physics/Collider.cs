namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>Placeholder base of the physics volumes; the physics layer replaces this file.</summary>
public abstract class Collider : Scenes.Behaviour
{
}
