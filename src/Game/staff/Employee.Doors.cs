using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Staff;

public abstract partial class Employee
{
    /// <summary>
    /// A ray at waist height a metre ahead: the entrance door (or, failing that, any door) in the way opens before
    /// the worker walks into it.
    /// </summary>
    protected virtual void CheckDoors()
    {
        if (GameConfig.Instance is not { } config) return;
        var forward = Transform.Forward;
        if (forward.LengthSquared() < 1e-8f) return;
        if (!PhysicsQueries.Raycast(Transform.Position + Vector3.UnitY, Vector3.Normalize(forward), out var hit, 1f, config.InteractableLayer)) return;
        if (hit.Collider.GetComponentInParent<EntranceDoor>() is { } entrance) entrance.OpenIfClosed();
        else if (hit.Collider.GetComponentInParent<Door>() is { } door) door.OpenIfClosed();
    }
}
