using System.Numerics;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Physics;

namespace Quorrin.Tallybrook.Engine.Tests.Navigation;

/// <summary>
/// The search steers by the coarse blocks and opens cells a shade greedily: its paths must still be walkable all
/// along and about as cheap as the cheapest, which a plain search over every cell works out here.
/// </summary>
public sealed class PathSearchTests
{
    private const int CostlyArea = 3;

    /// <summary>
    /// A 20 m floor crossed at z = 2 by a wall with a narrow gap at x = -8 (a costly area) and a wide one at x = 8,
    /// with two rows of shelves south of it. With no agent radius the wall is a thin screen: the blocks on either
    /// side of it share cells, so they link straight through where no cell does.
    /// </summary>
    private static NavGrid Floor(float agentRadius)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var wall = agentRadius > 0 ? 0.2f : 0.04f;
        f.StaticBox("wall west", new Vector3(-9.3f, 1, 2), new Vector3(1.4f, 2, wall));
        f.StaticBox("wall middle", new Vector3(-0.2f, 1, 2), new Vector3(14.8f, 2, wall));
        // A closed pen: what is inside it cannot be reached from outside.
        f.StaticBox("pen north", new Vector3(7, 1, -6), new Vector3(2.2f, 2, 0.2f));
        f.StaticBox("pen south", new Vector3(7, 1, -8), new Vector3(2.2f, 2, 0.2f));
        f.StaticBox("pen east", new Vector3(8, 1, -7), new Vector3(0.2f, 2, 2.2f));
        f.StaticBox("pen west", new Vector3(6, 1, -7), new Vector3(0.2f, 2, 2.2f));
        foreach (var x in new[] { -5.5f, -1f, 3.5f })
        foreach (var z in new[] { -2f, -5f })
            f.StaticBox("shelf", new Vector3(x, 1, z), new Vector3(3f, 2, 0.6f));
        var lane = new SceneObject("narrow gap");
        lane.Transform.Position = new Vector3(-8f, 0, 2);
        var area = lane.AddComponent<NavArea>();
        area.Area = CostlyArea;
        area.Size = new Vector3(1.2f, 1, 1.6f);
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        surface.AgentRadius = agentRadius;
        surface.Size = new Vector3(20, 1, 20);
        surface.Build();
        return surface.Grid!;
    }

    [Theory]
    [InlineData(0.3f, -6f, -8f, -6f, 6f, 1f)]    // through the near, narrow gap
    [InlineData(0.3f, -6f, -8f, -6f, 6f, 50f)]   // the narrow gap costs too much: the long way round
    [InlineData(0.3f, 5f, -8f, -8.5f, 8f, 1f)]   // diagonally across, between the shelves
    [InlineData(0.3f, 0f, -3.5f, 0f, 9f, 1f)]    // out of an aisle, the goal straight ahead beyond the wall
    [InlineData(0f, -3f, -1f, -3f, 3f, 1f)]      // the blocks see through the thin wall; the cells do not
    [InlineData(0f, 2f, 5f, 6f, -9f, 50f)]
    public void A_path_stays_on_the_walkable_surface_and_within_a_few_percent_of_the_cheapest(
        float radius, float fromX, float fromZ, float toX, float toZ, float gapCost)
    {
        var grid = Floor(radius);
        var costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
        costs[CostlyArea] = gapCost;
        var start = new Vector3(fromX, 0, fromZ);
        var goal = new Vector3(toX, 0, toZ);
        var finder = new NavPathfinder();
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, finder.FindPath(grid, start, goal, costs, corners));
        var cheapest = CheapestCosts(grid, grid.NearestWalkable(start, 1f), costs)[grid.NearestWalkable(goal, 0.75f)];
        Assert.InRange(finder.LastCost, cheapest - 1e-3f, cheapest * 1.05f);
        Assert.Equal(goal, corners[^1]);
        for (var i = 1; i < corners.Count; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.02f);
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(a, b, s / (float)steps);
                Assert.True(grid.IsWalkable(p), $"leg {i} leaves the walkable surface at {p}");
                if (gapCost > 1) Assert.NotEqual(CostlyArea, grid.AreaAt(p));
            }
        }
    }

    [Theory]
    [InlineData(0.3f, -6f, -8f)]
    [InlineData(0.3f, 7.5f, -3f)]
    [InlineData(0f, -4f, 6f)]
    public void A_goal_out_of_reach_ends_the_path_at_the_reachable_cell_nearest_to_it(float radius, float fromX, float fromZ)
    {
        var grid = Floor(radius);
        var costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
        var goal = new Vector3(7.3f, 0, -7.2f);
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Partial, new NavPathfinder().FindPath(grid, new Vector3(fromX, 0, fromZ), goal, costs, corners));
        var reach = CheapestCosts(grid, grid.NearestWalkable(new Vector3(fromX, 0, fromZ), 1f), costs);
        var (gx, gz) = grid.CellOf(goal);
        var nearest = Enumerable.Range(0, reach.Length).Where(c => float.IsFinite(reach[c])).Min(c => Octile(c % grid.Width - gx, c / grid.Width - gz));
        var (ex, ez) = grid.CellOf(corners[^1]);
        Assert.Equal(nearest, Octile(ex - gx, ez - gz), 3);
        Assert.True(float.IsFinite(reach[ez * grid.Width + ex]));
    }

    private static float Octile(int dx, int dz) =>
        Math.Max(Math.Abs(dx), Math.Abs(dz)) + (MathF.Sqrt(2) - 1) * Math.Min(Math.Abs(dx), Math.Abs(dz));

    /// <summary>Dijkstra over every cell with the search's own step costs: the cheapest cost to each, infinite where out of reach.</summary>
    private static float[] CheapestCosts(NavGrid grid, int from, float[] costs)
    {
        var best = new float[grid.Width * grid.Depth];
        Array.Fill(best, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        best[from] = 0;
        open.Enqueue(from, 0);
        while (open.TryDequeue(out var cell, out var cost))
        {
            if (cost > best[cell]) continue;
            var (x, z) = (cell % grid.Width, cell / grid.Width);
            for (var d = 0; d < 8; d++)
            {
                if ((grid.Links[cell] & (1 << d)) == 0) continue;
                var (dx, dz) = NavGrid.Directions[d];
                var next = (z + dz) * grid.Width + x + dx;
                var step = (d >= 4 ? MathF.Sqrt(2) : 1f) * grid.CellSize * 0.5f * (costs[grid.Areas[cell]] + costs[grid.Areas[next]]);
                if (cost + step >= best[next]) continue;
                best[next] = cost + step;
                open.Enqueue(next, cost + step);
            }
        }
        return best;
    }
}
