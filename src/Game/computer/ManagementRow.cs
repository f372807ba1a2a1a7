using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The shape of a licence or expansion row: its name and price on the left, what it gives in the middle, what it
/// needs on the right, and the buy button at the end, hidden once it is owned.
/// </summary>
public abstract class ManagementRow : UiElement
{
    public const float Height = 212f;

    protected ManagementRow(string name, string buyCaption) : base(name)
    {
        SizeDelta = new(1600, Height);
        MonitorLook.RowBackground(this);
        NameText = MonitorLook.Text(this, "Name", MonitorStyle.TitleSize).At(Anchor.TopLeft, new(28, 24), new(440, 44));
        PriceText = MonitorLook.Text(this, "Price", MonitorStyle.BodySize, MonitorStyle.Accent).At(Anchor.TopLeft, new(28, 76), new(440, 40));
        DescriptionText = Add(new Label("", MonitorStyle.SmallSize, "Description") { Color = MonitorStyle.Text, Wrap = true, AutoSize = true, MinFontSize = 16, LineSpacing = 1.05f, VerticalAlign = VerticalAlign.Middle }
            .At(Anchor.Left, new(500, 0), new(600, Height - 24)));
        RequirementText = Add(new Label("", MonitorStyle.SmallSize, "Requirement") { Color = MonitorStyle.Text, Wrap = true, AutoSize = true, MinFontSize = 16, LineSpacing = 1.1f, VerticalAlign = VerticalAlign.Middle }
            .At(Anchor.Right, new(-250, 0), new(400, Height - 24)));
        PurchaseButton = MonitorLook.Button(this, "Purchase", buyCaption, MonitorStyle.Buy).At(Anchor.Right, new(-20, 0), new(210, MonitorStyle.ButtonHeight));
        PurchaseButton.Interactable = false;
    }

    public Label NameText { get; }
    public Label PriceText { get; }
    public Label DescriptionText { get; }
    public Label RequirementText { get; }
    public Button PurchaseButton { get; }

    /// <summary>The item is the player's: no button, and a line saying so.</summary>
    protected void ShowOwned(string text)
    {
        PurchaseButton.Active = false;
        RequirementText.Text = text;
    }

    /// <summary>Makes <paramref name="purchase"/> the button's only action.</summary>
    protected void Bind(Action purchase)
    {
        PurchaseButton.OnClick.RemoveAllListeners();
        PurchaseButton.OnClick.AddListener(purchase);
    }
}
