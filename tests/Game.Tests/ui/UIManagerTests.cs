/*
 * Drives the HUD's own parts through UIManager: the hold ring, delivery timer, interaction hint,
 * pause key, chat bubbles and sliding panels. Each test builds a HudFixture, calls the HUD or
 * scripts input, steps frames where the result needs them and reads the elements back. The ring,
 * the timer and the hint answer within the call, while bubbles, panels and the pause key need
 * frames to run. The bubble tests add their own main camera, since a bubble is placed by where its
 * speaker appears in view.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class UIManagerTests
{
    [Theory]
    [InlineData(0.2f, false, 0f)]
    [InlineData(0.21f, true, 0.21f)]
    [InlineData(1.7f, true, 1f)]
    public void The_hold_ring_shows_only_above_a_fifth_and_fills_clamped(float progress, bool shown, float fill)
    {
        using var f = new HudFixture();
        f.Hud.UpdateHoldProgress(progress);

        // The ring is hidden through its parent, so the fill is compared only when the ring shows.
        // Exactly 0.2 still hides it, and 1.7 is clamped to a full ring.
        Assert.Equal(shown, f.Hud.HoldProgressImage.Parent!.Active);
        if (shown) Assert.Equal(fill, f.Hud.HoldProgressImage.FillAmount);
    }

    [Fact]
    public void The_delivery_timer_reads_minutes_and_seconds_and_hides_at_zero()
    {
        using var f = new HudFixture();
        f.Hud.UpdateDeliveryTimer(75f);
        Assert.Equal("Next Delivery:\n01:15", f.Hud.DeliveryTimerText.Text);
        Assert.True(f.Hud.DeliveryTimerText.Parent!.Active);

        f.Hud.UpdateDeliveryTimer(0f);
        Assert.False(f.Hud.DeliveryTimerText.Parent.Active);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_hint_honours_the_display_interact_message_preference(int preference, bool shown)
    {
        using var f = new HudFixture();
        // The preference is written before the hint is displayed, and a value of 0 keeps the hint
        // inactive.
        Preferences.Shared.SetInt(InteractMessage.PreferenceKey, preference);
        f.Hud.InteractMessage!.Display("Tap to pick up this box");

        Assert.Equal(shown, f.Hud.InteractMessage.Active);
    }

    [Fact]
    public void Escape_pauses_with_a_free_cursor_and_escape_again_resumes_with_it_locked()
    {
        using var f = new HudFixture();
        Assert.True(Input.CursorLocked);
        f.Input.Hold(Key.Escape);
        f.Step();
        Assert.True(f.Hud.PauseMenu.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Input.CursorLocked);

        // A frame with the key up is needed before holding it counts as a second press. The menu
        // still reads input while the time scale is 0, otherwise it could not be left.
        f.Input.Release(Key.Escape);
        f.Step();
        f.Input.Hold(Key.Escape);
        f.Step();
        Assert.False(f.Hud.PauseMenu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Input.CursorLocked);
    }

    [Fact]
    public void A_chat_bubble_lies_behind_the_hud_follows_its_speaker_and_leaves_after_its_time()
    {
        using var f = new HudFixture();
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        eye.AddComponent(new Camera());
        var speaker = new SceneObject("Shopper");
        speaker.Transform.Position = new Vector3(0, 0, 6);

        var bubble = f.Hud.ShowChatBubble("Too pricey!", speaker.Transform);
        f.Step();
        // The first child of the canvas root lies behind its later siblings, so the bubble cannot
        // cover the HUD.
        Assert.Same(bubble, f.Hud.Canvas.Root.Children[0]);
        Assert.True(bubble.Active);
        var before = bubble.AnchoredPosition;

        speaker.Transform.Position = new Vector3(1, 0, 6);
        f.Step();
        Assert.True(bubble.AnchoredPosition.X > before.X);
        // The speaker is now behind the camera, which hides the bubble but does not remove it.
        speaker.Transform.Position = new Vector3(0, 0, -6);
        f.Step();
        Assert.False(bubble.Active);

        // The speaker stays out of view, so this also shows that the bubble's time runs on while
        // it is hidden.
        f.StepFor(bubble.ShowTime);
        Assert.True(bubble.IsRemoved);
        Assert.Null(bubble.Parent);
        Assert.Empty(f.Hud.ChatBubbles);
    }

    [Theory]
    [InlineData(false, true)] // a wall between hides the bubble
    [InlineData(true, false)] // a shop window does not
    public void A_chat_bubble_hides_behind_a_wall_but_shows_through_glass(bool glass, bool hidden)
    {
        using var f = new HudFixture();
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        eye.AddComponent(new Camera());
        var pane = new SceneObject(glass ? "Window" : "Wall");
        // The pane stands at depth 3, halfway between the camera at the origin and the speaker at
        // 6.
        pane.Transform.Position = new Vector3(0, 1.5f, 3);
        var size = new Vector3(6, 3, 0.03f);
        // Wall and window share shape and collider, so the material's transparency is what decides
        // whether the bubble is blocked.
        pane.AddComponent(new MeshRenderer(MeshShapes.Box(size, "pane"), new Material { Transparent = glass }, isStatic: true));
        pane.AddComponent<Engine.Physics.BoxCollider>().Size = size;
        var speaker = new SceneObject("Shopper");
        // Lowering the speaker by BubbleHeight brings the point that far above it to height 0,
        // level with the camera.
        speaker.Transform.Position = new Vector3(0, -UIManager.BubbleHeight, 6);

        var bubble = f.Hud.ShowChatBubble("Lovely day!", speaker.Transform);
        f.Step(2);

        Assert.Equal(hidden, !bubble.Active);
    }

    [Fact]
    public void A_panel_toggled_twice_in_quick_succession_ends_at_its_shown_position_never_beyond()
    {
        using var f = new HudFixture();
        var panel = f.Hud.Canvas.Add(new UiElement("Mission").At(Anchor.TopLeft, new(40, 200), new(400, 200)));
        var toggle = f.Hud.Canvas.Add(new PanelToggle(panel, new Vector2(460, 0)));

        toggle.TogglePanel();
        // The second toggle comes while the panel is still sliding out, so it has to turn back
        // from a position in between.
        f.StepFor(0.15f);
        toggle.TogglePanel();
        // An overshoot would show only in passing, so the largest X is tracked over 60 frames as
        // well as the final position.
        var furthest = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            f.Step();
            furthest = MathF.Max(furthest, panel.AnchoredPosition.X);
        }

        Assert.Equal(new Vector2(40, 200), panel.AnchoredPosition);
        Assert.True(furthest <= 40f);
        Assert.True(toggle.IsPanelVisible);
        Assert.False(toggle.IsAnimating);
    }
}
