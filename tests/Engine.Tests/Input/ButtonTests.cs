/*
 * Checks named buttons through the static facade: on-screen ones in Mobile mode, and those bound
 * to the mouse and keyboard in PC mode. A touch is given to one owner when it goes down, either a
 * visible button under it, the interface or the look area, and the tests follow that owner until
 * the finger lifts. Each step scripts the device and runs a frame before it asserts, because
 * states such as WentDown, Clicked and Exited belong to single frames.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using InputFacade = Quorrin.Tallybrook.Engine.Input.Input;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

public sealed class ButtonTests
{
    /// <summary>
    /// Covers x 1100 to 1200 and y 500 to 600, so a touch at (1150, 550) hits its middle.
    /// </summary>
    private static readonly RectangleF InteractArea = new(1100, 500, 100, 100);

    [Fact]
    public void A_touch_button_goes_down_holds_and_clicks_on_release_over_it()
    {
        var f = new InputFixture(ControlMode.Mobile);
        var button = InputFacade.Touch.AddButton(ButtonNames.Interact, InteractArea);

        f.Device.TouchDown(new Vector2(1150, 550));
        f.Frame();
        Assert.True(button.WentDown);
        Assert.True(InputFacade.WasButtonPressed(ButtonNames.Interact));
        Assert.False(InputFacade.Touch.LookArea.IsHeld); // the button lies in the look half but takes the press

        // Still inside the area, so a small slip of the finger does not end the hold.
        f.Device.MovePointer(new Vector2(1160, 560));
        f.Frame(30);
        Assert.True(button.IsHeld);
        Assert.False(button.WentDown);
        // 30 frames at 1/60 s make 0.5 s: the frame of the press itself adds nothing.
        Assert.Equal(0.5f, button.HeldSeconds, 3);
        Assert.True(InputFacade.IsButtonDown(ButtonNames.Interact));
        Assert.False(InputFacade.WasButtonPressed(ButtonNames.Interact));

        f.Device.TouchUp();
        f.Frame();
        Assert.True(button.Clicked);
        Assert.False(button.IsHeld);
        Assert.True(InputFacade.WasButtonReleased(ButtonNames.Interact));

        f.Frame();
        Assert.False(button.Clicked);
    }

    [Fact]
    public void A_press_dragged_off_a_button_is_given_up_and_the_finger_touches_nothing_else()
    {
        var f = new InputFixture(ControlMode.Mobile);
        var button = InputFacade.Touch.AddButton("Throw", InteractArea);
        f.Device.TouchDown(new Vector2(1150, 550));
        f.Frame();

        // x = 900 is left of the area's edge at 1100, which ends the hold with Exited and without
        // a click.
        f.Device.MovePointer(new Vector2(900, 550));
        f.Frame();
        Assert.True(button.Exited);
        Assert.False(button.IsHeld);
        Assert.False(InputFacade.IsButtonDown("Throw"));

        // The finger now moves over the look half. LookX must stay 0, because a press that was
        // given up is not handed on to another control.
        f.Device.MovePointer(new Vector2(950, 500));
        f.Frame();
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));

        // Coming back over the button does not revive the press, so lifting the finger there is no
        // click.
        f.Device.MovePointer(new Vector2(1150, 550));
        f.Frame();
        f.Device.TouchUp();
        f.Frame();
        Assert.False(button.Clicked);
    }

    [Fact]
    public void Hidden_buttons_take_no_press_and_hiding_a_held_one_gives_it_up()
    {
        var f = new InputFixture(ControlMode.Mobile);
        var button = InputFacade.Touch.AddButton("Price", InteractArea);
        // Hidden before the press, the button lets the touch through to the look area beneath it.
        button.Visible = false;
        f.Device.TouchDown(new Vector2(1150, 550));
        f.Frame();
        Assert.False(button.IsHeld);
        Assert.True(InputFacade.Touch.LookArea.IsHeld);

        // The look area owns this touch until it ends, so the finger has to lift before a new
        // press can take the button.
        f.Device.TouchUp();
        f.Frame();
        button.Visible = true;
        f.Device.TouchDown(new Vector2(1150, 550));
        f.Frame();
        // Hiding takes effect at the next frame and ends the hold as dragging off does, with
        // Exited.
        button.Visible = false;
        f.Frame();
        Assert.True(button.Exited);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void In_PC_mode_Interact_is_the_left_button_and_Debug_Money_is_F9()
    {
        var f = new InputFixture(ControlMode.PC);
        // Both inputs are held in the same frame, and each must raise its own named button and be
        // read by the same calls as an on-screen one.
        f.Device.Hold(PointerButton.Left);
        f.Device.Hold(ButtonNames.DebugMoneyKey);
        f.Frame();
        Assert.True(InputFacade.WasButtonPressed(ButtonNames.Interact));
        Assert.True(InputFacade.WasButtonPressed(ButtonNames.DebugMoney));

        f.Frame();
        Assert.True(InputFacade.IsButtonDown(ButtonNames.Interact));
        Assert.False(InputFacade.WasButtonPressed(ButtonNames.Interact));

        f.Device.Release(PointerButton.Left);
        f.Frame();
        Assert.True(InputFacade.WasButtonReleased(ButtonNames.Interact));
    }

    [Fact]
    public void In_Mobile_mode_a_click_on_the_world_is_not_Interact()
    {
        var f = new InputFixture(ControlMode.Mobile);
        // A touch still counts as the left pointer button in the raw state, but in this mode that
        // alone does not raise Interact.
        f.Device.TouchDown(new Vector2(900, 300));
        f.Frame();
        Assert.True(InputFacade.WasPressed(PointerButton.Left));
        Assert.False(InputFacade.IsButtonDown(ButtonNames.Interact));
    }

    [Fact]
    public void Presses_over_the_interface_neither_look_nor_move()
    {
        var f = new InputFixture(ControlMode.Mobile);
        // The test is asked with a pointer position; here the top 100 px count as interface.
        InputFacade.Touch.IsOverInterface = p => p.Y < 100;
        f.Device.TouchDown(new Vector2(1000, 50));
        f.Frame();
        // 40 px sideways, still inside the strip. As a look drag it would read 40 × 0.1 × 1.5 = 6.
        f.Device.MovePointer(new Vector2(1040, 60));
        f.Frame();
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));
        Assert.False(InputFacade.Touch.LookArea.IsHeld);
    }
}
