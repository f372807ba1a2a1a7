using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Customers;

/// <summary>One note or coin laid out on the counter as change.</summary>
/// <param name="Amount">The denomination, in cents.</param>
/// <param name="Money">The note or coin lying on the counter.</param>
public readonly record struct ChangeMoney(int Amount, SceneObject Money);
