using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Shows or hides the control of <paramref name="actionType"/> and makes <paramref name="action"/> its only
    /// listener (none when null), so the control always runs the most recently given action. A hidden control
    /// keeps its binding.
    /// </summary>
    public void ToggleActionUI(ActionType actionType, bool active, Action? action = null)
    {
        var control = actionUIs.FirstOrDefault(c => c.ActionType == actionType);
        if (control is null)
        {
            DevLog.Error($"The HUD has no {(IsMobileControl ? "button" : "prompt")} for the {actionType} action.");
            return;
        }
        control.SetActive(active);
        control.OnClick.RemoveAllListeners();
        if (action is not null) control.OnClick.AddListener(action);
    }

    /// <summary>Shows the on-screen Interact button (Mobile only) or hides it.</summary>
    /// Never behind the till or at the computer, where it would cover the drawer and the terminal.
    public void ToggleInteractButton(bool active) => InteractButton.Active = active && IsMobileControl && Crosshair.Active;

    /// <summary>
    /// Shows or hides the crosshair with the stick. On PC the cursor is hidden and locked while the crosshair shows
    /// and free otherwise, so menus and editors can be clicked.
    /// </summary>
    public void ToggleCrosshair(bool active)
    {
        Crosshair.Active = active;
        Joystick.Active = active && IsMobileControl;
        if (!active) InteractButton.Active = false;
        Input.Touch.Stick.Enabled = active;
        if (IsMobileControl) return;
        Input.CursorLocked = active;
        Input.CursorVisible = !active;
    }

    private void SyncTouchControls()
    {
        if (!IsMobileControl) return;
        InteractButton.Touch.Sync();
        PauseButton?.Touch.Sync();
        foreach (var control in actionUIs)
            if (control is ActionButton button) button.Touch.Sync();
        Joystick.PlaceStick();
    }
}
