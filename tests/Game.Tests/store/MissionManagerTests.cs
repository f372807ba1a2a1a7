/*
 * Checks how the mission manager counts progress, pays rewards and moves along its chain. Each
 * test builds a short chain through Run, which starts it at the lowest ID and records every
 * announcement from then on, and then sends reports with UpdateMission and collects with
 * AdvanceMission. Progress lives in the saved game data and not in the manager, so the tests read
 * it there and can also replace it to set up a situation.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Game.Tests.Store.MissionChain;
using Goal = Quorrin.Tallybrook.Store.Mission.Goal;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class MissionManagerTests : IDisposable
{
    private readonly StoreHarness harness = new();
    private readonly DataManager data;
    /// <summary>
    /// The fields are nullable because the end of the chain is announced with neither a mission nor
    /// its progress.
    /// </summary>
    private readonly List<(int? Mission, int? Progress, bool? Complete)> updates = [];

    public MissionManagerTests() => data = harness.Open();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Steps one frame before subscribing, so the list starts empty and the start of the first
    /// mission is not in it.
    /// </summary>
    private MissionManager Run(params Mission[] chain)
    {
        var missions = Start(data, chain);
        harness.Step();
        missions.OnMissionUpdated += (m, r) => updates.Add((m?.MissionId, r?.Progress, r?.IsComplete));
        return missions;
    }

    private MissionData? Current => data.Data.CurrentMission;

    /// <summary>
    /// The goal amount is 1000, so no row completes its mission. For example, a sale of item 8
    /// against target 7 leaves progress at 0 but is still announced once.
    /// </summary>
    [Theory]
    [InlineData(Goal.Checkout, 0, Goal.Checkout, 1, 0, 1)]
    [InlineData(Goal.Revenue, 0, Goal.Revenue, 250, 0, 250)]
    [InlineData(Goal.Sell, 7, Goal.Sell, 1, 7, 1)]
    [InlineData(Goal.Sell, 7, Goal.Sell, 1, 8, 0)]
    [InlineData(Goal.Restock, 7, Goal.Restock, 1, 7, 1)]
    [InlineData(Goal.Restock, 7, Goal.Restock, 1, 8, 0)]
    [InlineData(Goal.Furnish, 5, Goal.Furnish, 1, 5, 1)]
    [InlineData(Goal.Furnish, 5, Goal.Furnish, 1, 6, 0)]
    // A licence mission counts once its licence is held, whichever licence was bought (3 is held in these rows).
    [InlineData(Goal.License, 3, Goal.License, 1, 9, 1)]
    [InlineData(Goal.License, 4, Goal.License, 1, 4, 0)]
    public void A_report_for_the_current_goal_counts_when_it_matches_and_is_announced_either_way(
        Goal goal, int target, Goal reported, int amount, int item, int progress)
    {
        data.Data.OwnedLicenses.Add(3);
        Run(Link(1, goal, 1000, target)).UpdateMission(reported, amount, item);

        Assert.Equal(progress, Current!.Progress);
        Assert.Equal([(1, progress, false)], updates);
    }

    [Fact]
    public void A_report_for_another_goal_is_ignored_without_an_announcement()
    {
        var missions = Run(Link(1, Goal.Sell, 5, target: 7));
        // Amount 1 and item 7 would count for the current mission, so the goal type is the only
        // reason these reports are ignored.
        foreach (var other in Enum.GetValues<Goal>().Where(g => g != Goal.Sell)) missions.UpdateMission(other, 1, 7);

        Assert.Equal(0, Current!.Progress);
        Assert.Empty(updates);
    }

    [Fact]
    public void Progress_stops_at_the_goal_and_later_reports_change_nothing()
    {
        var missions = Run(Link(1, Goal.Revenue, 5000));
        missions.UpdateMission(Goal.Revenue, 4999);
        // 4999 and 199 make 5198, which is held at the goal of 5000; the third report meets a
        // completed mission and is not even announced.
        missions.UpdateMission(Goal.Revenue, 199);
        missions.UpdateMission(Goal.Revenue, 199);

        Assert.Equal((5000, true), (Current!.Progress, Current.IsComplete));
        Assert.Equal([(1, 4999, false), (1, 5000, true)], updates);
    }

    [Fact]
    public void Collecting_pays_the_reward_as_the_days_revenue_and_moves_to_the_next_id_until_the_chain_ends()
    {
        // The chain is given out of order and with a gap in its IDs: the next mission is the
        // lowest ID above the current one, so 1 leads to 2, then to 5, then to none.
        var missions = Run(Link(5, Goal.Checkout, 1, reward: 300), Link(1, Goal.Checkout, 1, reward: 50), Link(2, Goal.Checkout, 1, reward: 120));
        var money = data.PlayerMoney;
        var revenue = data.Data.CurrentSummary!.TotalRevenues;
        var paid = new List<int>();
        foreach (var expected in new int?[] { 2, 5, null })
        {
            var before = data.PlayerMoney;
            missions.UpdateMission(Goal.Checkout, 1);
            missions.AdvanceMission();
            paid.Add((int)(data.PlayerMoney - before));
            Assert.Equal(expected, Current?.MissionID);
        }

        Assert.Equal([50, 120, 300], paid);
        // The rewards 50, 120 and 300 total 470, and all of it must show in the day's revenue as
        // well as in the player's money.
        Assert.Equal(revenue + 470, data.Data.CurrentSummary.TotalRevenues);
        // Each mission gives one announcement when it completes, and each collection gives one for
        // what follows, with progress 0 or with nulls at the end.
        Assert.Equal([(1, 1, true), (2, 0, false), (2, 1, true), (5, 0, false), (5, 1, true), (null, null, null)], updates);
        Assert.Equal(Enumerable.Repeat(MissionManager.RewardCollected, 3), harness.Messages.Select(m => m.Text));
        Assert.Equal(Enumerable.Repeat(AudioID.Kaching, 3), harness.Sounds);

        // After the last mission every report and every collection is ignored.
        missions.UpdateMission(Goal.Checkout, 1);
        missions.AdvanceMission();
        Assert.Null(missions.GetCurrentMission());
        Assert.Equal(money + 470, data.PlayerMoney);
        Assert.Equal(6, updates.Count);
    }

    [Theory]
    [InlineData("in progress")]
    [InlineData("no current mission")]
    [InlineData("pressed twice")]
    public void Collecting_pays_nothing_unless_the_current_mission_is_complete(string situation)
    {
        var missions = Run(Link(1, Goal.Checkout, 1, reward: 50), Link(2, Goal.Checkout, 1, reward: 80));
        var money = data.PlayerMoney;
        if (situation == "no current mission") data.Data.CurrentMission = null;
        if (situation == "pressed twice")
        {
            // The first press pays 50 and moves to mission 2, which is unfinished; clearing the
            // list leaves only what the second press announces.
            missions.UpdateMission(Goal.Checkout, 1);
            missions.AdvanceMission();
            money += 50;
            updates.Clear();
        }

        missions.AdvanceMission();

        Assert.Equal(money, data.PlayerMoney);
        Assert.Equal(situation == "no current mission" ? null : situation == "pressed twice" ? 2 : 1, Current?.MissionID);
        Assert.Empty(updates);
    }

    [Fact]
    public void A_licence_bought_before_its_mission_began_completes_the_mission_as_it_starts()
    {
        // The licence is owned before its mission is current, so no later purchase report could
        // complete it; the manager has to look at the owned licences when the mission starts,
        // which gives the second announcement for mission 2.
        data.Data.OwnedLicenses.Add(6);
        var missions = Run(Link(1, Goal.Checkout, 1), Link(2, Goal.License, 1, target: 6));
        missions.UpdateMission(Goal.Checkout, 1);

        missions.AdvanceMission();

        Assert.Equal((2, 1, true), (Current!.MissionID, Current.Progress, Current.IsComplete));
        Assert.Equal([(1, 1, true), (2, 0, false), (2, 1, true)], updates);
    }

    [Fact]
    public void A_save_on_an_unknown_mission_has_no_current_mission_and_says_which()
    {
        var missions = Run(Link(1, Goal.Checkout, 1));
        data.Data.CurrentMission = new MissionData(99);

        // The saved data still names mission 99, but the lookup finds nothing in the chain, so the
        // result is null with a warning that gives the ID.
        Assert.Null(missions.GetCurrentMission());
        Assert.Contains("Mission with ID 99 not found.", harness.Warnings[^1]);
    }

    [Fact]
    public void The_authored_chain_is_loaded_in_id_order_and_a_new_game_starts_at_its_first_mission()
    {
        // No chain is handed over here, unlike in the other tests, so the manager has to load the
        // game's own missions.
        var missions = new Engine.Scenes.SceneObject("Mission Manager").AddComponent<MissionManager>();
        var ids = missions.Missions.Select(m => m.MissionId).ToList();

        Assert.Equal(ids.Order(), ids);
        Assert.Same(missions.GetMission(ids[0]), missions.GetCurrentMission());
    }
}
