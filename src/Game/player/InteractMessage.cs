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

    /// <summary>Hints worded for a tap; on the desktop the tap is a left click, whose key cap they show.</summary>
    public const string TapWording = "Tap to";
    public const string ClickCapName = "LMB";
    private const float CapGap = 10f;

    private readonly Label label;
    private readonly UiElement? clickCap;

    public InteractMessage(ControlMode controlMode) : base($"Interact Message ({controlMode})")
    {
        ControlMode = controlMode;
        label = HudLook.BuildHint(this);
        if (controlMode == ControlMode.PC)
        {
            (clickCap, _) = HudLook.KeyCap(this, ClickCapName, new(CapGap, 0));
            clickCap.Active = false;
        }
        Active = false;
    }

    /// <summary>Whether the click's key cap shows beside the text.</summary>
    public bool ShowsClickCap => clickCap is { Active: true };

    /// <summary>The control mode this hint is meant for.</summary>
    public ControlMode ControlMode { get; }

    public string Text => label.Text;

    /// <summary>How far right of the crosshair a hint shown beside its object sits, in canvas units.</summary>
    public const float BesideOffset = 300f;

    private System.Numerics.Vector2? home;

    /// <summary>Whether the hint sits beside the crosshair rather than under it.</summary>
    public bool IsBeside { get; private set; }

    /// <summary>
    /// Shows <paramref name="message"/> to the right of the crosshair, level with it, for an object whose own lettering
    /// the hint would cover from below (the open/closed sign).
    /// </summary>
    public void DisplayBeside(string message)
    {
        Display(message);
        home ??= AnchoredPosition;
        IsBeside = true;
        // Left-aligned at the offset, so a longer hint grows away from the crosshair.
        AnchoredPosition = new System.Numerics.Vector2(BesideOffset + SizeDelta.X / 2, 0);
    }

    /// <summary>Shows <paramref name="message"/>, unless the player turned hints off.</summary>
    public void Display(string message)
    {
        if (home is { } under && IsBeside)
        {
            AnchoredPosition = under;
            IsBeside = false;
        }
        if (Preferences.Shared.GetInt(PreferenceKey, 1) <= 0) return;
        label.Text = message;
        var cap = clickCap is not null && message.StartsWith(TapWording, StringComparison.Ordinal) ? clickCap : null;
        if (clickCap is not null) clickCap.Active = cap is not null;
        var capRoom = cap is null ? 0f : cap.SizeDelta.X + CapGap;
        label.Fill(HudStyle.PillPadding + capRoom, 0, HudStyle.PillPadding, 0);
        HudLook.FitPill(this, label);
        SizeDelta += new System.Numerics.Vector2(capRoom, 0);
        Active = true;
    }

    public void Hide() => Active = false;
}
