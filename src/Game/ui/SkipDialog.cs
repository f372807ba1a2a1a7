using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The offer to skip the rest of the night, on the HUD while the closed store waits for its opening time: the Z key
/// with keyboard and mouse, a button (on a panel that slides aside) with touch. Each showing skips at most once.
/// </summary>
public sealed partial class SkipDialog : Behaviour
{
    private Action? onSkip;
    private bool isMobileControl;
    private PlayerStateManager? stateManager;
    private bool lookedForPlayer;

    /// <summary>Builds the dialog, hidden, under <paramref name="root"/> (the HUD canvas's root).</summary>
    public SkipDialog(Engine.UI.UiElement root) => Build(root);

    public Key SkipKey { get; init; } = Key.Z;

    public bool IsShown => Panel.Active;

    protected override void Awake()
    {
        isMobileControl = HudControls.Configured == ControlMode.Mobile;
        KeyIcon.Active = !isMobileControl;
        KeyLabel.Text = $"<b>{KeyNames.Of(SkipKey)}</b>";
        if (isMobileControl) Caption.Fill(24, 0, 16, 0);
        SkipButton.Active = isMobileControl;
        PanelToggle.Active = isMobileControl;
        Panel.Active = false;
    }

    protected override void Update()
    {
        if (!IsShown || !Input.WasPressed(SkipKey)) return;
        if (AcceptsSkipKey(isMobileControl, IsShown, PlayerState)) SkipTheDay();
    }

    /// <summary>
    /// Whether the skip key skips: only with keyboard and mouse, only while the dialog is shown, and not while the
    /// player types, works a screen or has the game paused — a Z typed into a name must stay a letter.
    /// </summary>
    public static bool AcceptsSkipKey(bool isMobileControl, bool isShown, PlayerState state) =>
        !isMobileControl && isShown && state is not (PlayerState.Busy or PlayerState.Paused);

    public void Show(Action onSkip)
    {
        this.onSkip = onSkip;
        Panel.Active = true;
        if (!isMobileControl) return;
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipTheDay);
    }

    /// <summary>Hides the dialog and forgets its action, so a later key press or tap does nothing.</summary>
    public void Hide()
    {
        onSkip = null;
        Panel.Active = false;
    }

    private void SkipTheDay()
    {
        var skip = onSkip;
        onSkip = null;
        skip?.Invoke();
        PlayerSounds.Play(AudioID.Click);
        Hide();
    }

    private PlayerState PlayerState
    {
        get
        {
            if (!lookedForPlayer)
            {
                lookedForPlayer = true;
                stateManager = PlayerController.FindIn(SceneObject.Scene)?.StateManager;
                if (stateManager is null) DevLog.Warning("The skip dialog found no player in the scene; its key works in every state.");
            }
            return stateManager?.CurrentState ?? PlayerState.Free;
        }
    }
}
