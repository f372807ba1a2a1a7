/*
 * Checks how the static input facade turns held keys, mouse motion and touches into the named
 * axes, in PC and Mobile control modes. Each test builds an InputFixture, scripts its device, runs
 * a frame and then reads the facade, so a scripted change is read only after the Frame call that
 * follows it. The facade is static, which is why the fixture comes first: its loop and device are
 * what the facade then answers for. Positions are in pixels of a 1280×720 screen with y growing
 * downwards, while the axes count upwards as positive.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using InputFacade = Quorrin.Tallybrook.Engine.Input.Input;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

public sealed class AxisTests
{
    /// <summary>
    /// Opposite keys cancel (A with D gives 0) and two keys for one direction do not add up (D with
    /// Right gives 1, not 2). W with Left shows that the two axes do not disturb each other.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.Left }, -1f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void Movement_keys_give_minus_one_to_one_in_both_modes(Key[] held, float horizontal, float vertical)
    {
        foreach (var mode in new[] { ControlMode.PC, ControlMode.Mobile })
        {
            // Nothing releases the held keys, so each mode needs a device of its own.
            var f = new InputFixture(mode);
            foreach (var k in held) f.Device.Hold(k);
            f.Frame();
            Assert.Equal(horizontal, InputFacade.Axis(AxisNames.Horizontal));
            Assert.Equal(vertical, InputFacade.Axis(AxisNames.Vertical));
        }
    }

    [Fact]
    public void Mouse_motion_is_a_tenth_per_pixel_upwards_positive_and_lasts_one_frame()
    {
        var f = new InputFixture(ControlMode.PC);
        // The y of -20 is a motion up the screen, so MouseY reads 20 × 0.1 = 2 with its sign
        // turned, and MouseX 10 × 0.1 = 1.
        f.Device.MoveMouse(new Vector2(10, -20));
        f.Frame();
        Assert.Equal(1f, InputFacade.Axis(AxisNames.MouseX), 5);
        Assert.Equal(2f, InputFacade.Axis(AxisNames.MouseY), 5);
        Assert.Equal(1f, InputFacade.Axis(AxisNames.LookX), 5);
        Assert.Equal(2f, InputFacade.Axis(AxisNames.LookY), 5);

        // No motion is scripted for this frame. The axes must drop to 0, or one flick of the mouse
        // would keep turning the view.
        f.Frame();
        Assert.Equal(0f, InputFacade.Axis(AxisNames.MouseX));
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookY));
    }

    [Fact]
    public void Mobile_stick_drag_feeds_movement_and_stops_at_full_deflection()
    {
        var f = new InputFixture(ControlMode.Mobile);
        var stick = InputFacade.Touch.Stick;
        f.Frame();
        // The centre lies two radii in from the left and bottom edges: 2 × 72 = 144, and 720 - 144
        // = 576.
        Assert.Equal(new Vector2(144, 576), stick.Centre); // bottom left, radius a tenth of 720
        Assert.Equal(72f, stick.Radius);

        f.Device.TouchDown(stick.Centre);
        f.Frame();
        Assert.True(stick.IsHeld);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.Horizontal));

        // Half the radius of 72 px each way gives 0.5 on both axes; the y of -36 is upwards on
        // screen and so positive.
        f.Device.MovePointer(stick.Centre + new Vector2(36, -36));
        f.Frame();
        Assert.Equal(0.5f, InputFacade.Axis(AxisNames.Horizontal), 5);
        Assert.Equal(0.5f, InputFacade.Axis(AxisNames.Vertical), 5);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));

        // Far past the rim, and across into the look half: still the stick, at length 1.
        f.Device.MovePointer(stick.Centre + new Vector2(900, 0));
        // Unclamped, 900 / 72 would read 12.5. The finger is now at x = 1044, yet the touch stays
        // with the control that took it when it went down.
        f.Frame();
        Assert.Equal(1f, InputFacade.Axis(AxisNames.Horizontal), 5);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));

        f.Device.TouchUp();
        // Letting go recentres the stick, so movement ends with the touch.
        f.Frame();
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.Horizontal));
    }

    [Fact]
    public void Mobile_look_drag_is_scaled_to_a_1080_pixel_screen_and_the_press_itself_does_not_turn()
    {
        var f = new InputFixture(ControlMode.Mobile);
        f.Device.TouchDown(new Vector2(1000, 300));
        f.Frame();
        Assert.True(InputFacade.Touch.LookArea.IsHeld);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));

        f.Device.MovePointer(new Vector2(1020, 310));
        f.Frame();
        Assert.Equal(3f, InputFacade.Axis(AxisNames.LookX), 4);   // 20 px × 0.1 × 1080 / 720
        // The finger went 10 px down, hence -(10 × 0.1 × 1.5).
        Assert.Equal(-1.5f, InputFacade.Axis(AxisNames.LookY), 4);
        Assert.Equal(0f, InputFacade.Axis(AxisNames.Horizontal));

        // The finger is still down but has not moved. Looking follows motion, so it reads 0 here,
        // where a stick held off its centre would go on reading its deflection.
        f.Frame();
        Assert.Equal(0f, InputFacade.Axis(AxisNames.LookX));
    }

    [Theory]
    [InlineData(100, 100, false)]   // top left, far from the stick: looks
    [InlineData(330, 600, false)]   // beside the stick but outside its zone: looks
    [InlineData(235, 560, true)]    // just off the stick's base, inside its zone: the stick
    public void Mobile_a_press_takes_the_stick_only_on_or_near_it_and_looks_anywhere_else(float x, float y, bool stick)
    {
        var f = new InputFixture(ControlMode.Mobile);
        var touch = InputFacade.Touch;
        var centre = new Vector2(160, 560);
        // The base has a radius of 60 and the zone is a square from (80, 480) to (240, 640). The
        // point (235, 560) is 75 px from the centre, so it is off the base but in the zone; (330,
        // 600) is outside both.
        touch.Stick.Place(centre, 60, Engine.Rendering.RectangleF.FromEdges(centre.X - 80, centre.Y - 80, centre.X + 80, centre.Y + 80));
        // The placement must outlast this frame, since the cases are measured from (160, 560) and
        // not from the default centre.
        f.Frame();
        f.Device.TouchDown(new Vector2(x, y));
        f.Frame();
        Assert.Equal(stick, touch.Stick.IsHeld);
        // Exactly one of the two controls owns the press.
        Assert.Equal(!stick, touch.LookArea.IsHeld);
    }

    [Fact]
    public void On_screen_controls_are_idle_in_PC_mode()
    {
        var f = new InputFixture(ControlMode.PC);
        var stick = InputFacade.Touch.Stick;
        f.Frame();
        f.Device.TouchDown(stick.Centre);
        f.Frame();
        // In Mobile mode 72 px to the right would be full deflection, so a stick that still
        // listened would show up as 1.
        f.Device.MovePointer(stick.Centre + new Vector2(72, 0));
        f.Frame();
        Assert.Equal(0f, InputFacade.Axis(AxisNames.Horizontal));
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void An_unknown_axis_or_button_name_says_which_names_exist()
    {
        // Built only for its effect on the static facade. No frame runs, so the check of names
        // does not depend on one.
        _ = new InputFixture(ControlMode.PC);
        var axis = Assert.Throws<ArgumentException>(() => InputFacade.Axis("Jump"));
        Assert.Contains("\"Horizontal\"", axis.Message);
        var button = Assert.Throws<ArgumentException>(() => InputFacade.IsButtonDown("Jump"));
        Assert.Contains("\"Interact\"", button.Message);
    }
}
