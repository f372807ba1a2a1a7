using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The player's states as a stack, so an activity can take the player over and hand them back without knowing
/// what came before. Each change of the current state sets the game's time scale (0 while paused) and the
/// crosshair (shown while walking: free, holding or moving).
/// </summary>
public sealed class PlayerStateManager(PlayerController? player)
{
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The player's states");
    private readonly Stack<PlayerState> stateStack = new();

    /// <summary>The player this stack belongs to; null for a stack made on its own (tests).</summary>
    public PlayerController? Player { get; } = player;

    public PlayerState CurrentState { get; private set; } = PlayerState.Free;

    /// <summary>States waiting under the current one.</summary>
    public int Depth => stateStack.Count;

    /// <summary>
    /// Makes <paramref name="newState"/> current, keeping the old one to return to. Pushing the current state does
    /// nothing, so an activity that pushes the state already current must not pop when it ends.
    /// </summary>
    public void PushState(PlayerState newState)
    {
        if (newState == CurrentState) return;
        stateStack.Push(CurrentState);
        CurrentState = newState;
        OnStateChanged();
    }

    /// <summary>Returns to the state under the current one; nothing when there is none.</summary>
    public void PopState()
    {
        if (!stateStack.TryPop(out var previous)) return;
        CurrentState = previous;
        OnStateChanged();
    }

    /// <summary>Forgets every state to return to; the current state stays.</summary>
    public void ClearAll() => stateStack.Clear();

    /// <summary>Whether the player walks and looks around in this state.</summary>
    public static bool CanWalk(PlayerState state) => state is PlayerState.Free or PlayerState.Holding or PlayerState.Moving;

    private void OnStateChanged()
    {
        Time.TimeScale = CurrentState == PlayerState.Paused ? 0f : 1f;
        // The crosshair brings the on-screen stick and the cursor lock with it.
        hud.Get()?.ToggleCrosshair(CanWalk(CurrentState));
    }
}
