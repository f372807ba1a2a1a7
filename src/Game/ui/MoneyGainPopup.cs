using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// Money coming in, felt: "+$5.07" rises from the balance and fades. A few labels are kept and reused, so a rush of
/// sales stacks them rather than making new ones.
/// </summary>
public sealed class MoneyGainPopup : Behaviour
{
    public const float RiseSeconds = 1.4f;
    public const float RiseHeight = 70f;
    private static readonly Color GainColour = new(0.55f, 0.95f, 0.55f, 1f);

    private readonly Label[] labels = new Label[3];
    private readonly float[] ages = new float[3];
    private readonly Vector2 start;
    private int next;
    private decimal? balance;
    private DataManager? data;

    /// <summary>Builds the labels beside <paramref name="moneyCard"/> (the balance's card) under <paramref name="root"/>.</summary>
    public MoneyGainPopup(UiElement root, UiElement moneyCard)
    {
        start = moneyCard.AnchoredPosition + new Vector2(moneyCard.SizeDelta.X + 14, 4);
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = root.Add(HudLook.Text("", HudStyle.TitleSize, TextAlign.Left).At(Anchor.TopLeft, start, new(260, 44)));
            labels[i].Active = false;
            labels[i].Color = GainColour;
            ages[i] = RiseSeconds;
        }
    }

    /// <summary>The rising texts showing now.</summary>
    public IEnumerable<string> Showing => labels.Where(l => l.Active).Select(l => l.Text);

    public static string FormatGain(decimal amount) => string.Format(CultureInfo.InvariantCulture, "+${0:N2}", amount);

    protected override void Start() => StartSequence(Subscribe());

    private IEnumerator Subscribe()
    {
        if (DataManager.Instance is not { IsLoaded: true })
            yield return new WaitUntil(() => DataManager.Instance is { IsLoaded: true });
        data = DataManager.Instance!;
        balance = data.PlayerMoney;
        data.OnMoneyChanged += HandleMoneyChanged;
    }

    protected override void OnDisable()
    {
        if (data is null) return;
        data.OnMoneyChanged -= HandleMoneyChanged;
        data = null;
    }

    private void HandleMoneyChanged(decimal money)
    {
        var gain = money - (balance ?? money);
        balance = money;
        if (gain <= 0) return;
        var label = labels[next];
        label.Text = FormatGain(gain);
        label.Active = true;
        ages[next] = 0;
        next = (next + 1) % labels.Length;
    }

    protected override void Update()
    {
        // Real time: the rise finishes even while the summary or the pause menu has stopped the clock.
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < labels.Length; i++)
        {
            if (ages[i] >= RiseSeconds) continue;
            ages[i] += dt;
            var t = MathF.Min(1f, ages[i] / RiseSeconds);
            labels[i].AnchoredPosition = start - new Vector2(0, RiseHeight * (1 - (1 - t) * (1 - t)));
            labels[i].Color = GainColour with { A = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f };
            if (t >= 1f) labels[i].Active = false;
        }
    }
}
