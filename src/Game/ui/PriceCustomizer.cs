using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The price tool, opened on a shelf: a slider over half to twice the product's unit cost, in cents, with one-cent
/// buttons, the profit on a unit and the share of shoppers who would buy. Confirm stores the price for every shelf
/// and shopper at once; Return leaves the old one.
/// </summary>
public sealed partial class PriceCustomizer : Behaviour, IPriceEditor
{
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The price tool");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The price tool");
    private Product? product;
    private CustomPrice? customPrice;
    private Action? closeHandler;
    private float minValue;
    private float maxValue;

    /// <summary>Builds the tool, hidden, under <paramref name="root"/> (the HUD canvas's root).</summary>
    public PriceCustomizer(UiElement root) => Build(root);

    /// <summary>Raised on every close, confirmed or not.</summary>
    public event Action? OnClose;

    public bool IsOpen => MainPanel.Active;

    /// <summary>The price being edited; null while closed.</summary>
    public CustomPrice? CustomPrice => customPrice;

    public float MinValue => minValue;
    public float MaxValue => maxValue;

    protected override void Awake()
    {
        PriceSlider.OnValueChanged.AddListener(UpdatePrice);
        DecreaseButton.OnPress.AddListener(() => StepPrice(-1));
        IncreaseButton.OnPress.AddListener(() => StepPrice(+1));
        ConfirmButton.OnClick.AddListener(Confirm);
        MainPanel.AnchoredPosition = System.Numerics.Vector2.Zero;
        MainPanel.Active = false;
    }

    public void Open(Product product, Action onClose)
    {
        closeHandler = onClose;
        MainPanel.Active = true;
        MainPanel.SetAsLastSibling();
        hud.Get()?.InteractMessage?.Hide();
        this.product = product;
        customPrice = new CustomPrice { ProductId = product.ProductID };
        typed = null;
        ProductIconImage.Texture = product.Icon;
        ProductNameText.Text = product.Name;
        var current = data.Get()?.GetCustomProductPrice(product) ?? product.Price;
        CurrentPriceText.Text = $"Current Price: {PriceQuote.Dollars(current)}";
        MarketPriceText.Text = $"Market Price: {PriceQuote.Dollars(product.MarketPrice)}";

        var (min, max) = PriceQuote.RangeInCents(product.Price);
        minValue = min;
        maxValue = max;
        PriceSlider.MinValue = minValue;
        PriceSlider.MaxValue = maxValue;
        // The slider clamps: a saved price outside half to twice the cost opens at the nearer bound.
        PriceSlider.SetValueWithoutNotify((float)Math.Clamp(current * 100m, min, max));
        UpdatePrice(PriceSlider.Value);
        hud.Get()?.ToggleActionUI(ActionType.Return, true, Return);
    }

    public void Close()
    {
        customPrice = null;
        product = null;
        typed = null;
        var handler = closeHandler;
        closeHandler = null;
        handler?.Invoke();
        OnClose?.Invoke();
        MainPanel.Active = false;
    }

    /// <summary>Stores the price shown and closes.</summary>
    public void Confirm()
    {
        if (customPrice is null) return;
        if (typed is not null) ApplyTyped();
        data.Get()?.AddCustomProductPrice(customPrice);
        hud.Get()?.ToggleActionUI(ActionType.Return, false);
        PlayerSounds.Play(AudioID.Click);
        Close();
    }

    /// <summary>Closes without storing anything.</summary>
    public void Return()
    {
        if (!IsOpen) return;
        hud.Get()?.ToggleActionUI(ActionType.Return, false);
        Close();
    }

    /// <summary>Moves the price by <paramref name="direction"/> steps of one cent (ten with Shift, a dollar with Ctrl), within the range.</summary>
    public void StepPrice(int direction)
    {
        PlayerSounds.Play(AudioID.Click);
        if (customPrice is null) return;
        typed = null;
        var step = PriceQuote.StepCents(ShiftHeld, CtrlHeld);
        var value = PriceSlider.Value;
        if (direction < 0 && value > minValue) PriceSlider.Value = MathF.Max(minValue, value - step);
        else if (direction > 0 && value < maxValue) PriceSlider.Value = MathF.Min(maxValue, value + step);
    }

    private void UpdatePrice(float value)
    {
        if (customPrice is null || product is null) return;
        customPrice.PriceInCents = PriceQuote.WholeCents(value);
        ShowPrice();
        ProfitText.Text = PriceQuote.ProfitLine(customPrice.PriceInCents, product.Price);
        AcceptanceText.Text = PriceQuote.AcceptanceLine(customPrice.PriceInCents, product.MarketPrice);
    }

    private void ShowPrice()
    {
        if (customPrice is null) return;
        CustomPriceText.Text = typed is null ? PriceQuote.Dollars(customPrice.PriceInCents / 100m) : $"${typed}<color=#FFB84288>|</color>";
    }
}
