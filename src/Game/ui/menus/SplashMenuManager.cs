using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The start-up scene's loader: it waits until the network probe passes (showing the offline notice meanwhile and
/// asking again every 5 seconds), then loads the menu behind a loading screen that takes at least
/// <see cref="InitialFakeLoadingDuration"/> and walks evenly through its messages while the menu prepares.
/// </summary>
public sealed class SplashMenuManager : Behaviour
{
    public const float RetrySeconds = 5f;
    public const string ReadyMessage = "Ready!";

    public static readonly IReadOnlyList<string> DefaultMessages =
    [
        "Initializing Game Engine...", "Loading Character Models...", "Building World Environment...",
        "Optimizing Game Performance...", "Configuring HUD Layout...", "Loading Interactive Elements...",
        "Setting Up Player Controls...", "Tuning Graphics for Maximum Quality...", "Syncing Physics with World Objects...",
        "Deploying Game Assets...", "Activating Quest System...", "Loading Level Data...",
        "Calibrating Sound Effects...", "Polishing Visual Effects...",
    ];

    private bool loading;

    public required UiElement InternetPanel { get; init; }
    public required UiElement LoadingScreen { get; init; }
    public required Label LoadingProgressText { get; init; }
    public required Label LoadingMessageText { get; init; }
    public required Slider LoadingSlider { get; init; }

    public string MenuSceneName { get; init; } = "Menus";
    public float InitialFakeLoadingDuration { get; init; } = 10f;
    public IReadOnlyList<string> FakeLoadingMessages { get; init; } = DefaultMessages;

    /// <summary>Called each time a probe fails, before the wait for the next (the scene says so on the panel).</summary>
    public Action? OfflineNotice { get; init; }

    /// <summary>Whether the network answers; passes at once when the game has no probe address.</summary>
    public Func<Task<bool>> Probe { get; init; } = static () => Task.FromResult(true);

    protected override void Awake()
    {
        InternetPanel.Active = false;
        LoadingScreen.Active = false;
    }

    protected override void Start() => StartSequence(CheckConnection());

    /// <summary>Starts loading the menu now, without the probe (at most once).</summary>
    public void LoadMenu()
    {
        if (loading) return;
        loading = true;
        StartSequence(LoadMainMenuAsync(MenuSceneName));
    }

    private IEnumerator CheckConnection()
    {
        while (true)
        {
            var probe = Probe();
            // A game without a probe address has its answer at once: no notice, not even for a frame.
            if (!probe.IsCompleted)
            {
                InternetPanel.Active = true;
                yield return new WaitUntil(() => probe.IsCompleted);
            }
            if (probe is { IsCompletedSuccessfully: true, Result: true }) break;
            InternetPanel.Active = true;
            OfflineNotice?.Invoke();
            yield return new WaitForSecondsRealtime(RetrySeconds);
        }
        InternetPanel.Active = false;
        LoadMenu();
    }

    private IEnumerator LoadMainMenuAsync(string sceneName)
    {
        LoadingScreen.Active = true;
        LoadingMessageText.Text = FakeLoadingMessages.Count > 0 ? FakeLoadingMessages[0] : "";
        yield return new WaitForFixedUpdate();
        var load = GameLoop.Current.Scenes.LoadSceneAsync(sceneName);
        var elapsed = 0f;
        var index = 0;
        var count = FakeLoadingMessages.Count;
        LoadingMessageText.Text = count > 0 ? FakeLoadingMessages[0] : "";
        while (elapsed < InitialFakeLoadingDuration || load.Progress < 0.9f)
        {
            elapsed += Time.DeltaTime;
            var p = InitialFakeLoadingDuration > 0 ? Math.Clamp(elapsed / InitialFakeLoadingDuration, 0f, 1f) : 1f;
            LoadingSlider.Value = p;
            LoadingProgressText.Text = ((int)(p * 100)).ToString(CultureInfo.InvariantCulture) + "%";
            if (index < count - 1 && p >= (index + 1) / (float)count)
            {
                index++;
                LoadingMessageText.Text = FakeLoadingMessages[index];
            }
            yield return null;
        }
        LoadingSlider.Value = 1f;
        LoadingProgressText.Text = "100%";
        LoadingMessageText.Text = ReadyMessage;
        yield return new WaitForSeconds(0.5f);
        load.AllowSceneActivation = true;
    }
}
