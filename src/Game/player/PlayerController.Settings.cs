using Quorrin.Tallybrook.Core.Settings;

namespace Quorrin.Tallybrook.Player;

// The player's own look: how fast the view turns, whether pushing the mouse away looks down, and how wide the view
// is. Read when the player starts and again whenever the settings window changes one of them.
public sealed partial class PlayerController
{
    private float lookFactor = 1f;
    private float tiltSign = 1f;

    /// <summary>The look speed times the player's sensitivity.</summary>
    public float EffectiveLookSpeed => LookSpeed * lookFactor;

    private void ApplyLookSettings()
    {
        lookFactor = GameSettings.LookSensitivity;
        tiltSign = GameSettings.IsLookInverted && !isMobileControl ? -1f : 1f;
        if (cameraRig is not null) cameraRig.FieldOfView = GameSettings.ViewAngle;
    }

    private void HandleSettingChanged(string key)
    {
        if (key is GameSettings.MouseSensitivity or GameSettings.InvertLook or GameSettings.FieldOfView) ApplyLookSettings();
    }

    protected override void OnDestroy() => GameSettings.OnChanged -= HandleSettingChanged;
}
