using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The one-line hint under the crosshair that says what the focused object does. The HUD holds one per control
/// mode and uses the one of the configured mode. The player can turn hints off in the settings.
/// </summary>
public sealed class InteractMessage : UiElement
{
    /// <summary>The device preference: an integer, hints show while it is above 0 (default 1).</summary>
    public const string PreferenceKey = "Display Interact Message";

    private readonly Label label;

    public InteractMessage(ControlMode controlMode) : base($"Interact Message ({controlMode})")
    {
        ControlMode = controlMode;
        label = HudLook.BuildHint(this);
        Active = false;
    }

    /// <summary>The control mode this hint is meant for.</summary>
    public ControlMode ControlMode { get; }

    public string Text => label.Text;

    /// <summary>Shows <paramref name="message"/>, unless the player turned hints off.</summary>
    public void Display(string message)
    {
        if (Preferences.Shared.GetInt(PreferenceKey, 1) <= 0) return;
        label.Text = message;
        HudLook.FitPill(this, label);
        Active = true;
    }

    public void Hide() => Active = false;
}
