using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Computer;

/// <summary>One entry of the cart: what, how many boxes, their price, and a button that takes the whole entry out.</summary>
public sealed class CartItem : UiElement
{
    public const float Height = 96f;

    private readonly Needed<PC> computer = new(static () => PC.Instance, "A cart row");
    private IPurchasable? item;

    public CartItem() : base("Cart Item")
    {
        SizeDelta = new(1200, Height);
        MonitorLook.RowBackground(this);
        IconImage = MonitorLook.Icon(this, 72);
        NameText = MonitorLook.Text(this, "Name").At(Anchor.Left, new(104, 0), new(520, 44));
        AmountText = MonitorLook.Text(this, "Amount", align: TextAlign.Center).At(Anchor.Right, new(-470, 0), new(140, 44));
        TotalText = MonitorLook.Text(this, "Total", color: MonitorStyle.Accent, align: TextAlign.Right).At(Anchor.Right, new(-200, 0), new(220, 44));
        RemoveButton = MonitorLook.Button(this, "Remove", "Remove", MonitorStyle.Remove).At(Anchor.Right, new(-16, 0), new(160, MonitorStyle.ButtonHeight));
        // The row only asks for its entry to go: the cart page rebuilds its rows on every change of the cart.
        RemoveButton.OnClick.AddListener(() =>
        {
            if (item is not null) computer.Get()?.RemoveFromCart(item);
        });
    }

    public Image IconImage { get; }
    public Label NameText { get; }
    public Label AmountText { get; }
    public Label TotalText { get; }
    public Button RemoveButton { get; }

    public void Initialize(IPurchasable purchasable, int amount)
    {
        item = purchasable;
        IconImage.Texture = purchasable.Icon;
        NameText.Text = $"<b>{purchasable.Name}</b>";
        AmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        TotalText.Text = string.Format(CultureInfo.InvariantCulture, "${0:N2}", PC.OrderPrice(purchasable) * amount);
    }
}
