/*
 * Checks the mission card in two ways: its wording, by calling MissionCardText directly, and its
 * behaviour on the HUD, by collecting a reward with a key or a tap. The behaviour tests begin with
 * Card, which starts a chain of two missions and completes the first, so a reward of 50 is
 * waiting. Collecting it must pay the money, move on to mission 2 and hide the reward button.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Game.Tests.Store;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;
using static Quorrin.Tallybrook.Game.Tests.Store.MissionChain;
using Goal = Quorrin.Tallybrook.Store.Mission.Goal;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class MissionTrackerTests
{
    /// <summary>
    /// Ids are padded to three digits, so 7 reads #007. Revenue is counted in cents, so 12345 of
    /// 50000 reads $123.45 / $500.00, while the other goals show plain counts. A null target leaves
    /// out the target line, and a complete record adds the reward line.
    /// </summary>
    [Theory]
    [InlineData(7, Goal.Revenue, 12345, 50000, false, null,
        "<u>Mission #007</u>\n<align=left>Collect Revenue:\n<align=center>$123.45 / $500.00")]
    [InlineData(12, Goal.Checkout, 15, 15, true, null,
        "<u>Mission #012</u>\n<align=left>Perform Checkout:\n<align=center>15 / 15\n<align=left>Collect Reward:")]
    [InlineData(2, Goal.Sell, 1, 3, false, "Pepperpatch Tomato Soup",
        "<u>Mission #002</u>\n<align=left>Sell Product:\nPepperpatch Tomato Soup\n<align=center>1 / 3")]
    [InlineData(3, Goal.Restock, 0, 1, false, "Hollow Oak Baked Beans",
        "<u>Mission #003</u>\n<align=left>Restock Product:\nHollow Oak Baked Beans\n<align=center>0 / 1")]
    [InlineData(106, Goal.Furnish, 1, 1, true, "Trash Can",
        "<u>Mission #106</u>\n<align=left>Furnish The Store:\nTrash Can\n<align=center>1 / 1\n<align=left>Collect Reward:")]
    [InlineData(9, Goal.License, 0, 1, false, "Pantry Staples",
        "<u>Mission #009</u>\n<align=left>Own License:\nPantry Staples\n<align=center>0 / 1")]
    public void The_card_reads_the_mission_its_target_and_its_progress(int id, Goal goal, int progress, int amount, bool complete, string? target, string text)
    {
        var mission = Link(id, goal, amount);
        var record = new MissionData(id) { Progress = progress, IsComplete = complete };

        // The last argument looks up the target's name. Here it returns the row's own text, so no
        // product or licence data is needed.
        Assert.Equal(text, MissionCardText.For(mission, record, _ => target));
    }

    [Fact]
    public void Without_a_mission_the_card_says_so_and_rewards_show_in_dollars_and_cents()
    {
        Assert.Equal("<align=left>Mission not available.\nPlease wait for new update!", MissionCardText.For(null, null, _ => null));
        // A mission without a progress record reads the same as no mission at all.
        Assert.Equal(MissionCardText.NotAvailable, MissionCardText.For(Link(1, Goal.Checkout, 1), null, _ => null));
        // Rewards are in dollars, so 500 reads $500.00, whereas a revenue goal needs 50000 for the
        // same text.
        Assert.Equal("$500.00", MissionCardText.Reward(Link(1, Goal.Checkout, 1, reward: 500)));
        Assert.Equal("$1,500.00", MissionCardText.Reward(Link(1, Goal.Checkout, 1, reward: 1500)));
    }

    [Theory]
    [InlineData(PlayerState.Free, true)]
    [InlineData(PlayerState.Working, true)]
    [InlineData(PlayerState.Holding, true)]
    [InlineData(PlayerState.Busy, false)]
    [InlineData(PlayerState.Paused, false)]
    public void The_reward_key_collects_a_reached_goal_unless_the_player_is_busy_or_paused(PlayerState state, bool collects)
    {
        using var harness = new StoreHarness();
        var (data, card) = Card(harness);
        // The card gets its own state manager, so the row's state can be pushed directly without
        // acting it out in the store.
        var states = new PlayerStateManager(null);
        card.PlayerStates = states;
        states.PushState(state);
        var money = data.PlayerMoney;

        Press(harness, Key.M);

        Assert.Equal(collects ? money + 50 : money, data.PlayerMoney);
        Assert.Equal(collects ? 2 : 1, data.Data.CurrentMission!.MissionID);
        Assert.Equal(!collects, card.RewardButton.Active);
        // A refused key press must not lose the reward: once the blocking state is popped, the
        // same key pays the 50.
        if (!collects)
        {
            states.PopState();
            Press(harness, Key.M);
            Assert.Equal(money + 50, data.PlayerMoney);
        }
    }

    [Theory]
    [InlineData(ControlMode.PC)]
    [InlineData(ControlMode.Mobile)]
    public void The_key_cap_shows_on_the_desktop_and_the_panel_toggle_on_touch_where_a_tap_collects(ControlMode mode)
    {
        using var harness = new StoreHarness(mode: mode);
        var (data, card) = Card(harness);
        var money = data.PlayerMoney;

        Assert.Equal((mode == ControlMode.PC, mode == ControlMode.Mobile), (card.KeyIcon.Active, card.PanelToggle.Active));
        Assert.Equal("<u>Mission #001</u>\n<align=left>Perform Checkout:\n<align=center>1 / 1\n<align=left>Collect Reward:", card.MissionText.Text);
        Assert.Equal("$50.00", card.RewardText.Text);

        if (mode == ControlMode.Mobile)
        {
            // The tap lands in the middle of the button as laid out on screen, and frames run
            // between touch and release so that the two are seen apart.
            var rect = card.RewardButton.ScreenRect;
            harness.Input.TouchDown(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
            harness.Step(2);
            harness.Input.TouchUp();
            harness.Step(2);
        }
        else Press(harness, Key.M);

        Assert.Equal(money + 50, data.PlayerMoney);
        Assert.StartsWith("<u>Mission #002</u>", card.MissionText.Text);
        // The second mission wants three sales and has none yet, so there is no reward to offer.
        Assert.False(card.RewardButton.Active);
    }

    /// <summary>The HUD over a new game whose first mission (one checkout, 50) is reached, the second a sale of three soups.</summary>
    private static (DataManager Data, MissionTracker Card) Card(StoreHarness harness)
    {
        var data = harness.Open();
        var missions = Start(data, Link(1, Goal.Checkout, 1, reward: 50), Link(2, Goal.Sell, 3, target: 101));
        var card = harness.Hud().GetComponent<MissionTracker>()!;
        // The goal is reached after the HUD is up, so the card has to pick up the change. One
        // checkout is the whole goal, and the step gives the card a frame to refresh before a test
        // reads it.
        missions.UpdateMission(Goal.Checkout, 1);
        harness.Step();
        return (data, card);
    }

    /// <summary>
    /// The frame after the release lets a second Press of the same key count as a new press.
    /// </summary>
    private static void Press(StoreHarness harness, Key key)
    {
        harness.Input.Hold(key);
        harness.Step();
        harness.Input.Release(key);
        harness.Step();
    }
}
