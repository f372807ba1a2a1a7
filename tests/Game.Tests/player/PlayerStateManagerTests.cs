/*
 * Exercises the stack of player states: what a push or pop does to the current state and depth,
 * and how Paused governs the static time scale. The harness surrounds each test and is disposed
 * after it.
 */
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class PlayerStateManagerTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 3);
    private readonly PlayerStateManager states = new(null);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Pushing_the_current_state_is_ignored_so_one_pop_returns_to_the_state_before()
    {
        states.PushState(PlayerState.Free);
        Assert.Equal((PlayerState.Free, 0), (states.CurrentState, states.Depth));

        states.PushState(PlayerState.Holding);
        states.PushState(PlayerState.Busy);
        states.PushState(PlayerState.Busy);
        // Holding makes the depth 1 and the first Busy makes it 2; the repeated Busy adds nothing.
        Assert.Equal((PlayerState.Busy, 2), (states.CurrentState, states.Depth));

        states.PopState();
        Assert.Equal(PlayerState.Holding, states.CurrentState);
        states.PopState();
        // One pop more than there were pushes: the stack is already empty, so Free must stay.
        states.PopState();
        Assert.Equal((PlayerState.Free, 0), (states.CurrentState, states.Depth));
    }

    [Fact]
    public void Clearing_forgets_the_way_back_but_keeps_the_current_state()
    {
        states.PushState(PlayerState.Working);
        states.PushState(PlayerState.Busy);
        states.ClearAll();
        // After ClearAll nothing is left to return to, so this pop leaves Busy in place.
        states.PopState();
        Assert.Equal((PlayerState.Busy, 0), (states.CurrentState, states.Depth));
    }

    [Fact]
    public void Pausing_stops_game_time_and_leaving_the_pause_restores_it()
    {
        states.PushState(PlayerState.Busy);
        Assert.Equal(1f, Time.TimeScale);
        states.PushState(PlayerState.Paused);
        Assert.Equal(0f, Time.TimeScale);
        states.PopState();
        Assert.Equal((PlayerState.Busy, 1f), (states.CurrentState, Time.TimeScale));
    }
}
