using System.Numerics;

namespace Quorrin.Tallybrook.Products;

/// <summary>Warehouse shelving for closed boxes: furniture whose levels are <see cref="Rack"/>s.</summary>
public sealed class StorageRack : Furniture
{
    private List<Rack>? racks;

    /// <summary>Every level among the children, inactive ones too, in hierarchy order: the order of the save's rack records.</summary>
    public IReadOnlyList<Rack> Racks => racks ??= SceneObject.GetComponentsInChildren<Rack>(includeInactive: true);

    /// <summary>The point one metre in front of the rack, where staff stand.</summary>
    public Vector3 Front => Transform.TransformPoint(Vector3.UnitZ);

    public override void SetMovingState(bool isMoving)
    {
        base.SetMovingState(isMoving);
        foreach (var rack in Racks) rack.ToggleInteraction(!isMoving);
    }
}
