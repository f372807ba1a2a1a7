/*
 * Runs a StoreManager in the small test store that StoreFixture builds and checks who comes in,
 * what is offered to customers and what happens at closing. Each test makes its own fixture, so no
 * state passes between them. The usual path is to place a shelving unit, open the store, let the
 * loop run and then read the manager and the save data. The unit has to stand inside and the store
 * has to be open before time runs, or no shopper appears.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class StoreManagerTests
{
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 12)]
    public void An_open_store_fills_up_to_its_capacity_with_the_bought_expansions_and_counts_each_arrival(int level, int capacity)
    {
        // Capacity is the base of five plus what each bought expansion adds: 5 + 3 = 8 at level 1,
        // and 5 + 3 + 4 = 12 at level 2.
        using var store = new StoreFixture(level);
        store.Unit(Vector3.Zero);
        store.Manager.ToggleOpenState(true);

        // With a second between spawns, the six extra seconds leave time for more arrivals than
        // the store may hold, so the equal counts below also show that spawning stops at the
        // limit.
        store.Loop.RunFor(capacity + 6);

        Assert.Equal(capacity, store.Manager.MaxCustomers);
        Assert.Equal(capacity, store.Manager.Customers.Count);
        Assert.Equal(capacity, store.Data.Data.CurrentSummary!.TotalCustomers);
    }

    [Fact]
    public void Start_up_opens_up_the_bought_expansions_and_leaves_the_rest_as_authored()
    {
        using var store = new StoreFixture(expansionLevel: 1);
        // The fixture adds the closing wall first and the new floor second, so [false, true] means
        // the wall is gone and the floor shows, while [true, false] is the authored state.
        bool[] States(int i) => store.Manager.Expansions[i].Transform.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();
        Assert.Equal([false, true], States(0));
        Assert.Equal([true, false], States(1));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("at the mess limit")]
    [InlineData("no unit inside")]
    public void Nobody_comes_to_a_store_that_is(string condition)
    {
        using var store = new StoreFixture();
        // The store reaches 5 m either way from the origin, so a unit at x = 20 stands well
        // outside it.
        store.Unit(condition == "no unit inside" ? new Vector3(20, 0, 0) : Vector3.Zero);
        store.Manager.ToggleOpenState(condition != "closed");
        if (condition == "at the mess limit")
            for (var i = 0; i < 10; i++) store.Manager.RegisterCleanable(new SceneObject("Mess").AddComponent<TestShopper>());

        store.Loop.RunFor(12);

        Assert.Empty(store.Manager.Customers);
        Assert.Equal(0, store.Data.Data.CurrentSummary!.TotalCustomers);
        // Ten messes against a limit of ten give a dirtiness of 10 / 10 = 1, and no further mess
        // may spawn.
        if (condition == "at the mess limit") Assert.Equal((1f, false), (store.Manager.Dirtiness, store.Manager.CanSpawnCleanable));
    }

    [Fact]
    public void A_unit_moved_out_of_the_store_is_no_longer_offered_to_customers()
    {
        using var store = new StoreFixture();
        var unit = store.Unit(Vector3.Zero);
        Assert.Same(unit, store.Manager.GetShelvingUnit());
        // A z of 9 lies past the store's edge at 5. The unit is validated again after the move,
        // and that second call is what has to withdraw it.
        unit.Transform.Position = new Vector3(0, 0, 9);
        store.Manager.ValidateShelvingUnit(unit);
        Assert.Null(store.Manager.GetShelvingUnit());
        Assert.True(store.Manager.IsWithinStore(new Vector3(4.9f, 0, -4.9f)));
    }

    [Fact]
    public void The_shortest_line_wins_and_a_tie_goes_to_the_counter_registered_first()
    {
        using var store = new StoreFixture();
        Assert.Null(store.Manager.GetShortestQueueCounter());
        // The queue lengths are 2, 1 and 1, so the counters at index 1 and 2 tie and the earlier
        // one must win.
        var counters = new[] { 2, 1, 1 }.Select(length =>
        {
            var counter = new SceneObject("Counter").AddComponent<CheckoutCounter>();
            for (var i = 0; i < length; i++) counter.LiningCustomers.Add(new SceneObject("Shopper").AddComponent<TestShopper>());
            return counter;
        }).ToArray();
        // Nothing here hands the counters to the manager, so a frame has to run before it is asked
        // about them.
        store.Loop.Run(1);

        Assert.Same(counters[1], store.Manager.GetShortestQueueCounter());
        Assert.Same(counters[2], store.Manager.GetCounterAtIndex(2));
        Assert.Null(store.Manager.GetCounterAtIndex(3));
    }

    [Fact]
    public void Closing_sends_home_those_with_empty_hands_and_a_save_counts_what_the_others_carry()
    {
        using var store = new StoreFixture();
        store.Unit(Vector3.Zero);
        store.Manager.ToggleOpenState(true);
        store.Loop.RunFor(3.5f);
        var shoppers = store.Shoppers.ToArray();
        var soup = store.Data.GetProductById(101)!;
        var cola = store.Data.GetProductById(104)!;
        store.Data.AddCustomProductPrice(new CustomPrice(101, 120));
        store.Data.AddCustomProductPrice(new CustomPrice(104, 250));
        shoppers[0].Carried.AddRange([soup, soup, cola]);

        store.Manager.ToggleOpenState(false);
        store.Data.SaveGameData();

        // A TestShopper raises OnLeave only when it carries nothing, so the first shopper stays
        // although it was asked to leave just like the others.
        Assert.Equal([shoppers[0]], store.Shoppers);
        Assert.All(shoppers, s => Assert.Equal(1, s.TimesAsked));
        // What they carry is worth the player's prices: two soups at $1.20 and a cola at $2.50.
        Assert.Equal(4.90m, store.Data.Data.UnpaidProductsValue);
    }

    [Theory]
    [InlineData(509, false)]
    [InlineData(510, true)]          // 8:30
    [InlineData(1304, true)]
    [InlineData(1305, false)]        // 21:45
    [InlineData(1440 + 510, true)]   // the next day at 8:30
    public void Opening_hours_with_minutes_begin_on_their_first_minute_and_end_before_their_last(int totalMinutes, bool open)
    {
        // 8:30 is minute 510 and 21:45 is minute 1305, so 510 is open and 1305 is already closed.
        // Minutes run on across days: 1950 less 1440 is 510 again.
        using var store = new StoreFixture(openTime: new TimeRange(8, 30, 21, 45));
        store.Data.Data.TotalMinutes = totalMinutes;
        Assert.Equal(open, store.Manager.IsOpenTime());
    }
}
