/*
 * Keeps the HUD's money, level and experience display in step with the DataManager. Start runs a
 * sequence that waits for loaded data, subscribes to its three events and then passes the current
 * values through the same handlers, so the card is right before anything changes. OnDisable
 * removes the subscriptions.
 */
using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The balance ("$ 1,234.50", red below zero), the level and the bar of experience towards the next, under the day and time.</summary>
public sealed class StatsDisplay : Behaviour
{
    public static readonly System.Numerics.Vector2 CardSize = new(340, 104);
    /// <summary>
    /// Null until Subscribe has found loaded data; a value here means the three handlers are
    /// attached, and OnDisable relies on that.
    /// </summary>
    private DataManager? data;

    /// <summary>Builds the card under <paramref name="root"/> (the HUD canvas's root).</summary>
    public StatsDisplay(UiElement root)
    {
        Card = root.Add(new UiElement("Stats Display") { BlocksInput = false }.At(Anchor.TopLeft, new(40, 40 + HudStyle.PillHeight + 12), CardSize));
        HudLook.Panel(Card);
        MoneyDisplay = Card.Add(HudLook.Text("", HudStyle.TitleSize, TextAlign.Left).At(Anchor.TopLeft, new(HudStyle.PillPadding, 8), new(CardSize.X - 2 * HudStyle.PillPadding, 44)));
        LevelDisplay = Card.Add(HudLook.Text("", HudStyle.SmallSize, TextAlign.Left).At(Anchor.TopLeft, new(HudStyle.PillPadding, 54), new(110, 40)));
        // The track begins 116 after the padding, which is the level label's 110 plus a gap of 6.
        // The width gives up the same 116, so the bar ends at the card's right padding.
        var track = Card.Add(new Engine.UI.Image("Level Track", HudStyle.Shadow) { CornerRadius = 6, HitTarget = false }
            .At(Anchor.TopLeft, new(HudStyle.PillPadding + 116, 66), new(CardSize.X - 2 * HudStyle.PillPadding - 116, 14)));
        LevelFill = track.Add(new Engine.UI.Image("Level Fill", HudStyle.Accent) { CornerRadius = 6, Fill = ImageFill.Horizontal, FillAmount = 0f, HitTarget = false }.Fill());
    }

    public UiElement Card { get; }
    public Label MoneyDisplay { get; }
    public Label LevelDisplay { get; }
    public Engine.UI.Image LevelFill { get; }

    protected override void Start() => StartSequence(Subscribe());

    private IEnumerator Subscribe()
    {
        // A missing instance fails this pattern just as an unloaded one does, so both cases wait.
        // Data that is already loaded goes straight on.
        if (DataManager.Instance is not { IsLoaded: true })
            yield return new WaitUntil(() => DataManager.Instance is { IsLoaded: true });
        data = DataManager.Instance!;
        data.OnMoneyChanged += HandleMoneyChanged;
        data.OnLevelUp += HandleLevelUp;
        data.OnExperienceGain += HandleExperienceGain;
        // The events report only changes, so the present values are pushed through the handlers
        // once by hand.
        HandleMoneyChanged(data.PlayerMoney);
        HandleLevelUp(data.Data.CurrentLevel);
        // The cast makes this a fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0.
        HandleExperienceGain(data.Data.CurrentExperience / (float)data.CalculateExperienceForNextLevel());
    }

    protected override void OnDisable()
    {
        // Nothing to undo if the card is disabled before the data was loaded, or a second time
        // after the field was cleared.
        if (data is null) return;
        data.OnMoneyChanged -= HandleMoneyChanged;
        data.OnLevelUp -= HandleLevelUp;
        data.OnExperienceGain -= HandleExperienceGain;
        data = null;
    }

    private void HandleMoneyChanged(decimal money)
    {
        MoneyDisplay.Text = FormatMoney(money);
        // Zero counts as not in debt and stays white.
        MoneyDisplay.Color = money < 0 ? new Color(1f, 0f, 0f, 1f) : Color.White;
    }

    private void HandleLevelUp(int level) => LevelDisplay.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);

    /// <summary>
    /// Keeps the bar between empty and full: a progress of 1.2 shows as 1.
    /// </summary>
    private void HandleExperienceGain(float progress) => LevelFill.FillAmount = Math.Clamp(progress, 0f, 1f);

    /// <summary>
    /// The invariant culture keeps the comma and point the same on every machine. A debt carries
    /// its sign after the dollar: -5 gives "$ -5.00".
    /// </summary>
    public static string FormatMoney(decimal money) => string.Format(CultureInfo.InvariantCulture, "$ {0:N2}", money);
}
