using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// A box volume that gives the walkable cells inside it an area number (1–31); agents weigh each area by their
/// own cost (<see cref="NavAgent.SetAreaCost"/>). Where volumes overlap, the higher area number wins. Takes
/// effect at the next build.
/// </summary>
public sealed class NavArea : Scenes.Component
{
    private int area = 3;

    public int Area
    {
        get => area;
        set
        {
            if (value is < 0 or >= NavAgent.AreaCount) throw new ArgumentOutOfRangeException(nameof(value), value, $"Areas are 0 to {NavAgent.AreaCount - 1}.");
            area = value;
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths in the object's local space, before scale (default 1 m).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void OnActivationChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy) NavigationSystem.Of(SceneObject.Loop).Add(this);
        else NavigationSystem.Of(SceneObject.Loop).Remove(this);
    }

    protected override void OnRemoved() => NavigationSystem.Of(SceneObject.Loop).Remove(this);
}
