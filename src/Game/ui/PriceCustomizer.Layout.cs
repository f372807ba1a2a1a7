/*
 * Builds the price tool's element tree and keeps the parts that change later in properties. The
 * constructor calls Build, and the class's other half then attaches the slider and button
 * listeners in Awake. Open fills in the product's icon, name and prices and sets the slider's
 * range. From then on each slider change rewrites the price, profit and acceptance lines, so the
 * labels start empty here.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

// A card in the middle of the screen: the product at the top, the price large in the middle between its buttons,
// the slider under it, then what the price earns and who pays it, and Confirm at the foot.
public sealed partial class PriceCustomizer
{
    /// <summary>
    /// The rows below are placed by hand against this size: the 620 slider leaves 70 at each side
    /// and the 680 text lines leave 40. A narrower panel needs them changed too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(760, 620);

    /// <summary>
    /// The null! initialisers hold only until Build assigns these properties in the constructor, so
    /// no caller of a finished object sees null.
    /// </summary>
    public UiElement MainPanel { get; private set; } = null!;
    public Engine.UI.Image ProductIconImage { get; private set; } = null!;
    public Label ProductNameText { get; private set; } = null!;
    public Label CurrentPriceText { get; private set; } = null!;
    public Label MarketPriceText { get; private set; } = null!;
    public Label CustomPriceText { get; private set; } = null!;
    public Label ProfitText { get; private set; } = null!;
    public Label AcceptanceText { get; private set; } = null!;
    public Slider PriceSlider { get; private set; } = null!;
    public Button DecreaseButton { get; private set; } = null!;
    public Button IncreaseButton { get; private set; } = null!;
    public Button ConfirmButton { get; private set; } = null!;

    /// <summary>
    /// Must run before Awake, which uses the slider, the buttons and the panel without checking for
    /// null.
    /// </summary>
    private void Build(UiElement root)
    {
        MainPanel = root.Add(new UiElement("Price Customizer").At(Anchor.Centre, Vector2.Zero, PanelSize));
        HudLook.Panel(MainPanel, HudStyle.PanelSolid, 22);

        var icon = MainPanel.Add(new Engine.UI.Image("Icon Plate", new Engine.Rendering.Color(1f, 1f, 1f, 0.08f)) { CornerRadius = 14 }.At(Anchor.TopLeft, new(40, 36), new(120, 120)));
        // The inset of 8 leaves the picture 104 by 104 inside the 120 plate, and PreserveAspect
        // keeps a product icon that is not square from being stretched to that.
        ProductIconImage = icon.Add(new Engine.UI.Image("Product Icon", Engine.Rendering.Color.White) { PreserveAspect = true, HitTarget = false }.Fill(8));
        // A long name stays on one line and shrinks from size 36, but not below 22. The column
        // starts at 184, which is 24 past the plate's right edge at 160.
        ProductNameText = MainPanel.Add(new Label("", 36) { Color = HudStyle.Text, Wrap = false, AutoSize = true, MinFontSize = 22 }.At(Anchor.TopLeft, new(184, 40), new(540, 48)));
        CurrentPriceText = MainPanel.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.MutedText, Wrap = false }.At(Anchor.TopLeft, new(184, 92), new(540, 32)));
        MarketPriceText = MainPanel.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.MutedText, Wrap = false }.At(Anchor.TopLeft, new(184, 126), new(540, 32)));

        // Centred and 400 wide, this reaches 200 to each side. The step buttons, 76 wide and
        // centred at 250, begin at 212, so 12 units stay free between price and button.
        CustomPriceText = MainPanel.Add(new Label("", 64) { Color = HudStyle.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.At(Anchor.Top, new(0, 196), new(400, 84)));
        DecreaseButton = MainPanel.Add(StepButton("Decrease", "-").At(Anchor.Top, new(-250, 206), new(76, 76)));
        IncreaseButton = MainPanel.Add(StepButton("Increase", "+").At(Anchor.Top, new(250, 206), new(76, 76)));
        // Open sets the range in cents, so the slider's value is a price in cents. The step
        // buttons move this same value, which keeps the slider the one source of the price they
        // change.
        PriceSlider = MainPanel.Add(new Slider("Price Slider") { FillColor = HudStyle.Accent }.At(Anchor.Top, new(0, 306), new(620, 40)));

        ProfitText = MainPanel.Add(new Label("", 30) { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 366), new(680, 40)));
        AcceptanceText = MainPanel.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, 410), new(680, 34)));
        // The amounts are fixed text and have to agree with PriceQuote.StepCents, which gives 10
        // with Shift and 100 with Ctrl.
        MainPanel.Add(new Label("Shift ±10¢ · Ctrl ±$1 · wheel · type a price and Enter", HudStyle.SmallSize) { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 452), new(680, 30)));

        // The negative offset lifts the button 36 off the panel's foot. Its top is then at 620 -
        // 36 - 76 = 508, below the hint line that ends at 482.
        ConfirmButton = MainPanel.Add(new Button("Confirm", "Confirm", 30, HudStyle.Accent) { CornerRadius = 16 }.At(Anchor.Bottom, new(0, -36), new(300, 76)));
        ConfirmButton.Label!.Color = HudStyle.KeyText;
    }

    /// <summary>
    /// Returns the button without a parent or position; Build adds and places it, and Awake gives
    /// it its direction.
    /// </summary>
    private static Button StepButton(string name, string sign)
    {
        // The radius of 38 is half the 76 that Build gives as width and height, which makes the
        // button a circle. Change the two together.
        var button = new Button(name, sign, 44, new Engine.Rendering.Color(1f, 1f, 1f, 0.12f)) { CornerRadius = 38 };
        button.Label!.Color = HudStyle.Text;
        return button;
    }
}
