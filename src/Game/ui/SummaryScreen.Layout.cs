/*
 * Builds the end-of-day screen's element tree, once, from the constructor. The veil is the root
 * and holds the panel, which holds everything else. The class's other half hides the veil in
 * Awake; its Show then fills the figures and the chart and gives Continue its action. Captions and
 * figures are separate labels that match only by line, so their order and spacing must agree.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

// The summary's face: a veil over the store, a solid card in the middle with the five figures and their captions,
// the week's chart, and along the bottom the skip toggle and Continue. Canvas units at the 1920 × 1080 reference.
public sealed partial class SummaryScreen
{
    public static readonly Vector2 PanelSize = new(860, 800);
    /// <summary>
    /// Shared by the caption and figure labels; with different spacing their five lines would drift
    /// apart.
    /// </summary>
    private const float FigureLines = 1.35f;

    public Backdrop Veil { get; private set; } = null!;
    /// <summary>
    /// The veil itself under another name: switching Screen on or off takes the panel along, since
    /// the panel is its child.
    /// </summary>
    public UiElement Screen => Veil;
    public UiElement MainPanel { get; private set; } = null!;
    public Label ValuesText { get; private set; } = null!;
    public DayChart Chart { get; private set; } = null!;
    public Toggle SkipToggle { get; private set; } = null!;
    public Button ContinueButton { get; private set; } = null!;
    public UiElement ContinueKeyIcon { get; private set; } = null!;

    private void Build(UiElement root)
    {
        Veil = root.Add(new Backdrop("Summary Screen"));
        Veil.Fill();
        MainPanel = Veil.Add(new UiElement("Summary Panel").At(Anchor.Centre, Vector2.Zero, PanelSize));
        Veil.MainPanel = MainPanel;
        HudLook.Panel(MainPanel, HudStyle.PanelSolid, 22);

        MainPanel.Add(new Label("<b>Closing Time</b>", 46) { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 34), new(780, 60)));
        MainPanel.Add(new Label("The last customer has gone. Here is how the day went.", HudStyle.SmallSize) { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 98), new(780, 34)));

        // The order has to follow SummaryScreen.FormatValues, which writes customers, opening
        // balance, revenue, spending and balance now, one to a line.
        MainPanel.Add(new Label("Customers\nStarting Balance\nRevenue\nSpending\nBalance Now", HudStyle.TitleSize) { Color = HudStyle.MutedText, Wrap = false, LineSpacing = FigureLines }
            .At(Anchor.TopLeft, new(80, 156), new(380, 230)));
        // Same top, height and font size as the captions. The captions end at 80 + 380 = 460 and
        // this box starts at 860 - 80 - 320 = 460, so the two meet without overlapping.
        ValuesText = MainPanel.Add(new Label("", HudStyle.TitleSize) { Color = HudStyle.Text, Align = TextAlign.Right, Wrap = false, LineSpacing = FigureLines }
            .At(Anchor.TopRight, new(-80, 156), new(320, 230)));
        // At 700 wide on a panel of 860 it leaves 80 at each side, the margin the columns and the
        // chart also keep.
        MainPanel.Add(new Engine.UI.Image("Rule", HudStyle.MutedText with { A = 0.3f }) { HitTarget = false }.At(Anchor.Top, new(0, 398), new(700, 2)));

        MainPanel.Add(new Label("<b>Last 7 Days</b>", HudStyle.SmallSize) { Color = HudStyle.MutedText, Wrap = false }.At(Anchor.TopLeft, new(80, 414), new(300, 32)));
        Legend(new(-80, 414));
        // The number of days comes from StoreManager, while the 7 in the heading above is fixed
        // text, so a change to one calls for the other. The 700 is likewise given twice, to the
        // chart and to its element.
        Chart = MainPanel.Add(new DayChart(StoreManager.DayChartDays, 700).At(Anchor.Top, new(0, 452), new(700, DayChart.BarAreaHeight + 40)));

        // Stands 52 off the foot and is 56 high, so its middle is at 80. Continue, 40 off the foot
        // and 80 high, has its middle there too, which lines the two up.
        SkipToggle = MainPanel.Add(Toggle.Checkbox("Skip to the next morning", HudStyle.BodySize, "Skip Toggle").At(Anchor.BottomLeft, new(80, -52), new(400, 56)));
        SkipToggle.Label!.Color = HudStyle.Text;
        ContinueButton = MainPanel.Add(new Button("Continue", "<b>Continue</b>", HudStyle.TitleSize, HudStyle.Accent) { CornerRadius = 16 }
            .At(Anchor.BottomRight, new(-80, -40), new(300, 80)));
        ContinueButton.Label!.Color = HudStyle.KeyText;
        // Kept so that Awake can hide the cap under touch controls. The cap ends at 14 + 74 = 88,
        // and Awake starts the button's caption at 96 to clear it.
        ContinueKeyIcon = KeyCap(ContinueButton, "Enter");
    }

    /// <summary>
    /// Makes the colour key on the heading's line, with its right edge at the chart's. Swatch and
    /// word pairs start at 0 and 170, and the last word ends at 196 + 130 = 326, inside the width
    /// of 330.
    /// </summary>
    private void Legend(Vector2 topRight)
    {
        var legend = MainPanel.Add(new UiElement("Legend") { BlocksInput = false }.At(Anchor.TopRight, topRight, new(330, 32)));
        // The colours are read from DayChart rather than repeated, so the key follows if they
        // change there.
        legend.Add(new Engine.UI.Image("Revenue Swatch", DayChart.RevenueColor) { CornerRadius = 3, HitTarget = false }.At(Anchor.Left, new(0, 0), new(18, 18)));
        legend.Add(new Label("Revenue", HudStyle.SmallSize - 2) { Color = HudStyle.MutedText, Wrap = false, VerticalAlign = VerticalAlign.Middle }.At(Anchor.Left, new(26, 0), new(120, 32)));
        legend.Add(new Engine.UI.Image("Spending Swatch", DayChart.SpendingColor) { CornerRadius = 3, HitTarget = false }.At(Anchor.Left, new(170, 0), new(18, 18)));
        legend.Add(new Label("Spending", HudStyle.SmallSize - 2) { Color = HudStyle.MutedText, Wrap = false, VerticalAlign = VerticalAlign.Middle }.At(Anchor.Left, new(196, 0), new(130, 32)));
    }

    /// <summary>A small key cap tucked into the button's left edge, naming the key that presses it.</summary>
    private static UiElement KeyCap(UiElement button, string key)
    {
        // HitTarget is off so that the cap does not take the pointer from the button beneath it.
        var cap = button.Add(new Engine.UI.Image("Key Icon", HudStyle.KeyCap) { CornerRadius = 8, HitTarget = false }.At(Anchor.Left, new(14, 0), new(74, 40)));
        cap.Add(new Label($"<b>{key}</b>", HudStyle.SmallSize - 4) { Color = HudStyle.KeyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill());
        // The text is a child of the cap, so hiding the returned element hides both.
        return cap;
    }
}
