using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Services;

/// <summary>
/// The desktop's stand-in for a rewarded advert: a card from one of the street's sponsors with a five-second
/// countdown in real time, then the reward. It covers the screen on a canvas of its own while it counts.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const float Seconds = 5f;

    public static readonly IReadOnlyList<(string Name, string Line)> Sponsors =
    [
        ("Brightleaf Tea Co.", "A pot for every shift."),
        ("Hollin & Daughters Bakery", "Fresh loaves before the shutters go up."),
        ("Marrowby Hardware", "Shelving that stays where you put it."),
        ("Pellow Dairy", "From the hills above Tallybrook, every morning."),
    ];

    private Action? onDone;
    private Label countdown = null!;

    /// <summary>Shows a card on a new object in the current scene and calls <paramref name="onDone"/> when the countdown ends.</summary>
    public static SponsorCard Show(int sponsor, Action onDone)
    {
        var holder = new SceneObject("Sponsor Card");
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = 500;
        var veil = canvas.Add(new Backdrop("Veil", new Color(0f, 0f, 0f, 0.8f)).Fill());
        var card = veil.Add(new UiElement("Card").At(Anchor.Centre, System.Numerics.Vector2.Zero, new(820, 420)));
        veil.MainPanel = card;
        card.Add(new Engine.UI.Image("Back", new Color(0.97f, 0.94f, 0.86f)) { CornerRadius = 26, HitTarget = true }.Fill());
        var (name, line) = Sponsors[Math.Abs(sponsor) % Sponsors.Count];
        card.Add(new Label("Today's free cash comes courtesy of", 26, "Caption") { Color = new Color(0.35f, 0.33f, 0.3f), Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 40), new(760, 40)));
        card.Add(new Label(name, 52, "Sponsor") { Color = new Color(0.2f, 0.36f, 0.26f), Align = TextAlign.Center, Wrap = false, RichText = false }
            .At(Anchor.Top, new(0, 110), new(760, 70)));
        card.Add(new Label(line, 30, "Line") { Color = new Color(0.25f, 0.24f, 0.22f), Align = TextAlign.Center, Wrap = false, RichText = false }
            .At(Anchor.Top, new(0, 196), new(760, 44)));
        var count = card.Add(new Label("", 30, "Countdown") { Color = new Color(0.55f, 0.3f, 0.1f), Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Bottom, new(0, -50), new(760, 50)));
        return holder.AddComponent(new SponsorCard { onDone = onDone, countdown = count });
    }

    /// <summary>The countdown's text now ("Your reward in 5…").</summary>
    public string CountdownText => countdown.Text;

    protected override void Start() => StartSequence(CountDown());

    private IEnumerator CountDown()
    {
        for (var left = (int)Seconds; left > 0; left--)
        {
            countdown.Text = string.Format(CultureInfo.InvariantCulture, "Your reward in {0}…", left);
            yield return new WaitForSecondsRealtime(1f);
        }
        var done = onDone;
        onDone = null;
        SceneObject.Destroy(SceneObject);
        done?.Invoke();
    }
}
