using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// "Day 3, 08:05 AM" in the HUD's top-left corner, refreshed every in-game minute and whenever a day starts (a skip
/// from 22:00 to 08:00 changes no minute of the hour).
/// </summary>
public sealed class DayTimeDisplay : Behaviour
{
    private readonly Needed<DataManager> dataManager = new(static () => DataManager.Instance, "The day and time widget");
    public static readonly System.Numerics.Vector2 PillSize = new(340, HudStyle.PillHeight);

    private TimeManager? clock;
    private StoreManager? store;
    private readonly Needed<StoreManager> neededStore = new(static () => StoreManager.Instance, "The day and time display");

    /// <summary>Builds the pill under <paramref name="root"/> (the HUD canvas's root).</summary>
    public DayTimeDisplay(UiElement root)
    {
        Pill = root.Add(new UiElement("Day Time Display") { BlocksInput = false }.At(Anchor.TopLeft, new(40, 40), PillSize));
        HudLook.Panel(Pill);
        DisplayText = Pill.Add(HudLook.Text("", HudStyle.BodySize, TextAlign.Left).Fill(HudStyle.PillPadding, 0, 12, 0));
    }

    public UiElement Pill { get; }
    public Label DisplayText { get; }

    protected override void Start()
    {
        UpdateDisplay();
        StartSequence(Subscribe());
    }

    private IEnumerator Subscribe()
    {
        // The clock reads the saved minute on its first frame, which may come after this one; until then the line
        // shows the saved time.
        yield return new WaitUntil(() => TimeManager.Instance is { IsClockSet: true });
        clock = TimeManager.Instance!;
        clock.OnMinutePassed += UpdateDisplay;
        store = neededStore.Get();
        if (store is not null) store.OnDayStarted += HandleDayStarted;
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        if (clock is not null) clock.OnMinutePassed -= UpdateDisplay;
        if (store is not null) store.OnDayStarted -= HandleDayStarted;
        clock = null;
        store = null;
    }

    private void HandleDayStarted(int day) => UpdateDisplay();

    private void UpdateDisplay()
    {
        var data = dataManager.Get()?.Data;
        var time = clock?.GetFormattedTime() ?? TimeManager.FormatTime(data?.TotalMinutes ?? 0);
        DisplayText.Text = Format(data?.TotalDays ?? 1, time);
    }

    public static string Format(int day, string time) =>
        string.Format(CultureInfo.InvariantCulture, "<mspace=0.7em>Day {0}, {1}", day, time);
}
