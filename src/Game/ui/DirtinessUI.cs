using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The store's dirtiness as a bar under the money and level: empty and green in a clean store, filling through
/// yellow to red as messes pile up to the limit.
/// </summary>
public sealed class DirtinessUI : Behaviour
{
    public static readonly Vector2 CardSize = new(220, StatsDisplay.CardSize.Y / 2);
    private static readonly (float At, Color Colour)[] Gradient =
    [
        (0f, new Color(0.35f, 0.8f, 0.4f)),
        (0.5f, new Color(0.98f, 0.82f, 0.25f)),
        (1f, new Color(0.92f, 0.26f, 0.22f)),
    ];

    private StoreManager? subscribed;

    /// <summary>Builds the gauge under <paramref name="root"/> (the HUD canvas's root), beside the money card.</summary>
    public DirtinessUI(UiElement root)
    {
        var at = new Vector2(40 + StatsDisplay.CardSize.X + 12, 40 + HudStyle.PillHeight + 12);
        Card = root.Add(new UiElement("Dirtiness") { BlocksInput = false }.At(Anchor.TopLeft, at, CardSize));
        HudLook.Panel(Card);
        Card.Add(HudLook.Text("Dirt", HudStyle.SmallSize, TextAlign.Left).At(Anchor.Left, new(HudStyle.PillPadding, 0), new(60, 40)));
        var track = Card.Add(new Engine.UI.Image("Dirtiness Track", HudStyle.Shadow) { CornerRadius = 6, HitTarget = false }
            .At(Anchor.Left, new(HudStyle.PillPadding + 60, 0), new(CardSize.X - 2 * HudStyle.PillPadding - 60, 14)));
        DirtinessFill = track.Add(new Engine.UI.Image("Dirtiness Fill", Evaluate(0)) { CornerRadius = 6, Fill = ImageFill.Horizontal, FillAmount = 0f, HitTarget = false }.Fill());
    }

    public UiElement Card { get; }
    public Engine.UI.Image DirtinessFill { get; }

    // The HUD may wake before the store manager; the gauge follows it from when it is there.
    protected override void Start() => StartSequence(Subscribe());

    private IEnumerator Subscribe()
    {
        if (StoreManager.Instance is null) yield return new WaitUntil(() => StoreManager.Instance is not null);
        subscribed = StoreManager.Instance!;
        subscribed.OnCleanablesChanged += HandleCleanablesChanged;
        HandleCleanablesChanged(subscribed.Dirtiness);
    }

    protected override void OnDisable()
    {
        if (subscribed is not null) subscribed.OnCleanablesChanged -= HandleCleanablesChanged;
        subscribed = null;
    }

    private void HandleCleanablesChanged(float amount)
    {
        DirtinessFill.FillAmount = Math.Clamp(amount, 0f, 1f);
        DirtinessFill.Color = Evaluate(amount);
    }

    /// <summary>The gauge's colour at <paramref name="amount"/> (0–1), blended between its stops.</summary>
    public static Color Evaluate(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        for (var i = 1; i < Gradient.Length; i++)
        {
            var (at, colour) = Gradient[i];
            if (amount > at) continue;
            var (fromAt, from) = Gradient[i - 1];
            var k = (amount - fromAt) / (at - fromAt);
            return new Color(from.R + (colour.R - from.R) * k, from.G + (colour.G - from.G) * k, from.B + (colour.B - from.B) * k, 1f);
        }
        return Gradient[^1].Colour;
    }
}
