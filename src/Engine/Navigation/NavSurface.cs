using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>
/// The walkable surface of an area of the scene, built on request (<see cref="Build"/>) from the solid colliders
/// inside its bounds that are static or kinematic: a floor is the top of a volume within the bounds' height range
/// with room for the agent above it; everything else in the agent's height is an obstacle, kept at the agent's
/// radius. Triggers, character movers, agents' own colliders and anything under a <see cref="NavigationOptOut"/>
/// are left out. Until the first build agents wait with a pending path.
/// </summary>
public sealed class NavSurface : Component
{
    private readonly NavGridBuilder builder = new();
    private SolidVolume[] solids = [];

    /// <summary>Centre of the build bounds relative to the object's position, world axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the build bounds in metres (default 20 × 2 × 20): keep its height range around the floors only.</summary>
    public Vector3 Size { get; set; } = new(20, 2, 20);

    /// <summary>Edge of one grid cell, metres (default 0.1).</summary>
    public float CellSize { get; set; } = 0.1f;

    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Largest step between neighbouring floors an agent takes, metres (default 0.2).</summary>
    public float MaxClimb { get; set; } = 0.2f;

    /// <summary>Layers whose colliders take part (default all).</summary>
    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>The last build, or null before the first.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Rebuilds from the scene as it is now; agents with a destination recompute their paths at their next update.</summary>
    public void Build()
    {
        if (!(CellSize > 0) || !(AgentRadius >= 0) || !(AgentHeight > 0))
            throw new InvalidOperationException($"{SceneObject.Name}: a walkable surface needs a positive cell size and agent height and a non-negative radius.");
        var min = Transform.Position + Center - Size * 0.5f;
        var settings = new NavSurfaceSettings(min, min + Size, CellSize, AgentRadius, AgentHeight, MaxClimb);
        var loop = SceneObject.Loop;
        // A rebuild is the navigation's work, whichever stage asked for it.
        var outer = loop.Stages.Enter(Hosting.FrameStage.Navigation);
        // A kept array, not a list of a value type whose generic code the runtime would compile first: the first
        // build of a process stays short.
        var count = 0;
        if (loop.GetSystem<PhysicsWorld>() is { } physics)
            foreach (var registration in physics.Registrations)
            {
                if (!Takes(registration.Collider) || !SolidVolume.TryOf(registration.Collider, out var volume)) continue;
                if (count == solids.Length) Array.Resize(ref solids, Math.Max(64, count * 2));
                solids[count++] = volume;
            }
        var navigation = NavigationSystem.Of(loop);
        Grid = builder.Build(settings, solids, count, navigation.Areas);
        navigation.OnSurfaceBuilt(this);
        loop.Stages.Leave(outer);
    }

    private bool Takes(Collider collider)
    {
        if (collider.IsTrigger || collider is CharacterMover || (LayerMask & (1 << collider.SceneObject.Layer)) == 0) return false;
        if (collider.AttachedBody is { IsKinematic: false }) return false;
        return collider.GetComponentInParent<NavigationOptOut>() is null && collider.GetComponentInParent<NavAgent>() is null;
    }

    protected override void OnActivationChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy) NavigationSystem.Of(SceneObject.Loop).Add(this);
        else NavigationSystem.Of(SceneObject.Loop).Remove(this);
    }

    protected override void OnRemoved() => NavigationSystem.Of(SceneObject.Loop).Remove(this);
}
