/*
 * Pushes each state onto a fresh PlayerStateManager and checks that the crosshair and the cursor
 * lock change together, then pops it and checks that both come back.
 */
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Game.Tests.UI;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class PlayerStateCrosshairTests : IDisposable
{
    private readonly HudFixture hud = new();

    public void Dispose() => hud.Dispose();

    [Theory]
    [InlineData(PlayerState.Holding, true)]
    [InlineData(PlayerState.Moving, true)]
    [InlineData(PlayerState.Working, false)]
    [InlineData(PlayerState.Busy, false)]
    [InlineData(PlayerState.Paused, false)]
    public void The_crosshair_and_the_held_cursor_show_only_while_walking(PlayerState state, bool walking)
    {
        var states = new PlayerStateManager(null);
        states.PushState(state);
        Assert.Equal((walking, walking), (hud.Hud.Crosshair.Active, Input.CursorLocked));
        states.PopState();
        // The single pop empties the stack and returns to Free, which counts as walking too.
        Assert.Equal((true, true), (hud.Hud.Crosshair.Active, Input.CursorLocked));
    }
}
