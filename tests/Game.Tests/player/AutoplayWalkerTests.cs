using System.Numerics;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Player.Autoplay;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Player;

/// <summary>The autoplay's walk through the whole store, to the awkward corners by the door where it used to wedge.</summary>
public sealed class AutoplayWalkerTests
{
    /// <summary>
    /// From the far side of the delivery (three boxes and two cartons on the mark), to goals the body cannot stand
    /// on: against the trash can by the front wall, the middle of the mark under the boxes, under the edge of the
    /// computer desk, against the shop window (whose nearest free floor is on the street outside); and across the
    /// entrance, where the open doors stand in a way the floor plan does not know of.
    /// </summary>
    [Theory]
    [InlineData("the trash can against the wall", 0.5f, 6f, -4.1f, 0.12f, 0.3f)]
    [InlineData("the delivery mark under the boxes", 2.5f, 3f, -5.6f, 1.5f, 0.3f)]
    [InlineData("the computer desk's edge", -6.3f, 0.6f, -6.3f, 3.9f, 0.35f)]
    [InlineData("the shop front's glass, from inside", 0.5f, 6f, -6.0f, 0.1f, 0.3f)]
    [InlineData("across the entrance, its doors swung open into the way", 1.5f, 0.7f, -1.5f, 0.7f, 0.3f)]
    public void The_walk_arrives_on_free_floor_by_the_goal(string what, float fromX, float fromZ, float toX, float toZ, float near)
    {
        using var harness = new StoreHarness(seed: 3);
        var store = harness.StoreScene(demoStock: true);
        harness.Seconds(2f);
        // Open, as customers leave them; the floor plan is built as if they were not there.
        foreach (var door in harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<EntranceDoor>())) door.OpenIfClosed();
        harness.Seconds(1f);
        var player = PlayerController.FindIn(harness.Loop.Scenes.ActiveScene)!;
        player.Transform.Position = new Vector3(fromX, 0.02f, fromZ);
        harness.Step(2);
        var hands = new AutoplayInput();
        harness.Input.Feed = hands;
        var legs = new AutoplayWalker(player, hands) { IsIndoors = store.IsWithinStore };
        var goal = new Vector3(toX, 0, toZ);
        var spot = legs.FreeSpotNear(NavigationSystem.Of(harness.Loop).GridAt(player.Transform.Position), goal);
        Assert.True(spot is { Z: > 0 } s && player.IsFreeFloor(s), $"{what}: chose {spot}, not free floor in the shop");

        var walk = player.StartSequence(legs.WalkTo(goal, near));
        Assert.True(harness.RunUntil(() => !walk.IsRunning, AutoplayWalker.GiveUpSeconds + 5f), $"{what}: the walk never ended");

        var at = player.Transform.Position;
        Assert.True(legs.Arrived, $"{what}: gave up at {at} after {legs.Recoveries} tries, making for {legs.Spot}");
        // It sees what stands in the way and goes round: at most one bump on the way.
        Assert.True(legs.Recoveries <= 1, $"{what}: stuck {legs.Recoveries} times on the way");
        Assert.True(Vector3.Distance(at with { Y = 0 }, goal) <= AutoplayWalker.SearchRadius && at.Z > 0, $"{what}: ended at {at}, not in the shop by the goal");
    }

    [Fact]
    public void A_walk_that_cannot_get_there_tries_other_ways_then_ends()
    {
        // The floor plan leads through the entrance, but its doors are shut: the way is there only on paper.
        using var harness = new StoreHarness(seed: 3);
        harness.StoreScene();
        harness.Seconds(1f);
        var player = PlayerController.FindIn(harness.Loop.Scenes.ActiveScene)!;
        player.Transform.Position = new Vector3(0, 0.02f, 2.5f);
        harness.Step(2);
        var hands = new AutoplayInput();
        harness.Input.Feed = hands;
        var legs = new AutoplayWalker(player, hands);

        var walk = player.StartSequence(legs.WalkTo(new Vector3(0, 0, -2f), 0.3f));
        Assert.True(harness.RunUntil(() => !walk.IsRunning, AutoplayWalker.GiveUpSeconds + 15f), "the walk never ended");

        Assert.False(legs.Arrived);
        Assert.Equal(AutoplayWalker.MaxRecoveries + 1, legs.Recoveries);
        Assert.True(player.Transform.Position.Z > 0, $"went through a shut door to {player.Transform.Position}");
    }
}
