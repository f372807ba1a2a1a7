using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Marks an object whose contents stand in layers (units on a shelf). From afar, the still parts of one kind in one
/// layer of it are drawn as one block of their stand-in, stretched over them all; without a holder above it, a part's
/// own parent is taken.
/// </summary>
public sealed class LayeredHolder : Component
{
}
