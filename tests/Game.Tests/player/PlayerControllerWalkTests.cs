/*
 * Walks a player up to a single shelving unit by simulated mouse and keys, then checks which
 * control the HUD offers and which tool its key opens. The scene is built by hand in order: launch
 * slot, managers, floor, models, furniture, and the player last. One theory covers an empty shelf,
 * which offers its label, and a stocked one, which offers its price. The HudFixture supplies
 * input, frames and the HUD for the whole test.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Content.Player;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class PlayerControllerWalkTests : IDisposable
{
    private readonly HudFixture hud = new();

    public void Dispose()
    {
        // The slot is static and would outlive this test, so it is cleared for whichever test runs
        // next.
        LaunchSettings.Slot = null;
        hud.Dispose();
    }

    [Theory]
    [InlineData(false, ActionType.Label)]
    [InlineData(true, ActionType.Price)]
    public void Walking_up_to_a_shelf_offers_its_price_when_stocked_and_its_label_when_empty_and_its_key_opens_the_tool(bool stocked, ActionType offered)
    {
        LaunchSettings.Slot = 1;
        var data = new SceneObject("Data Manager").AddComponent<DataManager>();
        new SceneObject("Warehouse Manager").AddComponent<WarehouseManager>();
        var floor = new SceneObject("Floor");
        // A collider one unit high centred on y = -0.5 puts the walking surface at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        GameModels.RegisterAll();
        // The yaw of 180 degrees turns the unit towards the player, who starts at the origin and
        // walks along +Z.
        var unit = SceneObject.Instantiate(AssetFolders.LoadTemplate("Furnitures/ShelfSmall")!, new Vector3(0, 0, 5), Rotation.Euler(0, 180, 0))
            .GetComponent<ShelvingUnit>()!;
        if (stocked) DemoStock.Fill(unit, data.ProductDB.Where(p => p.HasLicense).ToList());
        var player = SceneObject.Instantiate(new PlayerTemplate(), Vector3.Zero, Quaternion.Identity).GetComponent<PlayerController>()!;
        hud.Step(2);
        // Five units away the shelf is out of reach, so the later offer must come from the walk.
        Assert.Null(player.OfferedShelf);

        // Look a little down, then walk up to the unit until its shelves are within reach.
        hud.Input.MoveMouse(new Vector2(0, 125));
        hud.Input.Hold(Key.W);
        hud.StepFor(0.4f);
        hud.Input.Release(Key.W);
        hud.Step(2);

        Assert.InRange(player.Transform.Position.Z, 2f, 4f);
        Assert.Same(unit, player.OfferedShelf?.ShelvingUnit);
        // ToDictionary throws on a repeated key, so this also requires one control per action
        // type.
        var controls = hud.Hud.ActionUIs.OfType<ActionControl>().ToDictionary(c => c.ActionType);
        Assert.True(controls[offered].Active);
        Assert.False(controls[offered == ActionType.Price ? ActionType.Label : ActionType.Price].Active);
        // A stocked shelf names what it holds in the hint line, with its price and count.
        if (player.OfferedShelf is { Product: { } product } shelf)
        {
            Assert.True(hud.Hud.InteractMessage!.Active);
            Assert.Equal(shelf.HintText(), hud.Hud.InteractMessage.Text);
            Assert.StartsWith(product.Name, shelf.HintText());
            Assert.EndsWith("×" + shelf.Quantity, shelf.HintText());
        }

        // Its key opens the tool on that shelf; the player is busy until Return closes it.
        Press(offered == ActionType.Price ? Key.P : Key.L);
        bool ToolOpen() => offered == ActionType.Price ? ((Tallybrook.UI.PriceCustomizer)hud.Hud.PriceEditor!).IsOpen : ((Tallybrook.UI.LabelCustomizer)hud.Hud.LabelEditor!).IsOpen;
        Assert.True(ToolOpen());
        Assert.Equal(PlayerState.Busy, player.StateManager.CurrentState);
        Press(Key.Tab);
        Assert.False(ToolOpen());
        Assert.Equal(PlayerState.Free, player.StateManager.CurrentState);
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so press and release are seen
    /// separately.
    /// </summary>
    private void Press(Key key)
    {
        hud.Input.Hold(key);
        hud.Step();
        hud.Input.Release(key);
        hud.Step();
    }
}
