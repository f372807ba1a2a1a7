namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>Leaves the colliders of its object and everything below it out of walkable-surface builds (doors, boxes).</summary>
public sealed class NavigationOptOut : Scenes.Component
{
}
