using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// What a key prompt and a touch button share: the action they stand for, the click event and the repeat
/// schedule of a held control, which starts at <see cref="InitialHoldInterval"/> and shortens by
/// <see cref="IntervalDecreaseRate"/> after each repeat down to <see cref="MinHoldInterval"/> (all seconds).
/// The HUD advances the active controls once a frame.
/// </summary>
public abstract class ActionControl : UiElement, IActionUI
{
    protected ActionControl(ActionType actionType, string name) : base(name)
    {
        ActionType = actionType;
        ResetHold();
    }

    public ActionType ActionType { get; }
    public UiEvent OnClick { get; } = new();

    /// <summary>Whether holding the control repeats the action.</summary>
    public bool AllowHold { get; init; }

    public float InitialHoldInterval { get; init; } = 0.5f;
    public float MinHoldInterval { get; init; } = 0.1f;
    public float IntervalDecreaseRate { get; init; } = 0.05f;

    public bool IsHolding { get; protected set; }
    public float HoldTimer { get; protected set; }
    public float CurrentHoldInterval { get; protected set; }

    public void SetActive(bool active)
    {
        Active = active;
        ResetHold();
    }

    /// <summary>One frame of the control's own algorithm; <paramref name="deltaTime"/> is scaled frame time.</summary>
    public abstract void Advance(float deltaTime);

    protected void StartHold()
    {
        IsHolding = true;
        HoldTimer = 0f;
        CurrentHoldInterval = InitialHoldInterval;
    }

    protected virtual void ResetHold()
    {
        IsHolding = false;
        HoldTimer = 0f;
        CurrentHoldInterval = InitialHoldInterval;
    }

    /// <summary>Adds frame time to a hold; true when a repeat is due (the timer then restarts on a shorter interval).</summary>
    protected bool HoldRepeatDue(float deltaTime, bool paused)
    {
        HoldTimer += deltaTime;
        if (HoldTimer < CurrentHoldInterval || paused) return false;
        HoldTimer = 0f;
        CurrentHoldInterval = MathF.Max(CurrentHoldInterval - IntervalDecreaseRate, MinHoldInterval);
        return true;
    }

    protected static bool GamePaused => Engine.Timing.Time.TimeScale < 1f;
}
