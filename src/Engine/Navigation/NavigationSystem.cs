using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Navigation;

/// <summary>The loop's walkable surfaces and the agents walking on them.</summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavSurface> surfaces = new();
    private readonly List<NavAgent> agents = new();
    private readonly List<NavArea> areas = new();

    public static NavigationSystem Of(GameLoop loop) => loop.GetOrAddSystem(() => new NavigationSystem());

    /// <summary>Shared by every agent of the loop: paths are computed one at a time on the loop's thread.</summary>
    public NavPathfinder Pathfinder { get; } = new();

    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>The active area volumes, which the next build paints.</summary>
    internal IReadOnlyList<NavArea> Areas => areas;

    /// <summary>The built surface whose bounds hold the point (the first such), or null.</summary>
    public NavGrid? GridAt(Vector3 point)
    {
        foreach (var s in surfaces)
            if (s.Grid is { } grid && grid.Contains(point)) return grid;
        return null;
    }

    internal void Add(NavSurface surface) { if (!surfaces.Contains(surface)) surfaces.Add(surface); }
    internal void Remove(NavSurface surface) => surfaces.Remove(surface);
    internal void Add(NavAgent agent) { if (!agents.Contains(agent)) agents.Add(agent); }
    internal void Remove(NavAgent agent) => agents.Remove(agent);
    internal void Add(NavArea area) { if (!areas.Contains(area)) areas.Add(area); }
    internal void Remove(NavArea area) => areas.Remove(area);

    internal void OnSurfaceBuilt(NavSurface surface)
    {
        foreach (var agent in agents) agent.OnSurfaceChanged();
    }
}
