/*
 * Loads the full store scene and checks that the player can't leave the world or end up inside
 * someone. Raycasts sweep the outdoor rectangle for missing ground and open edges, then a real
 * player is walked into an edge, dropped below the world and stepped out of an occupied checkout.
 * The tests move the player by setting the transform and let the following steps run the game's
 * own reaction.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Store;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class WorldEdgesTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 5);

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Single makes this fail if the scene's root objects hold no player or more than one.
    /// </summary>
    private PlayerController OpenStore()
    {
        harness.StoreScene();
        return harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;
    }

    [Fact]
    public void Every_spot_of_the_outdoors_has_ground_under_it_and_a_wall_wherever_it_ends()
    {
        OpenStore();
        var (minX, maxX, minZ, maxZ) = WorldEdges.Outdoors;
        var holes = new List<Vector2>();
        // Samples the centres of half-metre cells. Each ray starts at height 1 and is 1.5 long, so
        // ground counts only down to -0.5. Triggers are ignored because they would not carry a
        // player.
        for (var x = minX + 0.25f; x < maxX; x += 0.5f)
            for (var z = minZ + 0.25f; z < maxZ; z += 0.5f)
                if (!Physics.Raycast(new Vector3(x, 1f, z), -Vector3.UnitY, 1.5f, triggers: QueryTriggers.Ignore)) holes.Add(new Vector2(x, z));
        Assert.Empty(holes);

        // From just inside each edge, straight out at knee and head height, something stops the player.
        var gaps = new List<(Vector3 From, Vector3 Out)>();
        // The ray starts half a metre inside the edge and is 1.2 long, so a wall must stand within
        // 0.7 beyond the edge. The Y passed in is replaced by the two test heights.
        void Probe(Vector3 at, Vector3 outward)
        {
            foreach (var y in new[] { 0.4f, 1.6f })
                if (!Physics.Raycast(at with { Y = y }, outward, 1.2f, triggers: QueryTriggers.Ignore)) gaps.Add((at with { Y = y }, outward));
        }
        for (var z = minZ + 0.25f; z < maxZ; z += 0.5f)
        {
            Probe(new Vector3(minX + 0.5f, 0, z), -Vector3.UnitX);
            Probe(new Vector3(maxX - 0.5f, 0, z), Vector3.UnitX);
        }
        for (var x = minX + 0.25f; x < maxX; x += 0.5f)
        {
            Probe(new Vector3(x, 0, minZ + 0.5f), -Vector3.UnitZ);
            // The shop front closes the middle of the back edge; its doors are the way in, not out of the world.
            if (MathF.Abs(x) > 1.2f) Probe(new Vector3(x, 0, maxZ - 0.5f), Vector3.UnitZ);
        }
        Assert.Empty(gaps);
    }

    [Fact]
    public void A_player_walking_into_an_edge_stays_in_and_one_who_falls_anyway_is_put_back_at_the_entrance()
    {
        var player = OpenStore();
        var start = player.Transform.Position;
        var input = harness.Loop.GetSystem<ScriptedInput>()!;
        // Starts 1.5 short of the +X edge and, turned by 90 degrees, faces it. The range checked
        // below lets the player advance up to the edge but neither cross it nor be sent back.
        player.Transform.Position = new Vector3(WorldEdges.Outdoors.MaxX - 1.5f, 0.05f, -1.5f);
        player.Transform.Rotation = Engine.Platform.Rotation.Euler(0, 90, 0);
        input.Hold(Key.W);
        harness.Seconds(1.5f);
        input.Release(Key.W);
        Assert.InRange(player.Transform.Position.X, WorldEdges.Outdoors.MaxX - 1.5f, WorldEdges.Outdoors.MaxX);
        Assert.InRange(player.Transform.Position.Y, -0.2f, 0.2f);

        // Far below the ground, as if the player had slipped through; two steps must bring them
        // back to within half a metre of the starting point.
        player.Transform.Position = new Vector3(30f, -20f, 30f);
        harness.Step(2);
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.5f, $"put back at {player.Transform.Position}");
    }

    [Fact]
    public void Stepping_out_of_the_counter_into_a_line_that_grew_meanwhile_lands_on_free_floor()
    {
        var player = OpenStore();
        var counter = harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Tallybrook.Customers.CheckoutCounter>()).First();
        var front = counter.Transform.TransformPoint(counter.CheckoutPoint);
        // The player stands at the checkout spot before interacting, so that is the place a
        // careless exit would return to.
        player.Transform.Position = front with { Y = 0.05f };
        harness.Step(2);
        counter.Interact(player);
        harness.Step();

        // Two shoppers take the place where the player stood, one of them right on it.
        foreach (var offset in new[] { Vector3.Zero, counter.LiningDirection * 0.6f })
        {
            var shopper = new Engine.Scenes.SceneObject("Shopper");
            shopper.Transform.Position = front + offset;
            shopper.AddComponent<Engine.Navigation.NavAgent>().Radius = 0.25f;
        }
        harness.Step();
        var input = harness.Loop.GetSystem<ScriptedInput>()!;
        input.Hold(Key.Tab);
        harness.Step();
        input.Release(Key.Tab);
        harness.Step();

        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        Assert.True(player.IsFreeFloor(player.Transform.Position), $"stepped out at {player.Transform.Position}");
        // The first shopper stands exactly on the front spot with a radius of 0.25, so the exit
        // must have picked another place, more than 0.55 away.
        Assert.True(Vector3.Distance(front, player.Transform.Position) > 0.55f);
    }
}
