using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The pause menu over the store: Resume, Save (a "Game saved" flash that runs in real time, the game being
/// paused), Settings (the settings window on top), Main Menu (saves at once and fades out to the menu) and Quit to
/// desktop (saves, then quits). Opening pauses the game through the player's state; closing is refused while the
/// settings window is open or the way out has begun. A tap beside the panel closes it.
/// </summary>
public sealed class PauseMenu : UiElement
{
    public const string SavedCaption = "Game saved!";
    public const int MenuSceneIndex = 1;
    public static readonly Vector2 DefaultPosition = new(0, -30);

    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The pause menu");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The pause menu's Save");
    private bool crosshairBeforePause;
    private Tween? saveMessageSequence;

    public PauseMenu() : base("Pause Menu")
    {
        this.Fill();
        var veil = Add(new Backdrop("Veil", MenuLook.Veil).Fill());
        MainPanel = veil.Add(new UiElement("Main Panel").At(Anchor.Centre, DefaultPosition, new(560, 650)));
        veil.MainPanel = MainPanel;
        veil.OnClickOutside.AddListener(Close);
        MainPanel.Add(new Engine.UI.Image("Panel", MenuLook.WindowColor) { CornerRadius = 24, HitTarget = true }.Fill());
        MainPanel.Add(new Label("<b>Paused</b>", 52, "Title") { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 34), new(500, 70)));

        var size = new Vector2(380, 72);
        ResumeButton = MenuLook.Button(MainPanel, "Resume", "Resume", Anchor.Top, new(0, 130), size, HudStyle.Accent, 32);
        ResumeButton.Label!.Color = HudStyle.KeyText;
        SaveButton = MenuLook.Button(MainPanel, "Save", "Save", Anchor.Top, new(0, 220), size, fontSize: 32);
        SettingsButton = MenuLook.Button(MainPanel, "Settings", "Settings", Anchor.Top, new(0, 310), size, fontSize: 32);
        MenuButton = MenuLook.Button(MainPanel, "Main Menu", "Main Menu", Anchor.Top, new(0, 400), size, fontSize: 32);
        QuitButton = MenuLook.Button(MainPanel, "Quit", "Quit to Desktop", Anchor.Top, new(0, 490), size, MenuLook.Danger, 32);
        SaveMessage = MainPanel.Add(new Label(SavedCaption, HudStyle.BodySize, "Save Message") { Color = new Color(0.55f, 0.95f, 0.6f), Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Bottom, new(0, -28), new(500, 50)));
        SaveMessage.Alpha = 0f;

        ResumeButton.OnClick.AddListener(Close);
        SaveButton.OnClick.AddListener(() => Save());
        SettingsButton.OnClick.AddListener(() => SettingsWindow?.Toggle());
        MenuButton.OnClick.AddListener(ReturnToMenu);
        QuitButton.OnClick.AddListener(QuitToDesktop);
        PauseGame = StopTime;
        ResumeGame = RestartTime;
        Active = false;
    }

    public UiElement MainPanel { get; }
    public Button ResumeButton { get; }
    public Button SaveButton { get; }
    public Button SettingsButton { get; }
    public Button MenuButton { get; }
    public Button QuitButton { get; }
    public Label SaveMessage { get; }

    /// <summary>The store's settings window, opened over the menu.</summary>
    public SettingsWindow? SettingsWindow { get; set; }

    /// <summary>The scene's fader, for the way out to the menu.</summary>
    public ScreenFader? ScreenFader { get; set; }

    public bool IsOpen => Active;

    /// <summary>From the Main Menu button until the menu scene is in.</summary>
    public bool IsLoadingMainMenu { get; private set; }

    /// <summary>Stops the game for the menu: the player controller replaces it with pushing the Paused state.</summary>
    public Action PauseGame { get; set; }

    /// <summary>Lets the game run on after the menu; replaced with <see cref="PauseGame"/>.</summary>
    public Action ResumeGame { get; set; }

    public void Open()
    {
        if (IsOpen) return;
        Active = true;
        SetAsLastSibling();
        PauseGame();
        MenuLook.Click();
    }

    /// <summary>Resumes, unless the settings window is open over the menu or the way out has begun.</summary>
    public void Close()
    {
        if (!IsOpen || SettingsWindow is { IsOpen: true } || IsLoadingMainMenu) return;
        Active = false;
        ResumeGame();
        MenuLook.Click();
    }

    /// <summary>Saves the game and flashes the caption (unless it is still showing from the last save).</summary>
    public bool Save()
    {
        var saved = data.Get()?.SaveGameData() ?? false;
        MenuLook.Click();
        if (saved && saveMessageSequence is not { IsActive: true }) saveMessageSequence = FlashSaveMessage();
        return saved;
    }

    private Tween FlashSaveMessage()
    {
        var flash = Tweens.Sequence();
        flash.Append(Tweens.To(() => SaveMessage.Alpha, a => SaveMessage.Alpha = a, 1f, 0.5f).WithTarget(SaveMessage));
        flash.AppendInterval(0.5f);
        flash.Append(Tweens.To(() => SaveMessage.Alpha, a => SaveMessage.Alpha = a, 0f, 0.5f).WithTarget(SaveMessage));
        return flash.WithTarget(SaveMessage).InRealTime();
    }

    /// <summary>Saves at once, fades out and loads the menu; once it has begun the pause menu stays until the menu is in.</summary>
    public void ReturnToMenu()
    {
        if (IsLoadingMainMenu) return;
        IsLoadingMainMenu = true;
        if (hud.Get() is { } ui) ui.StartSequence(LoadMenu());
    }

    private IEnumerator LoadMenu()
    {
        var fade = ScreenFader?.FadeIn(1f);
        if (ScreenFader is null) DevLog.Warning("The store has no screen fader; the menu opens without the fade.");
        // Saved at once, not after the fade: the player may just have saved, and what they did since counts too.
        data.Get()?.SaveGameData();
        MenuLook.Click();
        if (fade is not null) yield return fade;
        var load = GameLoop.Current.Scenes.LoadSceneAsync(MenuSceneIndex);
        while (load.Progress < 0.9f) yield return new WaitForEndOfFrame();
        Time.TimeScale = 1f;
        Tweens.KillAll();
        load.AllowSceneActivation = true;
        yield return load;
        IsLoadingMainMenu = false;
    }

    /// <summary>Saves the game, then ends it.</summary>
    public void QuitToDesktop()
    {
        MenuLook.Click();
        data.Get()?.SaveGameData();
        GameLoop.Current.RequestQuit();
    }

    // Without a player (a HUD on its own) the menu stops game time itself and frees the cursor from the crosshair.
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
