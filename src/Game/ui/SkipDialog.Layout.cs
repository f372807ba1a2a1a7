using System.Numerics;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

// A pill on the right, below the delivery timer, clear of the message line, the crosshair and the prompts.
public sealed partial class SkipDialog
{
    public static readonly Vector2 PanelSize = new(430, 64);

    public UiElement Panel { get; private set; } = null!;
    public UiElement KeyIcon { get; private set; } = null!;
    public Label KeyLabel { get; private set; } = null!;
    public Label Caption { get; private set; } = null!;
    public Button SkipButton { get; private set; } = null!;
    public PanelToggle PanelToggle { get; private set; } = null!;

    private void Build(UiElement root)
    {
        // Only the touch controls catch the pointer; the card itself lets it through.
        Panel = root.Add(new UiElement("Skip Dialog").At(Anchor.TopRight, new(-40, 252), PanelSize));
        var card = Panel.Add(new UiElement("Card").At(Anchor.Centre, Vector2.Zero, PanelSize));
        HudLook.Panel(card);
        KeyIcon = card.Add(new UiElement("Key Icon") { BlocksInput = false }.At(Anchor.Left, new(12, 0), new(46, 42)));
        KeyIcon.Add(new Engine.UI.Image("Key Rim", HudStyle.KeyCapEdge) { CornerRadius = 8, HitTarget = false }.Fill(0, 3, 0, -3));
        var cap = KeyIcon.Add(new Engine.UI.Image("Key Cap", HudStyle.KeyCap) { CornerRadius = 8, HitTarget = false }.Fill(0, -1, 0, 1));
        KeyLabel = cap.Add(new Label("", HudStyle.SmallSize) { Color = HudStyle.KeyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill());
        Caption = card.Add(HudLook.Text("Skip to the next morning", HudStyle.BodySize, TextAlign.Left).Fill(72, 0, 16, 0));

        // With touch the whole card is the button, and a tab at its left slides it out of the way.
        SkipButton = card.Add(new Button("Skip Button", null, HudStyle.BodySize, Engine.Rendering.Color.Clear) { CornerRadius = HudStyle.CornerRadius }.Fill());
        PanelToggle = card.Add(new PanelToggle(card, new Vector2(-(PanelSize.X - 8), 0), visibleIcon: "▶", hiddenIcon: "◀").At(Anchor.Left, new(-56, 0), new(48, 48)));
    }
}
