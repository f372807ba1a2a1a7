/*
 * Checks path finding and walking on a baked grid: a NavSurface is built from the static boxes in
 * the scene, and NavAgents plan and follow paths on it. The tests lay out a PhysicsFixture with
 * floor and obstacles, then call Build, then give an agent its destination; boxes added later
 * count only after another Build. Some tests judge the planned corners alone, others step the loop
 * at 1/60 s until the agent stands still. Distances are in metres, and the expected ranges rest on
 * an agent radius of 0.3.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Physics;

namespace Quorrin.Tallybrook.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    /// <summary>A 20 m floor split along z = 0 by a wall with a 1.2 m door gap centred at x = 2.</summary>
    private static (PhysicsFixture F, NavSurface Surface) Room(bool doorLeaf = false, bool optOut = false)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // The west wall runs from x = -10 to 1.4 and the east wall from 2.6 to 10, which leaves
        // the gap from 1.4 to 2.6. Their faces lie at z = ±0.1.
        f.StaticBox("wall west", new Vector3(-4.3f, 1, 0), new Vector3(11.4f, 2, 0.2f));
        f.StaticBox("wall east", new Vector3(6.3f, 1, 0), new Vector3(7.4f, 2, 0.2f));
        if (doorLeaf)
        {
            // As wide as the gap, so a leaf that takes part closes it completely.
            var leaf = f.StaticBox("door", new Vector3(2, 1, 0), new Vector3(1.2f, 2, 0.1f));
            if (optOut) leaf.SceneObject.AddComponent<NavigationOptOut>();
        }
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        surface.Size = new Vector3(20, 1, 20);
        // Built last, because the grid records the boxes and opt-outs that exist at this moment.
        surface.Build();
        return (f, surface);
    }

    /// <summary>
    /// Turns and speeds up almost at once and ignores other agents, so results depend on the path
    /// alone. Tests about braking or avoidance change these values afterwards.
    /// </summary>
    private static NavAgent Agent(Vector3 at, float speed = 1.5f)
    {
        var o = new SceneObject("agent");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 3600;
        agent.Acceleration = 100;
        agent.ObstacleAvoidance = false;
        return agent;
    }

    /// <summary>
    /// A pending path is ruled out first, since an agent still waiting for its path has not
    /// arrived. The agent must also have stopped, or have no path left, so merely passing within
    /// the stopping distance does not count.
    /// </summary>
    private static bool HasArrived(NavAgent a) =>
        !a.PathPending && a.RemainingDistance <= a.StoppingDistance && (!a.HasPath || a.Velocity == Vector3.Zero);

    private static float Length(IReadOnlyList<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }

    [Fact]
    public void A_path_goes_round_the_wall_through_the_door_gap()
    {
        var (f, surface) = Room();
        var agent = Agent(new Vector3(-3, 0, -3));
        Assert.True(agent.SetDestination(new Vector3(-3, 0, 3)));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        // Smoothed: a handful of corners, the crossing inside the gap with the agent's radius to spare.
        Assert.InRange(agent.Corners.Count, 3, 6);
        // Pairs each corner with the next and takes the first leg that passes from the near side
        // of the wall to the far side.
        var crossing = agent.Corners.Zip(agent.Corners.Skip(1)).First(p => p.First.Z < 0 && p.Second.Z >= 0);
        // The share of that leg at which z reaches 0: from z = -1 to z = 3 it is 1 / 4. The next
        // line applies it to x.
        var t = -crossing.First.Z / (crossing.Second.Z - crossing.First.Z);
        var x = crossing.First.X + (crossing.Second.X - crossing.First.X) * t;
        Assert.InRange(x, 1.4f + 0.3f - 0.05f, 2.6f - 0.3f + 0.05f);
        // From (-3, -3) to the middle of the gap is 5 along and 3 across, √34 ≈ 5.83, and the same
        // again beyond it, about 11.66 in all. A path that hugs the near edge of the gap is a
        // little shorter, hence the allowance below.
        Assert.InRange(Length(agent.Corners), 2 * MathF.Sqrt(25 + 9) - 0.2f, 2 * MathF.Sqrt(25 + 9) + 0.5f);
        Assert.All(agent.Corners, c => Assert.True(surface.Grid!.IsWalkable(c)));

        // At 1.5 m/s this is time for 18 m, well over the path's length.
        f.Seconds(12f);
        Assert.True(HasArrived(agent));
        Assert.Equal(3f, agent.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(false, false, true)]  // a closed door leaf that takes part blocks the gap
    [InlineData(true, true, false)]   // doors opt out, so agents path through them
    public void Objects_that_opt_out_do_not_block(bool leaf, bool optOut, bool blocked)
    {
        // The door stands in both rows, the first getting it through blocked. Only the opt-out
        // differs.
        var (_, surface) = Room(doorLeaf: leaf || blocked, optOut: optOut);
        var agent = Agent(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(-3, 0, 3));
        // A blocked way still yields a path, one that is marked Partial.
        Assert.Equal(blocked ? NavPathStatus.Partial : NavPathStatus.Complete, agent.PathStatus);
        _ = surface;
    }

    /// <summary>
    /// An agent is 0.6 m wide: a gap of 0.8 leaves 0.2 to spare, and 0.5 is too narrow.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.5f, false)]
    public void A_gap_lets_an_agent_through_only_if_it_fits(float gap, bool passes)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // The inner faces stand at x = ±gap / 2 and each wall is 10 m long, so the outer ends lie
        // past x = ±10.
        f.StaticBox("west", new Vector3(-5 - gap / 2, 1, 0), new Vector3(10, 2, 0.2f));
        f.StaticBox("east", new Vector3(5 + gap / 2, 1, 0), new Vector3(10, 2, 0.2f));
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        surface.Build();
        // The straight line to the goal leans slightly but crosses z = 0 at x = 0, the middle of
        // the gap.
        var agent = Agent(new Vector3(0.3f, 0, -3));
        agent.SetDestination(new Vector3(-0.3f, 0, 3));
        Assert.Equal(passes ? NavPathStatus.Complete : NavPathStatus.Partial, agent.PathStatus);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void An_unturned_box_blocks_the_cells_it_blocks_turned_a_quarter_with_its_sides_swapped(float radius)
    {
        // Unturned boxes are rasterised by whole rows and columns, turned ones cell by cell: the two must agree.
        NavGrid Surface(Vector3 size, Vector3 sliver, float yaw)
        {
            var f = new PhysicsFixture();
            f.Floor();
            f.StaticBox("block", new Vector3(0.37f, 1, -1.21f), size, yaw);
            f.StaticBox("sliver", new Vector3(-2.6f, 1, 1.9f), sliver, yaw);
            var surface = new SceneObject("surface").AddComponent<NavSurface>();
            surface.AgentRadius = radius;
            surface.Size = new Vector3(8, 1, 8);
            surface.Build();
            return surface.Grid!;
        }
        // With x and z swapped and a quarter turn, each box covers the same ground as before, so
        // only the way it is rasterised differs.
        var unturned = Surface(new Vector3(1.23f, 2, 2.71f), new Vector3(1.5f, 2, 0.03f), 0);
        var turned = Surface(new Vector3(2.71f, 2, 1.23f), new Vector3(0.03f, 2, 1.5f), 90);
        // Two grids with nothing blocked would agree as well, so more than 300 cells must be
        // blocked for the comparison to mean something.
        Assert.True(unturned.WalkableCellCount < unturned.Width * unturned.Depth - 300);
        for (var z = 0; z < unturned.Depth; z++)
        for (var x = 0; x < unturned.Width; x++)
            Assert.True(unturned.IsWalkable(x, z) == turned.IsWalkable(x, z), $"cell ({x}, {z})");
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(1f, false)]
    public void Agents_go_round_a_costly_area_when_another_way_exists(float cost, bool detours)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // A 6 m long block with lanes on both sides; the short lane (x < 0) is area 3.
        f.StaticBox("counter", new Vector3(0.5f, 1, 0), new Vector3(3, 2, 6));
        var lane = new SceneObject("lane");
        lane.Transform.Position = new Vector3(-2f, 0, 0);
        var area = lane.AddComponent<NavArea>();
        area.Area = 3;
        area.Size = new Vector3(2, 1, 6);
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        surface.Size = new Vector3(12, 1, 20);
        surface.Build();
        // Makes sure the lane is marked at all; otherwise the cost would have nothing to act on.
        Assert.Equal(3, surface.Grid!.AreaAt(new Vector3(-2, 0, 0)));

        var agent = Agent(new Vector3(-1.5f, 0, -5));
        // The cost belongs to this agent and is set before the path is planned. At 50 the 6 m lane
        // weighs as much as 300 m of plain floor, so going round is cheaper; at 1 it weighs the
        // same as any floor.
        agent.SetAreaCost(3, cost);
        agent.SetDestination(new Vector3(-1.5f, 0, 5));
        // A smoothed path can run straight down the lane without a corner in it. So a corner
        // beside the block counts, and so does a single leg on that side from before z = -3 to
        // beyond z = 3.
        var throughArea = agent.Corners.Any(c => c.X < -0.5f && MathF.Abs(c.Z) < 2.5f) ||
                          agent.Corners.Zip(agent.Corners.Skip(1)).Any(p => p.First.X < -0.5f && p.Second.X < -0.5f && p.First.Z < -3 && p.Second.Z > 3);
        Assert.Equal(detours, !throughArea);
        // A cost below 1 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.SetAreaCost(3, 0.5f));
        _ = f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Agents_stop_exactly_at_their_stopping_distance_with_zero_velocity(float stoppingDistance)
    {
        var (f, _) = Room();
        var agent = Agent(new Vector3(-6, 0, -4), speed: 3.5f);
        // Gentle enough for braking to matter: from 3.5 m/s it takes 3.5² / (2 × 8), about 0.77 m,
        // to stop.
        agent.Acceleration = 8;
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(-1, 0, -4));
        Assert.False(HasArrived(agent));
        // Caps the wait at 600 frames, or 10 s, so an agent that never arrives fails the test and
        // does not hang it.
        var frames = 0;
        while (!HasArrived(agent) && frames++ < 600) f.Loop.Step(1f / 60f);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The goal is 5 m from the start, so a stopping distance of 2.5 means 2.5 m walked,
        // neither short of it nor past it.
        Assert.Equal(5f - stoppingDistance, agent.Transform.Position.X + 6f, 3);
        Assert.True(agent.RemainingDistance <= stoppingDistance);
        // Another half second shows that the agent does not creep on once it has stopped.
        f.Seconds(0.5f);
        Assert.True(HasArrived(agent));
        Assert.Equal(5f - stoppingDistance, agent.Transform.Position.X + 6f, 3);
    }

    [Fact]
    public void Unreachable_destinations_end_at_the_nearest_reachable_point()
    {
        var (f, _) = Room(doorLeaf: true);
        var agent = Agent(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(-3, 0, 3));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The nearest reachable point lies against the wall, the agent's radius from its face.
        Assert.InRange(agent.PathEnd.Z, -0.1f - 0.42f, -0.1f - 0.3f);
        // Compared to whole metres only: the end must lie roughly opposite the goal.
        Assert.Equal(-3f, agent.PathEnd.X, 0);
        f.Seconds(6f);
        // Reaching the end of a partial path counts as arrival, so an agent does not wait for ever
        // at a closed door.
        Assert.True(HasArrived(agent));
    }

    [Fact]
    public void Paths_wait_for_the_surface_and_follow_its_rebuilds()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        var agent = Agent(new Vector3(0, 0, -3));
        // With no grid yet the call returns false, but the destination is kept and the path is
        // pending.
        Assert.False(agent.SetDestination(new Vector3(0, 0, 3)));
        Assert.True(agent.PathPending);
        Assert.False(HasArrived(agent));

        surface.Build();
        // The waiting path is planned by the loop and not by Build, so one step is needed before
        // it can be read.
        f.Loop.Step(1f / 60f);
        Assert.False(agent.PathPending);
        // Open floor needs only the start and the goal.
        Assert.Equal(2, agent.Corners.Count);

        // Furniture placed across the way: the rebuild sends the agent round it.
        f.StaticBox("shelf", new Vector3(0, 1, 0), new Vector3(3, 2, 0.5f));
        surface.Build();
        // A rebuild puts the path back to pending, and the next step plans it again on the new
        // grid.
        Assert.True(agent.PathPending);
        f.Loop.Step(1f / 60f);
        Assert.True(agent.Corners.Count > 2);
        // The shelf reaches from x = -1.5 to 1.5, so a way round it needs a corner at or beyond
        // one of its ends.
        Assert.Contains(agent.Corners, c => MathF.Abs(c.X) >= 1.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void An_avoiding_agent_keeps_apart_whether_both_walk_or_one_stands_in_the_way_and_whether_or_not_the_other_avoids(bool bothWalk, bool otherAvoids)
    {
        var (f, _) = Room();
        var a = Agent(new Vector3(-6, 0, -4));
        // 5 cm off the other's line, so the two are almost but not exactly head on.
        var b = Agent(new Vector3(-1, 0, -4.05f));
        a.ObstacleAvoidance = true;
        b.ObstacleAvoidance = otherAvoids;
        // When b stands still, the goal lies 2 m beyond it, so that a has to pass it. The 300
        // frames below give time for 7.5 m, enough for these 7 m.
        a.SetDestination(new Vector3(bothWalk ? -1 : 1, 0, -4));
        if (bothWalk) b.SetDestination(new Vector3(-6, 0, -4));
        var closest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            f.Loop.Step(1f / 60f);
            var ap = a.Transform.Position; var bp = b.Transform.Position;
            // Measured over the ground on every step, so even a brief brush is caught.
            closest = MathF.Min(closest, new Vector2(ap.X - bp.X, ap.Z - bp.Z).Length());
        }
        // Two radii make 0.6 m, so the limits allow a slight overlap, and somewhat more when both
        // are moving.
        Assert.True(closest > (bothWalk ? 0.45f : 0.55f), $"came within {closest} m");
    }

    [Fact]
    public void An_avoiding_agent_whose_goal_another_stands_on_still_arrives_there()
    {
        var (f, _) = Room();
        var a = Agent(new Vector3(-6, 0, -4));
        // It stands 5 cm from the goal, so a can arrive only by coming closer than it would keep
        // when passing. Avoidance must give way at the goal.
        var standing = Agent(new Vector3(-1, 0, -4.05f));
        a.ObstacleAvoidance = true;
        a.SetDestination(new Vector3(-1, 0, -4));

        // 6 s at most for a walk of 5 m that takes about 3.3 s unhindered.
        for (var i = 0; i < 360 && !HasArrived(a); i++) f.Loop.Step(1f / 60f);

        Assert.True(HasArrived(a), $"stuck at {a.Transform.Position}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(-1, 0, -4)) < 0.05f);
    }
}
