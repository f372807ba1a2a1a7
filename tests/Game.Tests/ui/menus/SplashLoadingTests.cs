/*
 * Checks the timing of the loading screen by stepping frames and noting when its message text
 * changes. Run registers the real splash scene with SlowMenu in the menu's place, so a test
 * chooses how long the menu takes to load and gets back the message times, the arrival time and
 * the loader. The connection test builds the loader by hand instead, to give it a probe that
 * records each call, and the last test exercises the real probe alone.
 */
using Quorrin.Tallybrook.Content.Menus;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The loading screen: at least its duration, the messages evenly through it, "Ready!" only once the menu is nearly loaded.</summary>
public sealed class SplashLoadingTests : IDisposable
{
    private readonly StoreHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>A menu scene whose preparation takes <paramref name="seconds"/> of frames.</summary>
    private sealed class SlowMenu(float seconds) : Scene
    {
        /// <summary>
        /// Taking the real menu's name and index makes the loader load this scene without knowing
        /// the difference.
        /// </summary>
        public override string Name => MenuScene.SceneName;
        public override int BuildIndex => MenuScene.Index;
        protected override void Build() => new SceneObject("Menu marker");

        protected override IEnumerable<float> Prepare()
        {
            // Counts 60 frames to the second and drops any fraction: 0.1 seconds gives 6 frames,
            // 16 seconds gives 960.
            var frames = (int)(seconds * 60);
            // Progress climbs evenly and ends at 0.85 on the last frame, leaving the rest to the
            // scene's own loading.
            for (var i = 1; i <= frames; i++) yield return 0.85f * i / frames;
        }
    }

    /// <summary>Runs the start-up scene and notes, for each text the message line showed, when it first showed.</summary>
    private (List<(string Text, float At)> Shown, float MenuAt, SplashMenuManager Loader) Run(float menuSeconds)
    {
        harness.Loop.Scenes.Register(SplashScene.SceneName, SplashScene.Index, () => new SplashScene());
        harness.Loop.Scenes.Register(MenuScene.SceneName, MenuScene.Index, () => new SlowMenu(menuSeconds));
        harness.Loop.Scenes.LoadScene(SplashScene.SceneName);
        harness.Step();
        // The loader is kept in a variable because the splash scene is no longer the active one
        // when the tests read its labels.
        var loader = harness.Loop.Scenes.ActiveScene.FindRoot("Splash")!.GetComponent<SplashMenuManager>()!;
        var shown = new List<(string, float)>();
        var menuAt = -1f;
        // The limit ends the run even if the menu never arrives; menuAt then stays -1.
        for (var t = 0f; t < menuSeconds + 14f && menuAt < 0; t += StoreHarness.Frame)
        {
            harness.Step();
            // The menu's arrival is checked first and ends the loop. Before the loading screen
            // shows nothing is noted, and after that only a text that differs from the last one,
            // so a message that came back would be listed twice.
            if (harness.Loop.Scenes.ActiveScene.Name == MenuScene.SceneName) menuAt = harness.Time;
            else if (!loader.LoadingScreen.Active) continue;
            else if (shown.Count == 0 || shown[^1].Item1 != loader.LoadingMessageText.Text) shown.Add((loader.LoadingMessageText.Text, harness.Time));
        }
        return (shown, menuAt, loader);
    }

    [Fact]
    public void At_ten_seconds_the_fourteen_messages_change_every_five_sevenths_of_a_second_and_ready_comes_after_the_last()
    {
        var (shown, menuAt, _) = Run(menuSeconds: 1f);

        Assert.Equal([.. SplashMenuManager.DefaultMessages, SplashMenuManager.ReadyMessage], shown.Select(s => s.Text));
        var start = shown[0].At;
        // Message i is due at i × 10 / 14 seconds: the second at about 0.71, the fourteenth at
        // about 9.29.
        for (var i = 1; i < 14; i++) Assert.InRange(shown[i].At - start, i * 10f / 14 - 0.05f, i * 10f / 14 + 0.05f);
        // The menu needs only one second here, so it is the ten-second duration that holds
        // "Ready!" back; it then stays for about half a second.
        Assert.InRange(shown[^1].At - start, 9.95f, 10.1f);
        Assert.InRange(menuAt - shown[^1].At, 0.45f, 0.6f);
    }

    [Fact]
    public void A_menu_slower_than_the_screen_keeps_the_last_message_at_full_progress_until_it_is_nearly_loaded()
    {
        // Sixteen seconds outlasts the ten-second duration, so now the menu decides when "Ready!"
        // may appear.
        var (shown, _, loader) = Run(menuSeconds: 16f);

        // Single also fails if the text showed twice, so the last message must have stayed up
        // without a break.
        var last = shown.Single(s => s.Text == SplashMenuManager.DefaultMessages[^1]);
        var ready = shown.Single(s => s.Text == SplashMenuManager.ReadyMessage);
        Assert.InRange(last.At - shown[0].At, 13f / 14 * 10 - 0.05f, 13f / 14 * 10 + 0.05f);
        Assert.InRange(ready.At - shown[0].At, 15.5f, 16.5f);
        Assert.Equal("100%", loader.LoadingProgressText.Text);
    }

    [Fact]
    public void Without_a_connection_the_notice_stays_and_the_probe_is_asked_again_every_five_seconds()
    {
        var asked = new List<float>();
        // Once the probe succeeds the loader goes on to load the menu, so that scene has to be
        // registered here too.
        harness.Loop.Scenes.Register(MenuScene.SceneName, MenuScene.Index, () => new SlowMenu(0.1f));
        var splash = new SceneObject("Splash");
        var loader = splash.AddComponent(new SplashMenuManager
        {
            InternetPanel = new Engine.UI.UiElement("Panel"),
            LoadingScreen = new Engine.UI.UiElement("Loading"),
            LoadingMessageText = new Engine.UI.Label(),
            LoadingProgressText = new Engine.UI.Label(),
            LoadingSlider = new Engine.UI.Slider(),
            InitialFakeLoadingDuration = 1f,
            // Offline for the first two probes, then online.
            Probe = () =>
            {
                // The call is noted before the answer is worked out, so the count is 1 and 2 for
                // the two failures and 3 for the first success.
                asked.Add(harness.Time);
                return Task.FromResult(asked.Count > 2);
            },
        });
        harness.Step();
        Assert.True(loader.InternetPanel.Active);
        Assert.False(loader.LoadingScreen.Active);

        // Probes fall at about 0, 5 and 10 seconds. Eleven seconds takes in the third, and a
        // needless fourth would come too late to be seen, so the panels are checked as well.
        harness.Seconds(11f);
        Assert.Equal(3, asked.Count);
        Assert.InRange(asked[1] - asked[0], 4.95f, 5.1f);
        Assert.InRange(asked[2] - asked[1], 4.95f, 5.1f);
        Assert.False(loader.InternetPanel.Active);
        Assert.True(loader.LoadingScreen.Active);
    }

    [Fact]
    public async Task The_probe_passes_at_once_without_an_address_and_fails_when_nothing_answers()
    {
        var none = new Services.ReachabilityProbe("").Probe();
        // Checked before the await, to show that the answer is there at once and no request is
        // being waited for.
        Assert.True(none.IsCompletedSuccessfully);
        Assert.True(await none);

        // Nothing listens on the discard port of this machine: the request is refused well within its time-out.
        Assert.False(await new Services.ReachabilityProbe("http://127.0.0.1:9/").Probe().WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
