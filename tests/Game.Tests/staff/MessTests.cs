/*
 * Follows messes from being laid to being cleaned away, by the player, by a janitor and across a
 * restart. A mess counts strokes, hides a share of its pieces at each one, and is destroyed a
 * short delay after the last. The store's dirtiness rises with each mess laid and drops once one
 * is cleaned. Most tests lay messes at a known spot through the Mess helper; the spawner is tested
 * separately with seeded random numbers.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>Messes: where they turn up, the dirt they add, cleaning them by hand and by a janitor, and keeping them in the save.</summary>
public sealed class MessTests : IDisposable
{
    private static readonly Vector3 OpenFloor = new(0.5f, 0.061f, 2.4f);
    private readonly StaffFixture store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept, and Single fails if the scene holds more than
    /// one player.
    /// </summary>
    private PlayerController Player => store.All<PlayerController>().Single();

    /// <summary>
    /// Runs a frame after laying the mess, so the store has taken it into account before a test
    /// reads the dirtiness.
    /// </summary>
    private Cleanable Mess(CleanableTemplate kind, Vector3 at)
    {
        var mess = SceneObject.Instantiate(kind, at, Quaternion.Identity).GetComponent<Cleanable>()!;
        store.Harness.Step();
        return mess;
    }

    /// <summary>
    /// Hidden pieces are switched off but stay in the list, so they can be counted.
    /// </summary>
    private static int Hidden(Cleanable mess) => mess.MessInstances.Count(p => !p.ActiveSelf);

    /// <summary>
    /// The share is rounded down: 2 strokes of 3 on 10 pieces is 6.67, so 6 are hidden. The last
    /// stroke always reaches the full count, leaving no piece behind.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 0)]
    [InlineData(1, 3, 10, 3)]
    [InlineData(2, 3, 10, 6)]
    [InlineData(3, 3, 10, 10)]
    [InlineData(1, 4, 10, 2)]
    [InlineData(5, 5, 7, 7)]
    public void A_stroke_hides_the_share_of_pieces_its_count_has_reached(int strokes, int needed, int pieces, int hidden) =>
        Assert.Equal(hidden, Cleanable.HiddenFor(strokes, needed, pieces));

    [Fact]
    public void The_player_mops_a_spill_in_three_strokes_narrowing_the_view_and_is_let_go_on_the_last()
    {
        var mess = Mess(MessTemplate.Spill, OpenFloor);
        var player = Player;
        var rig = player.GetComponentInChildren<CameraRig>()!;
        var wide = rig.FieldOfView;
        Assert.Equal(0.1f, store.Store.Dirtiness, 3);

        mess.Interact(player);
        Assert.Equal(PlayerState.Working, player.StateManager.CurrentState);
        // Waits slightly longer than the change of view takes, so the final angle is read.
        store.Harness.Seconds(Cleanable.FovSeconds + 0.05f);
        Assert.Equal(Cleanable.CleaningFieldOfView, rig.FieldOfView, 2);

        var seen = new List<(int Strokes, int Hidden)>();
        // The condition also keeps a log: each time it is polled with a new stroke count, it notes
        // that count with the number of hidden pieces.
        Assert.True(store.Harness.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1].Strokes != mess.CurrentInteractionCount) seen.Add((mess.CurrentInteractionCount, Hidden(mess)));
            return mess.IsCleaned;
        }, 15f));
        // Notes the final state in case the loop ended before logging it; if it was logged,
        // Distinct below drops the repeat.
        seen.Add((mess.CurrentInteractionCount, Hidden(mess)));

        Assert.Equal([(0, 0), (1, 3), (2, 6), (3, 10)], seen.Distinct());
        // The player is let go and the dirt is gone at the last stroke, while the mess itself
        // remains until RemoveDelay has passed.
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        Assert.Equal(0f, store.Store.Dirtiness);
        // A second tap in the mess's last second finds nothing to clean.
        mess.Interact(player);
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        store.Harness.Seconds(Cleanable.RemoveDelay + 0.1f);
        Assert.True(mess.IsDestroyed);
        Assert.Equal(wide, rig.FieldOfView, 2);
        Assert.False(player.GetComponentInChildren<Cleaner>()!.IsCleaning);
    }

    [Fact]
    public void Strokes_count_only_once_the_cleaning_motion_has_blended_in()
    {
        var mess = Mess(MessTemplate.Litter, OpenFloor);
        var janitor = (Janitor)store.Hire(EmployeeType.Janitor);
        var cleaner = janitor.Cleaner!;
        // Far from the janitor's post, so only the direct start below cleans it.
        Assert.True(mess.StartCleaningStep(cleaner));
        // A blend weight of 0.89 is below the threshold and counts nothing, while a weight equal
        // to StrokeWeight does count.
        cleaner.OnClean(0.89f);
        Assert.Equal(0, mess.CurrentInteractionCount);
        cleaner.OnClean(Cleaner.StrokeWeight);
        Assert.Equal(1, mess.CurrentInteractionCount);
        // Someone at it already: the player's tap leaves the player free.
        mess.Interact(Player);
        Assert.Equal(PlayerState.Free, Player.StateManager.CurrentState);
        // A mess takes one cleaner at a time, so a second start returns false.
        Assert.False(mess.StartCleaningStep(Player.GetComponentInChildren<Cleaner>()!));
    }

    [Fact]
    public void A_janitor_walks_to_the_nearest_mess_cleans_it_and_bins_an_empty_box()
    {
        var mess = Mess(MessTemplate.Mud, OpenFloor);
        var empty = SceneObject.Instantiate(AssetFolders.LoadTemplate("Boxes/BoxSmall")!, new Vector3(-2.5f, 0.2f, 3.2f), Quaternion.Identity);
        store.Hire(EmployeeType.Janitor);

        // The two waits accept either order of work: if the box was binned first, the second wait
        // ends at once.
        Assert.True(store.Harness.RunUntil(() => mess.IsDestroyed, 60f));
        Assert.True(store.Harness.RunUntil(() => empty.IsDestroyed, 60f));
        Assert.Equal(0f, store.Store.Dirtiness);
    }

    [Fact]
    public void A_janitor_without_the_tool_for_a_mess_leaves_it_for_someone_who_has_one()
    {
        var janitor = (Janitor)store.Hire(EmployeeType.Janitor);
        var mop = janitor.Cleaner!.ToolFor(CleaningToolType.Mop)!;
        // The tool's object is destroyed, so the janitor is still on duty but can no longer clean
        // a spill.
        SceneObject.Destroy(mop.SceneObject);
        store.Harness.Step();
        var spill = Mess(MessTemplate.Spill, OpenFloor);
        // Gives the janitor time in which it could have claimed the spill.
        store.Harness.Seconds(6f);

        Assert.False(spill.HasCleaner);
        Assert.Null(janitor.Cleanable);
        // With a cleaner passed in, the search skips messes it has no tool for; without one, the
        // same spot yields the spill.
        Assert.Null(store.Store.GetNearestCleanable(janitor.Transform.Position, janitor.Cleaner));
        Assert.Same(spill, store.Store.GetNearestCleanable(janitor.Transform.Position));
    }

    [Fact]
    public void Spawn_attempts_with_one_seed_lay_the_same_messes_and_stop_at_the_limit()
    {
        var spawner = store.All<CleanableSpawner>().First();
        // Makes 40 attempts from one random sequence and lists the ID and position of each mess
        // laid. Failed attempts return null and are left out.
        List<(int, Vector3)> Attempts(int seed)
        {
            var random = new GameRandom(seed);
            var made = new List<(int, Vector3)>();
            for (var i = 0; i < 40; i++)
                if (spawner.TrySpawn(random)?.GetComponent<Cleanable>() is { } mess) made.Add((mess.CleanableID, mess.Transform.Position));
            return made;
        }

        var first = Attempts(31);
        // The floor is cleared and a frame run, because leftover messes would count towards the
        // limit and could change the second series.
        foreach (var mess in store.All<Cleanable>()) SceneObject.Destroy(mess.SceneObject);
        store.Harness.Step();
        var second = Attempts(31);

        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        store.Harness.Step();
        var limit = GameConfig.Instance!.MaxCleanables;
        // Stops after 200 attempts, so a spawner that keeps failing ends in a failed check below
        // instead of an endless loop.
        for (var i = 0; store.All<Cleanable>().Count < limit && i < 200; i++)
        {
            spawner.TrySpawn(new GameRandom(i));
            store.Harness.Step();
        }
        Assert.Equal(1f, store.Store.Dirtiness);
        Assert.False(store.Store.CanSpawnCleanable);
        // Tried with 20 seeds, so the refusal comes from the limit and not from one unlucky draw.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Null(spawner.TrySpawn(new GameRandom(i))));
    }

    [Fact]
    public void Messes_lie_where_they_were_after_a_restart_and_start_with_no_strokes()
    {
        var spill = Mess(MessTemplate.Spill, OpenFloor);
        var litter = Mess(MessTemplate.Litter, OpenFloor + new Vector3(3f, 0, 4f));
        // Gives the spill one stroke, so that the zero count after the restart shows that progress
        // is not kept.
        spill.HandleCleaningStep();
        // Plain values are copied out, for comparison with the messes found after the restart.
        var saved = new[] { (spill.CleanableID, spill.Transform.Position), (litter.CleanableID, litter.Transform.Position) };

        store.Restart();

        var messes = store.All<Cleanable>();
        // Both sides are sorted by ID, so the order in which messes are restored does not matter.
        Assert.Equal(saved.OrderBy(s => s.Item1), messes.Select(m => (m.CleanableID, m.Transform.Position)).OrderBy(s => s.Item1));
        Assert.All(messes, m => Assert.Equal(0, m.CurrentInteractionCount));
        // Two messes at 0.1 each: the dirtiness comes back with them.
        Assert.Equal(0.2f, store.Store.Dirtiness, 3);
    }
}
