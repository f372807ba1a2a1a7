using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// What a product row and a furniture row share: the icon, name and section, the price of one order, a count of
/// 1 to 10 with its − and + buttons, the row's total and the add-to-cart button. The count stays after adding, so
/// pressing add again adds the same count once more.
/// </summary>
public abstract class CatalogueRow : UiElement
{
    public const int MinAmount = 1;
    public const int MaxAmount = 10;
    public const float Height = 112f;

    private readonly Needed<PC> computer = new(static () => PC.Instance, "A catalogue row");
    private IPurchasable? item;

    protected CatalogueRow(string name) : base(name)
    {
        SizeDelta = new(1600, Height);
        MonitorLook.RowBackground(this);
        IconImage = MonitorLook.Icon(this, 88);
        NameText = MonitorLook.Text(this, "Name", MonitorStyle.BodySize).At(Anchor.TopLeft, new(116, 14), new(420, 40));
        SectionText = MonitorLook.Text(this, "Section", MonitorStyle.SmallSize, MonitorStyle.MutedText).At(Anchor.Left, new(555, 0), new(195, 40));
        PriceText = MonitorLook.Text(this, "Price", MonitorStyle.BodySize).At(Anchor.Left, new(966, 0), new(180, 40));
        DecreaseButton = MonitorLook.StepButton(this, "Decrease", plus: false).At(Anchor.Right, new(-600, 0), new(52, 52));
        AmountText = MonitorLook.Text(this, "Amount", MonitorStyle.BodySize, align: TextAlign.Center).At(Anchor.Right, new(-458, 0), new(130, 40));
        IncreaseButton = MonitorLook.StepButton(this, "Increase", plus: true).At(Anchor.Right, new(-400, 0), new(52, 52));
        TotalText = MonitorLook.Text(this, "Total", MonitorStyle.BodySize, MonitorStyle.Accent).At(Anchor.Right, new(-200, 0), new(190, 40));
        AddToCartButton = MonitorLook.Button(this, "Add To Cart", "Add to Cart", MonitorStyle.Buy).At(Anchor.Right, new(-16, 0), new(172, MonitorStyle.ButtonHeight));
        DecreaseButton.OnClick.AddListener(() => UpdateAmount(-1));
        IncreaseButton.OnClick.AddListener(() => UpdateAmount(+1));
        AddToCartButton.OnClick.AddListener(() =>
        {
            if (item is not null) computer.Get()?.AddToCart(item, Amount);
        });
    }

    public Image IconImage { get; }
    public Label NameText { get; }
    public Label SectionText { get; }
    public Label PriceText { get; }
    public Label AmountText { get; }
    public Label TotalText { get; }
    public Button DecreaseButton { get; }
    public Button IncreaseButton { get; }
    public Button AddToCartButton { get; }

    /// <summary>The chosen number of boxes, 1 to 10.</summary>
    public int Amount { get; private set; }

    /// <summary>The price of one order: a box of the product, or the piece of furniture.</summary>
    public decimal SinglePrice { get; private set; }

    public IPurchasable? Item => item;

    /// <summary>Moves the count by <paramref name="value"/>, kept within 1 to 10, and clicks when <paramref name="playSfx"/>.</summary>
    public void UpdateAmount(int value, bool playSfx = true)
    {
        Amount = Math.Clamp(Amount + value, MinAmount, MaxAmount);
        AmountText.Text = string.Format(CultureInfo.InvariantCulture, "Amount: {0}", Amount);
        TotalText.Text = string.Format(CultureInfo.InvariantCulture, "Total: ${0:N2}", SinglePrice * Amount);
        if (playSfx) PlayerSounds.Play(AudioID.Click);
    }

    protected void Show(IPurchasable purchasable, decimal singlePrice)
    {
        item = purchasable;
        IconImage.Texture = purchasable.Icon;
        NameText.Text = $"<b>{purchasable.Name}</b>";
        SinglePrice = singlePrice;
        PriceText.Text = string.Format(CultureInfo.InvariantCulture, "Price: ${0:N2}", SinglePrice);
        UpdateAmount(1, false);
    }
}
