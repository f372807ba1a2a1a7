/*
 * Checks that keys and typed text keep their one-frame and lasting states apart, that cursor
 * requests wait for the device's poll, and that control modes parse from words. The first two
 * tests run frames on a fixture and read the static facade; the last needs no loop.
 */
using Quorrin.Tallybrook.Engine.Input;
using InputFacade = Quorrin.Tallybrook.Engine.Input.Input;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

public sealed class KeyboardTests
{
    [Fact]
    public void Keys_are_pressed_for_one_frame_held_while_down_and_released_for_one_frame()
    {
        var f = new InputFixture(ControlMode.PC);
        f.Device.Hold(Key.Escape);
        f.Device.Type("ab");
        f.Frame();
        Assert.True(InputFacade.WasPressed(Key.Escape));
        Assert.True(InputFacade.AnyKeyPressed);
        Assert.Equal("ab", InputFacade.TypedText);

        // The key is not held again: it stays down until Release, while the press and the typed
        // text last one frame.
        f.Frame();
        Assert.True(InputFacade.IsDown(Key.Escape));
        Assert.False(InputFacade.WasPressed(Key.Escape));
        Assert.Equal("", InputFacade.TypedText);

        f.Device.Release(Key.Escape);
        f.Frame();
        Assert.True(InputFacade.WasReleased(Key.Escape));
        Assert.False(InputFacade.IsDown(Key.Escape));
    }

    [Fact]
    public void Cursor_requests_reach_the_device_at_the_next_poll()
    {
        var f = new InputFixture(ControlMode.PC);
        // Setting these only notes the wish. The device applies it when the next frame polls it,
        // so nothing has changed before Frame.
        InputFacade.CursorLocked = true;
        InputFacade.CursorVisible = false;
        Assert.False(f.Device.CursorLockApplied);
        f.Frame();
        Assert.True(f.Device.CursorLockApplied);
        Assert.False(f.Device.CursorVisibleApplied);
    }

    /// <summary>
    /// Case does not matter. An unknown word or null returns false and still leaves PC in the out
    /// value.
    /// </summary>
    [Theory]
    [InlineData("pc", true, ControlMode.PC)]
    [InlineData("Mobile", true, ControlMode.Mobile)]
    [InlineData("touch", false, ControlMode.PC)]
    [InlineData(null, false, ControlMode.PC)]
    public void Control_modes_parse_from_the_command_line_words(string? text, bool ok, ControlMode mode)
    {
        Assert.Equal(ok, ControlModes.TryParse(text, out var parsed));
        Assert.Equal(mode, parsed);
    }
}
