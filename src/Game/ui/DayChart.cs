using System.Globalization;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// A small bar chart of the last days: for each day a green bar of what it took in beside a red one of what it paid
/// out, all to one scale, with the day's number below. A day that took nothing in shows no bar, not a sliver.
/// </summary>
public sealed class DayChart : UiElement
{
    public const float BarAreaHeight = 150f;
    private const float LabelHeight = 32f;
    private const float BarWidth = 26f;

    public static readonly Color RevenueColor = new(0.36f, 0.84f, 0.48f);
    public static readonly Color SpendingColor = new(0.95f, 0.38f, 0.36f);

    private readonly List<(UiElement Slot, Image Revenue, Image Spending, Label Day)> slots = new();
    private readonly Label empty;

    public DayChart(int days, float width) : base("Day Chart")
    {
        BlocksInput = false;
        SizeDelta = new(width, BarAreaHeight + LabelHeight + 8);
        var slotWidth = width / days;
        for (var i = 0; i < days; i++)
        {
            var slot = Add(new UiElement($"Day {i + 1}") { BlocksInput = false }.At(Anchor.BottomLeft, new(i * slotWidth, 0), new(slotWidth, SizeDelta.Y)));
            var revenue = slot.Add(new Image("Revenue", RevenueColor) { CornerRadius = 4, HitTarget = false }
                .At(Anchor.Bottom, new(-BarWidth / 2 - 2, -LabelHeight), new(BarWidth, 0)));
            var spending = slot.Add(new Image("Spending", SpendingColor) { CornerRadius = 4, HitTarget = false }
                .At(Anchor.Bottom, new(BarWidth / 2 + 2, -LabelHeight), new(BarWidth, 0)));
            var day = slot.Add(new Label("", HudStyle.SmallSize - 4) { Color = HudStyle.MutedText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }
                .At(Anchor.Bottom, new(0, 0), new(120, LabelHeight)));
            slots.Add((slot, revenue, spending, day));
        }
        Add(new Image("Baseline", HudStyle.MutedText with { A = 0.5f }) { HitTarget = false }.At(Anchor.Bottom, new(0, -LabelHeight), new(width, 2)));
        empty = Add(new Label("No days to show yet.", HudStyle.SmallSize) { Color = HudStyle.MutedText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill());
        Show([]);
    }

    /// <summary>The bars' heights as shares of the tallest, revenue then spending, in the order shown.</summary>
    public IReadOnlyList<(float Revenue, float Spending)> Heights { get; private set; } = [];

    /// <summary>Shows up to as many days as the chart has slots, the last ones given; oldest on the left.</summary>
    public void Show(IReadOnlyList<DayFigures> days)
    {
        var shown = days.Skip(Math.Max(0, days.Count - slots.Count)).ToList();
        var tallest = shown.Count == 0 ? 0m : shown.Max(d => Math.Max(d.Revenue, d.Spending));
        var heights = new List<(float, float)>();
        for (var i = 0; i < slots.Count; i++)
        {
            var (slot, revenue, spending, label) = slots[i];
            slot.Active = i < shown.Count;
            if (!slot.Active) continue;
            var day = shown[i];
            var share = (Share(day.Revenue, tallest), Share(day.Spending, tallest));
            heights.Add(share);
            SetBar(revenue, share.Item1);
            SetBar(spending, share.Item2);
            label.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day.Day);
        }
        Heights = heights;
        empty.Active = shown.Count == 0;
    }

    private static float Share(decimal value, decimal tallest) => tallest <= 0m || value <= 0m ? 0f : (float)(value / tallest);

    private static void SetBar(Image bar, float share)
    {
        bar.Active = share > 0f;
        // The shortest bar stays tall enough to see.
        bar.SizeDelta = bar.SizeDelta with { Y = MathF.Max(6f, share * BarAreaHeight) };
    }
}
