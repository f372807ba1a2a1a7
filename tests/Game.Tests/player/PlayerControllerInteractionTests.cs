/*
 * Tests what the player does with the thing in the middle of the view: focusing it, clicking it
 * and holding the button on it. The constructor puts a player on a floor at the origin, and each
 * test then places one collider at eye height straight ahead, so the view rests on it without any
 * aiming. Input goes in through the HUD fixture, and the results are read from the player, the HUD
 * and the object itself.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Player;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Game.Tests.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class PlayerControllerInteractionTests : IDisposable
{
    private readonly HudFixture hud = new();
    private readonly PlayerController player;

    public PlayerControllerInteractionTests()
    {
        var floor = new SceneObject("Floor");
        // The box is 1 thick, so its top lies at y = 0, under the player's feet. Without it the
        // player would fall and objects at eye height would leave the view.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        player = SceneObject.Instantiate(new PlayerTemplate(), Vector3.Zero, Quaternion.Identity).GetComponent<PlayerController>()!;
        hud.Step(2);
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void Looking_at_the_sign_shows_its_hint_and_a_click_turns_it_while_looking_away_drops_the_focus()
    {
        var board = new SceneObject("Sign");
        board.Transform.Position = new Vector3(0, PlayerTemplate.EyeHeight, 2.5f);
        board.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.4f, 0.05f);
        var sign = board.AddComponent(new StoreSign());
        hud.Step(2);

        Assert.Same(sign, player.CurrentInteractable);
        Assert.Equal("Tap to close or open the store", hud.Hud.InteractMessage!.Text);
        Assert.True(hud.Hud.InteractMessage.Active);

        // A click is a press and a release on separate frames.
        hud.Input.Hold(PointerButton.Left);
        hud.Step();
        hud.Input.Release(PointerButton.Left);
        hud.Step();
        Assert.True(sign.IsOpen);
        // The hint goes once the sign is turned, although the player is still looking at it.
        Assert.False(hud.Hud.InteractMessage.Active);

        hud.Input.MoveMouse(new Vector2(900, 0));
        hud.Step(2);
        Assert.Null(player.CurrentInteractable);
    }

    /// <summary>
    /// 0.15 s is under the fifth of a second that brings up the ring; 0.5 s and 0.9 s show it but
    /// end too early; 1.05 s passes the full second, so the piece is used and the ring is gone
    /// while the button is still down.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.9f, true, false)]
    [InlineData(1.05f, false, true)]
    public void Furniture_is_used_only_after_a_full_second_of_holding_with_the_ring_shown_from_a_fifth(float heldSeconds, bool ringWhileHeld, bool used)
    {
        var piece = new SceneObject("Piece");
        piece.Transform.Position = new Vector3(0, PlayerTemplate.EyeHeight, 2.5f);
        piece.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.5f);
        var furniture = piece.AddComponent<HeldPiece>();
        hud.Step(2);
        // Makes sure the hold is aimed at the piece, or the cases expecting no use would prove
        // nothing.
        Assert.Same(furniture, player.CurrentInteractable);

        hud.Input.Hold(PointerButton.Left);
        hud.StepFor(heldSeconds);
        // The ring is the progress image's parent when it has one, as that is what gets shown and
        // hidden.
        var ring = hud.Hud.HoldProgressImage.Parent ?? hud.Hud.HoldProgressImage;
        Assert.Equal(ringWhileHeld, ring.Active);
        hud.Input.Release(PointerButton.Left);
        hud.Step();

        Assert.Equal(used ? 1 : 0, furniture.Uses);
        Assert.False(ring.Active);
    }

    /// <summary>A piece of furniture that counts how often it is used.</summary>
    private sealed class HeldPiece : Furniture
    {
        public int Uses { get; private set; }
        public override void Interact(PlayerController player) => Uses++;
        /// <summary>
        /// Empty on purpose of the test: the ring has to appear without any help from the piece.
        /// </summary>
        public override void OnFocused() { }
        public override void OnDefocused() { }
    }
}
