using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The touch form of an action: a round on-screen button. A tap fires when the finger is lifted on it; a finger
/// that slides off first gives the press up without firing. When holding is allowed, a long press fires after
/// the first hold interval and then faster, and the final release does not fire again.
/// </summary>
public sealed class ActionButton : ActionControl
{
    private readonly Engine.UI.Image face;

    public ActionButton(ActionType actionType, string caption) : base(actionType, $"{actionType} Button")
    {
        Caption = caption;
        Touch = new TouchLink(this, $"Action {actionType}");
        face = HudLook.BuildActionButton(this, caption);
    }

    public string Caption { get; }

    /// <summary>Whether the current press may still fire on release: a hold repeat uses it up.</summary>
    public bool IsClicked { get; private set; }

    public TouchLink Touch { get; }

    public override void Advance(float deltaTime)
    {
        if (Touch.Button is not { } button) return;
        face.Color = button.IsHeld ? HudStyle.ButtonHeld : HudStyle.PanelSolid;
        if (button.WentDown)
        {
            IsClicked = true;
            StartHold();
        }
        if (button.Clicked)
        {
            var fire = IsClicked;
            ResetHold();
            if (fire) OnClick.Invoke();
        }
        else if (button.Exited) ResetHold();

        if (IsHolding && AllowHold && HoldRepeatDue(deltaTime, paused: false))
        {
            IsClicked = false;
            OnClick.Invoke();
        }
    }

    protected override void ResetHold()
    {
        base.ResetHold();
        IsClicked = false;
    }
}
