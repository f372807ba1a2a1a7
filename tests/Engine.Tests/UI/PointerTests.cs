/*
 * Drives pointer input through UiSystem and checks which element receives it. The tests place
 * elements on one or more canvases, then either ask HitTest directly or send moves and clicks
 * through UiFixture and look at what the listeners noted. A click is a sequence of pointer
 * readings, so what an element hears depends on the readings before it.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

public sealed class PointerTests
{
    [Fact]
    public void The_topmost_element_is_hit_first_and_pass_through_flags_are_honoured()
    {
        var ui = new UiFixture();
        var back = ui.Canvas.Add(new Image("Back").At(Anchor.TopLeft, Vector2.Zero, new(400, 400)));
        var front = ui.Canvas.Add(new Image("Front").At(Anchor.TopLeft, new(100, 100), new(200, 200)));
        var child = back.Add(new Image("Child of back").At(Anchor.TopLeft, new(150, 150), new(50, 50)));
        ui.Layout();
        // Siblings added later lie on top, and front also covers back's child, since a whole
        // subtree is above or below its sibling.
        Assert.Same(front, ui.System.HitTest(new(160, 160)));
        Assert.Same(back, ui.System.HitTest(new(50, 50)));

        front.SetAsFirstSibling();
        Assert.Same(child, ui.System.HitTest(new(160, 160)));
        Assert.Same(back, ui.System.HitTest(new(250, 250)));

        // BlocksInput takes the whole subtree out of the hit test: the child lies over (160, 160)
        // too, yet front is hit.
        back.BlocksInput = false;
        Assert.Same(front, ui.System.HitTest(new(160, 160)));
        front.Active = false;
        Assert.Null(ui.System.HitTest(new(160, 160)));
        front.Active = true;
        // HitTarget takes out the element itself, and back still lets input through, so nothing is
        // left to hit.
        front.HitTarget = false;
        Assert.Null(ui.System.HitTest(new(160, 160)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_and_the_world_sees_no_pointer_under_it()
    {
        var ui = new UiFixture();
        var low = ui.Canvas.Add(new Button("Low").At(Anchor.TopLeft, Vector2.Zero, new(300, 300)));
        var dialog = ui.NewCanvas("Dialog", 10);
        var high = dialog.Add(new Image("High").At(Anchor.TopLeft, Vector2.Zero, new(100, 100)));
        var clicks = 0;
        low.OnClick.AddListener(() => clicks++);
        // The plain image has no listener, yet it lies over the button and so keeps the click from
        // it.
        ui.Click(50, 50);
        Assert.True(ui.System.IsPointerOverUi);
        Assert.Same(high, ui.System.ElementUnderPointer);
        Assert.Equal(0, clicks);
        ui.Click(200, 200);
        Assert.Equal(1, clicks);
        ui.Move(1000, 1000);
        Assert.False(ui.System.IsPointerOverUi);

        dialog.SceneObject.SetActive(false);
        ui.Click(50, 50);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_button_and_held_buttons_hear_down_up_and_exit()
    {
        var ui = new UiFixture(1280, 720);
        var button = ui.Canvas.Add(new Button("Hold", "Hold").At(Anchor.TopLeft, Vector2.Zero, new(300, 150)));
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        button.OnPress.AddListener(() => log.Add("down"));
        button.OnRelease.AddListener(() => log.Add("up"));
        button.OnExit.AddListener(() => log.Add("exit"));

        ui.Click(100, 50); // (150, 75) in canvas units at two thirds scale
        Assert.Equal(["down", "up", "click"], log);
        Assert.Equal(SelectionState.Hover, button.State);

        log.Clear();
        ui.Press(100, 50);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The pointer leaves while held, so exit comes before up. The release still reaches the
        // pressed button, but away from it, so no click follows.
        ui.Move(600, 600, down: true);
        ui.Move(600, 600);
        Assert.Equal(["down", "exit", "up"], log);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void A_group_that_is_not_interactable_blocks_the_pointer_but_does_not_click()
    {
        var ui = new UiFixture();
        var panel = ui.Canvas.Add(new Image("Panel").At(Anchor.TopLeft, Vector2.Zero, new(500, 500)));
        var button = panel.Add(new Button("OK").At(Anchor.TopLeft, Vector2.Zero, new(200, 100)));
        var behind = ui.NewCanvas("Behind", -1).Add(new Button("Behind").At(Anchor.TopLeft, Vector2.Zero, new(200, 100)));
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("ok"));
        behind.OnClick.AddListener(() => clicks.Add("behind"));

        panel.Interactable = false;
        // The button inherits the panel's flag, yet stays in the hit test, so the click is
        // swallowed instead of reaching the button behind.
        ui.Click(50, 50);
        Assert.Empty(clicks);
        Assert.True(ui.System.IsPointerOverUi);
        Assert.Equal(SelectionState.Disabled, button.State);
        // A click made from code is refused as well.
        button.Click();
        Assert.Empty(clicks);

        panel.Interactable = true;
        // The button is now passed over even though it is interactable again.
        panel.BlocksInput = false;
        ui.Click(50, 50);
        Assert.Equal(["behind"], clicks);
    }

    [Fact]
    public void A_backdrop_tells_clicks_on_its_panel_from_clicks_outside()
    {
        var ui = new UiFixture();
        var backdrop = ui.Canvas.Add(new Backdrop("Veil", new Color(0, 0, 0, 0.9f)));
        var panel = backdrop.Add(new Image("Window").At(Anchor.Centre, Vector2.Zero, new(800, 600)));
        var close = panel.Add(new Button("Close").At(Anchor.TopRight, Vector2.Zero, new(60, 60)));
        backdrop.MainPanel = panel;
        var log = new List<string>();
        backdrop.OnClickInside.AddListener(() => log.Add("inside"));
        backdrop.OnClickOutside.AddListener(() => log.Add("outside"));
        close.OnClick.AddListener(() => log.Add("close"));

        ui.Click(960, 540);
        ui.Click(100, 100);
        // The centred panel spans x 560 to 1360 and y 240 to 840, so this is the middle of the 60
        // × 60 close button. The button takes the click itself, and the backdrop reports nothing
        // for it.
        ui.Click(1360 - 30, 240 + 30);
        Assert.Equal(["inside", "outside", "close"], log);
    }
}
