using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The pause menu: a veil over the store with a "Paused" panel and Resume. For now it only pauses and resumes;
/// saving and leaving for the menu join it later. How the game is paused is a seam: until the player's state
/// stack takes it over (pushing and popping the Paused state), it stops game time itself and frees the cursor.
/// </summary>
public sealed class PauseMenu : UiElement
{
    private bool crosshairBeforePause;
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The pause menu");

    public PauseMenu() : base("Pause Menu")
    {
        this.Fill();
        var veil = Add(new Backdrop("Veil", new Color(0.02f, 0.03f, 0.05f, 0.6f)));
        var panel = veil.Add(new UiElement("Panel").At(Anchor.Centre, System.Numerics.Vector2.Zero, new(520, 300)));
        veil.MainPanel = panel;
        HudLook.Panel(panel, HudStyle.PanelSolid, 22);
        panel.Add(new Label("<b>Paused</b>", 52) { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 40), new(480, 70)));
        panel.Add(new Label("The store waits for you.", HudStyle.SmallSize) { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 112), new(480, 36)));
        ResumeButton = panel.Add(new Button("Resume", "Resume", 30, HudStyle.Accent) { CornerRadius = 16 }.At(Anchor.Bottom, new(0, -44), new(280, 72)));
        ResumeButton.Label!.Color = HudStyle.KeyText;
        ResumeButton.OnClick.AddListener(() =>
        {
            PlayerSounds.Play(AudioID.Click);
            Close();
        });
        PauseGame = StopTime;
        ResumeGame = RestartTime;
        Active = false;
    }

    public Button ResumeButton { get; }

    public bool IsOpen => Active;

    /// <summary>Stops the game for the menu; replaced by the player's state stack once it exists.</summary>
    public Action PauseGame { get; set; }

    /// <summary>Lets the game run on after the menu; replaced with <see cref="PauseGame"/>.</summary>
    public Action ResumeGame { get; set; }

    public void Open()
    {
        if (IsOpen) return;
        Active = true;
        SetAsLastSibling();
        PauseGame();
    }

    public void Close()
    {
        if (!IsOpen) return;
        Active = false;
        ResumeGame();
    }

    // Stand-ins for the Paused state: time stops, and the crosshair (with the locked cursor) gives way to a free pointer.
    private void StopTime()
    {
        crosshairBeforePause = hud.Get()?.Crosshair.Active ?? false;
        Time.TimeScale = 0f;
        hud.Get()?.ToggleCrosshair(false);
    }

    private void RestartTime()
    {
        Time.TimeScale = 1f;
        hud.Get()?.ToggleCrosshair(crosshairBeforePause);
    }
}
