/*
 * Follows one shopper through the store's two-leaf entrance, in and then out, with the leaves shut
 * before each passage. The test spawns the shopper through the store manager, waits on its
 * position relative to the store, and reads each leaf's state after the doors have had time to
 * turn.
 */
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>Shoppers open the shut entrance as they reach it, walking in and walking out.</summary>
public sealed class EntranceTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 21);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void The_entrance_opens_for_a_shopper_walking_in_and_again_for_one_walking_out_after_the_player_shut_it()
    {
        var store = harness.StoreScene(demoStock: true);
        store.ToggleOpenState(true);
        var leaves = harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<EntranceDoor>()).ToList();
        Assert.Equal(2, leaves.Count);
        Assert.All(leaves, leaf => Assert.True(leaf.OpensWhenAsked, $"{leaf.SceneObject.Name} starts shut"));

        store.SpawnCustomer();
        var shopper = (Customer)store.Customers[^1];
        Assert.True(harness.RunUntil(() => store.IsWithinStore(shopper.Transform.Position)), "the shopper walks in");
        // Being inside can come before the leaves finish turning, so a full turn is waited out
        // before IsOpen is read.
        harness.Seconds(Door.TurnSeconds);
        Assert.All(leaves, leaf => Assert.True(leaf.IsOpen, $"{leaf.SceneObject.Name} opened for the shopper walking in"));

        // Only one leaf is used, yet both must shut, since the check below covers the pair.
        leaves[0].Interact(null!);
        harness.Seconds(Door.TurnSeconds + 0.1f);
        Assert.All(leaves, leaf => Assert.True(leaf.OpensWhenAsked, $"{leaf.SceneObject.Name} is shut again"));
        shopper.AskToLeave();
        Assert.True(harness.RunUntil(() => !store.IsWithinStore(shopper.Transform.Position)), "the shopper walks out");
        Assert.All(leaves, leaf => Assert.False(leaf.OpensWhenAsked, $"{leaf.SceneObject.Name} opened for the shopper walking out"));
    }
}
