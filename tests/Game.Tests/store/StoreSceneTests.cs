/*
 * Checks the real store scene as a player and the customers meet it: its furniture, lamps,
 * counters, walking routes, pause key and demo stock. Every test opens the scene through the one
 * harness it owns, then looks objects up among the scene's roots or through the managers. Tests
 * that depend on input or falling goods run frames before they check, since neither has any effect
 * until the loop moves on.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class StoreSceneTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 11);

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Leaves the slot at the harness's default, as nothing here is loaded again; only the demo
    /// stock varies.
    /// </summary>
    private StoreManager Open(bool demoStock) => harness.StoreScene(demoStock: demoStock);

    [Fact]
    public void The_store_opens_closed_with_its_furniture_registered_the_player_inside_and_at_most_eight_lamps_lit()
    {
        var store = Open(demoStock: false);

        Assert.False(store.IsOpen);
        var sections = store.ShelvingUnits.Select(u => u.Section).ToList();
        Assert.True(sections.Count(s => s == Section.Shelf) >= 4);
        Assert.Contains(Section.Fridge, sections);
        Assert.Contains(Section.Freezer, sections);
        Assert.Contains(Section.FruitRack, sections);
        Assert.All(store.ShelvingUnits, u => Assert.All(u.Shelves, s => Assert.Null(s.Product)));

        // Single demands exactly one player among the roots, so a scene with none or with two
        // fails at this lookup.
        var player = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;
        Assert.True(store.IsWithinStore(player.Transform.Position));
        var lit = harness.Loop.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<PointLamp>()).Count();
        // The lower bound matters too: a scene without lamps would otherwise pass.
        Assert.InRange(lit, 1, RenderSystem.MaxLamps);
    }

    [Fact]
    public void The_stock_room_racks_stand_in_the_warehouse_and_the_name_board_is_in_reach_from_the_kerb()
    {
        Open(demoStock: false);
        Assert.Equal(3, WarehouseManager.Instance!.StorageRacks.Count);
        var title = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<StoreTitle>()).Single(t => t is not null)!;
        Assert.Equal(DataManager.Instance!.Data.StoreName, title.Label.Text);

        // At the kerb, the whole pavement between the player and the shop front, looking up at the board.
        var player = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;
        player.Transform.Position = new Vector3(0, 0.05f, -3.3f);
        var input = harness.Loop.GetSystem<ScriptedInput>()!;
        // Tilts the view a little each frame until the board is targeted. The limit of 120 frames
        // keeps a board out of reach from looping for ever, and the check after the loop then
        // fails.
        for (var frame = 0; frame < 120 && player.CurrentInteractable != title; frame++)
        {
            input.MoveMouse(new System.Numerics.Vector2(0, -4));
            harness.Step();
        }
        Assert.Same(title, player.CurrentInteractable);
    }

    [Fact]
    public void Customers_find_the_staff_side_of_each_counter_costly_and_its_front_ordinary()
    {
        var store = Open(demoStock: false);
        var navigation = NavigationSystem.Of(harness.Loop);
        Assert.Equal(2, store.CheckoutCounters.Count);
        foreach (var counter in store.CheckoutCounters)
        {
            var behind = counter.CashierPoint.Position;
            // CheckoutPoint is given relative to the counter, so it has to be turned into a world
            // position before the grid is asked; CashierPoint already has one.
            var front = counter.Transform.TransformPoint(counter.CheckoutPoint);
            Assert.Equal(Tallybrook.Customers.Customer.AvoidedArea, navigation.GridAt(behind)!.AreaAt(behind));
            // Checking the front as well catches a costly area laid too wide, which would put
            // customers off the place where they have to queue.
            Assert.NotEqual(Tallybrook.Customers.Customer.AvoidedArea, navigation.GridAt(front)!.AreaAt(front));
        }
    }

    [Fact]
    public void The_pause_key_pauses_through_the_state_stack_and_resumes()
    {
        Open(demoStock: false);
        var input = harness.Loop.GetSystem<ScriptedInput>()!;
        var player = harness.Loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PlayerController>()).Single(p => p is not null)!;

        // The key is held for one frame and released for another, so that the second press further
        // down is seen as a new one and not as the first still held.
        input.Hold(Key.Escape);
        harness.Loop.Run(1);
        input.Release(Key.Escape);
        harness.Loop.Run(1);
        Assert.Equal(PlayerState.Paused, player.StateManager.CurrentState);
        // Time stands still while paused, yet the loop goes on running frames and reading input;
        // without that the second press could not resume the game.
        Assert.Equal(0f, harness.Loop.Clock.TimeScale);

        input.Hold(Key.Escape);
        harness.Loop.Run(1);
        input.Release(Key.Escape);
        harness.Loop.Run(1);
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
        Assert.Equal(1f, harness.Loop.Clock.TimeScale);
    }

    [Fact]
    public void Customers_can_walk_from_every_spawn_point_through_the_entrance_to_every_unit()
    {
        var store = Open(demoStock: false);
        var navigation = NavigationSystem.Of(harness.Loop);
        // The path search fills this list with its corners. One list serves all the searches
        // because only the status is read.
        var corners = new List<Vector3>();
        // Equal costs make no area dearer than another, so this tests whether a unit can be
        // reached at all and not which way a customer would prefer.
        Span<float> costs = [1, 1, 1, 1, 1, 1, 1, 1];
        foreach (var spawn in store.SpawnPoints)
        foreach (var unit in store.ShelvingUnits)
        {
            var grid = navigation.GridAt(spawn.Position)!;
            var status = navigation.Pathfinder.FindPath(grid, spawn.Position, unit.Front, costs, corners);
            // Only a complete path counts. A status for a path that stops short fails, with both
            // ends named so the blocked route can be found.
            Assert.True(status == NavPathStatus.Complete, $"{spawn.SceneObject.Name} to {unit.SceneObject.Name}: {status}");
        }
    }

    [Fact]
    public void Demo_stock_fills_the_units_with_goods_of_their_section_but_one_bare_shelf_and_lays_a_delivery_on_the_mark()
    {
        var store = Open(demoStock: true);
        var catalogue = DataManager.Instance!.ProductDB;
        // The one shelf left bare is the last of the first unit in the Shelf section. It has
        // neither goods nor a label, and the check on all the others leaves it out.
        var bare = store.ShelvingUnits.First(u => u.Section == Section.Shelf).Shelves[^1];
        Assert.Equal((null, null), (bare.Product, bare.AssignedProduct));
        Assert.All(store.ShelvingUnits, u => Assert.All(u.Shelves.Where(s => s != bare), s =>
        {
            Assert.NotNull(s.Product);
            Assert.Equal(u.Section, s.Product!.Section);
            Assert.Same(s.Product, s.AssignedProduct);
        }));

        // The delivery comes to rest on the floor at the mark: full boxes of two sizes and a tray, two cartons.
        harness.Seconds(3f);
        var roots = harness.Loop.Scenes.ActiveScene.Roots;
        var boxes = roots.Select(r => r.GetComponent<Box>()).OfType<Box>().ToList();
        var cartons = roots.Select(r => r.GetComponent<FurnitureBox>()).OfType<FurnitureBox>().ToList();
        Assert.True(boxes.Count >= 3 && cartons.Count == 2);
        // Three different names stand for the two box sizes and the tray, so three boxes of one
        // kind would not do.
        Assert.True(boxes.Select(b => b.SceneObject.Name).Distinct().Count() >= 3);
        // At least one box without lids has to be there, which is the tray.
        Assert.Contains(boxes, b => b.NoLits);
        Assert.All(boxes, b => Assert.True(b.IsFull && b.Quantity > 0, b.SceneObject.Name));
        var mark = store.DeliveryPoint!.Position;
        foreach (var body in boxes.Select(b => b.Transform).Concat(cartons.Select(c => c.Transform)))
        {
            // The height is checked by itself against the floor, with a few centimetres for
            // settling, so goods still falling or stacked on one another fail.
            Assert.InRange(body.Position.Y, -0.02f, 0.05f);
            // Distance is measured across the floor only, from X and Z, so the height of the mark
            // plays no part.
            Assert.True(Vector2.Distance(new(body.Position.X, body.Position.Z), new(mark.X, mark.Z)) < 1f, body.SceneObject.Name);
        }
        // A section's first shelf shows a licensed product wherever the section has one.
        foreach (var section in store.ShelvingUnits.Select(u => u.Section).Distinct())
        {
            var first = store.ShelvingUnits.First(u => u.Section == section).Shelves[0].Product!;
            // Compares two yes-or-no answers: if the section has any licensed product, the first
            // shelf must show one; if it has none, an unlicensed product there is right.
            Assert.Equal(catalogue.Any(p => p.Section == section && p.HasLicense), first.HasLicense);
        }
    }
}
