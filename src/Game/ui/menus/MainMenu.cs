using System.Collections;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The menu scene's hub (a scene singleton): Continue (the slot played last, while it holds a readable game), the
/// saved-games window, settings, the two links and Quit. Starting a game fades to black and then loads the store,
/// which plays the slot stored under "Slot".
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const int StoreSceneIndex = 2;
    private bool starting;
    private readonly Needed<AudioManager> audio = new(static () => AudioManager.Instance, "The main menu's music");

    public static MainMenu? Instance { get; private set; }

    public required SavedGamesWindow SavedGamesWindow { get; init; }
    public required SettingsWindow SettingsWindow { get; init; }
    public required ScreenFader ScreenFader { get; init; }
    public required Button ContinueButton { get; init; }
    public required Engine.UI.Label ContinueCaption { get; init; }

    /// <summary>The menu's column and the holder of the buttons under Continue, which close up while Continue is hidden.</summary>
    public UiElement? Column { get; init; }
    public UiElement? ButtonsBelowContinue { get; init; }
    public float ContinueRoom { get; init; }
    private float? fullColumnHeight;

    /// <summary>The store page and the privacy policy, from the game's service settings.</summary>
    public string StorePageAddress { get; init; } = "";
    public string PrivacyPolicyAddress { get; init; } = "";

    /// <summary>Opens an address in the player's browser (tests watch it instead).</summary>
    public Func<string, bool> OpenAddress { get; init; } = Browser.Open;

    /// <summary>Whether the store is on its way in (the fade has begun).</summary>
    public bool IsStarting => starting;

    protected override void Awake()
    {
        Instance = this;
        InterfaceHost.Attach(GameLoop.Current);
        SavedGamesWindow.StartAt = StartAt;
    }

    protected override void Start()
    {
        audio.Get()?.PlayBGMQueue(true);
        RefreshContinue();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The slot Continue plays: the one stored under "Slot", while its file holds a game this build reads.</summary>
    public static (int Slot, GameData? Game) LastPlayed()
    {
        var slot = Preferences.Shared.GetInt(DataManager.SlotPreference, 1);
        if (slot < 1) return (0, null);
        return (slot, SaveSystem.LoadData(SaveSystem.SlotFileName(slot)).Data);
    }

    public void RefreshContinue()
    {
        var (slot, game) = LastPlayed();
        ContinueButton.Active = game is not null;
        CloseUpBelowContinue(game is null);
        // The name is the player's own text: the caption label shows it as typed.
        if (game is not null) ContinueCaption.Text = $"Slot {slot}: {game.StoreName}";
    }

    private void CloseUpBelowContinue(bool closed)
    {
        if (Column is null || ButtonsBelowContinue is null) return;
        fullColumnHeight ??= Column.SizeDelta.Y;
        var room = closed ? ContinueRoom : 0;
        ButtonsBelowContinue.AnchoredPosition = new(0, -room);
        Column.SizeDelta = new(Column.SizeDelta.X, fullColumnHeight.Value - room);
    }

    public void Continue()
    {
        var (slot, game) = LastPlayed();
        if (game is not null) StartAt(slot);
    }

    /// <summary>Plays <paramref name="slot"/>: stores it as the slot to load, then starts the game.</summary>
    public void StartAt(int slot)
    {
        if (starting) return;
        Preferences.Shared.SetInt(DataManager.SlotPreference, slot);
        // The menu's choice outranks a --slot the run was started with.
        LaunchSettings.Slot = null;
        MenuLook.Click();
        StartGame();
    }

    /// <summary>Fades to black over a second, then loads the store in the background and lets it in once ready.</summary>
    public void StartGame()
    {
        if (starting) return;
        starting = true;
        MenuLook.Click();
        StartSequence(LoadStore());
    }

    private IEnumerator LoadStore()
    {
        yield return ScreenFader.FadeIn(1f);
        var load = GameLoop.Current.Scenes.LoadSceneAsync(StoreSceneIndex);
        while (load.Progress < 0.9f) yield return null;
        load.AllowSceneActivation = true;
        yield return load;
    }

    public void QuitGame() => GameLoop.Current.RequestQuit();

    public void OnClick_RateUs()
    {
        MenuLook.Click();
        OpenAddress(StorePageAddress);
    }

    public void OnClick_Privacy()
    {
        MenuLook.Click();
        OpenAddress(PrivacyPolicyAddress);
    }
}
