/*
 * Builds the start-up screen in code through a single Build override. A camera comes first, then a
 * canvas with the background, the title and two panels, one for the connection notice and one for
 * loading progress. The finished widgets go to a SplashMenuManager on the canvas's own object,
 * along with a connection check and a callback that rewrites the notice, so the widgets have to
 * exist before it does.
 */
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Services;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Menus;

/// <summary>The start-up scene: the game's name, the offline notice while the probe fails, and the loading screen before the menu.</summary>
public sealed class SplashScene : Scene
{
    public const string SceneName = "Splash";
    public const int Index = 0;

    public override string Name => SceneName;
    public override int BuildIndex => Index;

    protected override void Build()
    {
        RenderSystem.Current.Settings.SkyColor = new Color(0.05f, 0.06f, 0.08f);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.AddComponent(new Camera());

        var holder = new SceneObject("Splash");
        var canvas = holder.AddComponent<Canvas>();
        var root = canvas.Root;
        root.Add(new Engine.UI.Image("Background", new Color(0.06f, 0.07f, 0.09f)) { HitTarget = true }.Fill());
        root.Add(new Label("<b>Tallybrook</b>", 110, "Title") { Color = HudStyle.Accent, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Centre, new(0, -180), new(1200, 140)));

        // Centred only 30 units from the loading panel, so the two overlap whenever both are
        // visible; Build hides neither.
        var internet = root.Add(new UiElement("Internet Panel").At(Anchor.Centre, new(0, 120), new(900, 150)));
        HudLook.Panel(internet, HudStyle.PanelSolid, 20);
        var notice = internet.Add(new Label("Checking the connection…", 34, "Notice")
            { Color = HudStyle.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }.Fill(20));

        var loading = root.Add(new UiElement("Loading Screen").At(Anchor.Centre, new(0, 150), new(1100, 220)));
        var message = loading.Add(new Label("", 34, "Loading Message") { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 0), new(1100, 50)));
        // With its handle clear, the slider reads as a progress bar.
        var slider = loading.Add(new Slider("Loading Slider") { FillColor = HudStyle.Accent, HandleColor = Color.Clear, BlocksInput = false, TrackThickness = 0.5f }
            .At(Anchor.Top, new(0, 80), new(1000, 34)));
        // Offsets of 0, 80 and 130 with heights of 50, 34 and 44 keep the message, bar and
        // percentage apart.
        var progress = loading.Add(new Label("0%", 30, "Loading Progress") { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 130), new(400, 44)));

        var probe = new ReachabilityProbe(ServiceSettings.Load().ProbeAddress);
        // The manager is handed the check as a delegate and is not given the notice label: the
        // lambda captures it, so the offline wording stays here.
        holder.AddComponent(new SplashMenuManager
        {
            InternetPanel = internet,
            LoadingScreen = loading,
            LoadingMessageText = message,
            LoadingSlider = slider,
            LoadingProgressText = progress,
            Probe = probe.Probe,
            OfflineNotice = () => notice.Text = "No internet connection\n<size=26><color=#B8C2CC>Trying again in a few seconds…</color></size>",
        });
        ScreenFader.Create();
    }
}
