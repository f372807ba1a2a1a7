using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// One level of a shelving unit: units stand on its grid, the edge shows the count and the selling price, and an
/// optional label names the product it is kept for. Customers take from it and stockers refill it.
/// </summary>
public sealed class Shelf : ProductContainer, IEmployeeTarget
{
    public const string FullMessage = "Shelf is full!.....";
    public const string EmptyInfo = "[-/-] $--.--";

    private DataManager? pricesHeard;
    private readonly Needed<DataManager> prices = new(static () => DataManager.Instance, "A shelf");
    private float? tagFontSize;
    private bool started;

    /// <summary>The count-and-price tag on the edge; the template sets it, and a shelf without one shows nothing.</summary>
    public WorldLabel? InfoText { get; init; }

    /// <summary>The product label, shown only while a product is assigned.</summary>
    public SceneObject? RestockLabel { get; init; }

    /// <summary>The assigned product's icon on the label.</summary>
    public SpriteRenderer? IconRenderer { get; init; }

    /// <summary>The unit this shelf belongs to; set by the unit when it is created.</summary>
    public ShelvingUnit? ShelvingUnit { get; internal set; }

    /// <summary>The product the label is for; an empty labelled shelf keeps it, and an unlabelled shelf takes any product of its section.</summary>
    public Product? AssignedProduct { get; private set; }

    public bool IsTargeted { get; set; }

    protected override void Awake()
    {
        if (GameConfig.Instance is { } config) SceneObject.Layer = Math.Max(0, config.ShelfLayer.ToSingleLayer());
        // From afar, each layer of units here is drawn as one block.
        if (GetComponent<LayeredHolder>() is null) SceneObject.AddComponent<LayeredHolder>();
        SetLabel(AssignedProduct);
    }

    protected override void Start()
    {
        Listen();
        RefreshInfoText();
    }

    // The first frame subscribes; a shelf switched off and on again (a unit packed and unpacked) listens again.
    protected override void OnEnable()
    {
        if (started) Listen();
    }

    protected override void OnDisable()
    {
        // The one it listens to, which may be going too when the scene closes.
        if (pricesHeard is { } data) data.OnPriceChanged -= HandlePriceChanged;
        pricesHeard = null;
    }

    private void Listen()
    {
        started = true;
        if (pricesHeard is not null || prices.Get() is not { } data) return;
        data.OnPriceChanged += HandlePriceChanged;
        pricesHeard = data;
    }

    private void HandlePriceChanged(int productId)
    {
        if (Product is { } product && product.ProductID == productId) RefreshInfoText();
    }

    protected override UnitGrid? QuantityOverride(Product product) =>
        product.OverrideShelfQuantity ? product.ShelfQuantity : null;

    /// <summary>
    /// Books <paramref name="productModel"/> into the next free cell and gives that cell's local position; the caller
    /// moves the model there. A full shelf says so and takes nothing.
    /// </summary>
    public bool PlaceProductModel(SceneObject productModel, out Vector3 productPosition)
    {
        if (IsFull)
        {
            PlayerMessages.Log(FullMessage);
            productPosition = Vector3.Zero;
            return false;
        }
        AddModel(productModel);
        productPosition = ProductPositions[Quantity - 1];
        RefreshInfoText();
        return true;
    }

    /// <summary>The newest unit, or null when empty; taking the last one clears the product (the label stays).</summary>
    public SceneObject? TakeProductModel()
    {
        var unit = RemoveNewestModel();
        if (unit is null) return null;
        if (Quantity == 0) Product = null;
        RefreshInfoText();
        return unit;
    }

    public override void RestoreProducts(Product product, int quantity)
    {
        base.RestoreProducts(product, quantity);
        RefreshInfoText();
    }

    /// <summary>Assigns the label; null takes it down.</summary>
    public void SetLabel(Product? product)
    {
        AssignedProduct = product;
        RestockLabel?.SetActive(product is not null);
        if (IconRenderer is not null) IconRenderer.Texture = product?.Icon;
    }

    /// <summary>Whether the player's rays and employees can find this shelf.</summary>
    public void ToggleInteraction(bool enabled)
    {
        if (Collider is { } volume) volume.Enabled = enabled;
    }

    /// <summary>The edge tag's text for the shelf as it stands.</summary>
    public string InfoTextFor()
    {
        if (Product is not { } product) return EmptyInfo;
        var price = prices.Get()?.GetCustomProductPrice(product) ?? product.Price;
        return string.Format(CultureInfo.InvariantCulture, "[{0}/{1}] ${2:F2}", Quantity, Capacity, price);
    }

    /// <summary>What the hint line says of a stocked shelf the player looks at: the product, its price and how many stand here.</summary>
    public string? HintText()
    {
        if (Product is not { } product) return null;
        var price = prices.Get()?.GetCustomProductPrice(product) ?? product.Price;
        return string.Format(CultureInfo.InvariantCulture, "{0}   ${1:F2}   ×{2}", product.Name, price, Quantity);
    }

    public void RefreshInfoText()
    {
        if (InfoText is not { } tag) return;
        tag.Text = InfoTextFor();
        FitInfoText(tag);
    }

    // A long count or a high price is drawn smaller rather than wrapped onto a second line the tag has no room
    // for; the template's font size is the largest the text is drawn at.
    private void FitInfoText(WorldLabel tag)
    {
        var largest = tagFontSize ??= tag.FontSize;
        var perSize = WidthPerSize(tag.Text, (tag.Style & FontStyle.Bold) != 0, tag.Fonts, largest);
        // The label keeps a margin of a quarter of the font size at either side.
        var fitting = tag.Size.X * tag.PixelsPerMetre / (perSize + 0.5f) * 0.98f;
        tag.FontSize = MathF.Min(largest, MathF.Floor(fitting));
    }

    // Tags across a stocked store read alike (every full shelf of one product shows the same count and price), and a
    // restored store fits hundreds of them at once, so a text is measured once per font and size. Prices and counts
    // come and go over a long game; the table starts afresh rather than grow without end.
    private static readonly Dictionary<(string Text, bool Bold, FontFamily? Fonts, float Size), float> measured = new();

    private static float WidthPerSize(string text, bool bold, FontFamily? fonts, float size)
    {
        if (measured.TryGetValue((text, bold, fonts, size), out var known)) return known;
        if (measured.Count >= 1024) measured.Clear();
        var laidOut = bold ? $"<b>{text}</b>" : text;
        return measured[(text, bold, fonts, size)] = TextLayout.Measure(laidOut, new TextSettings { Fonts = fonts, Size = size }).X / size;
    }

    /// <summary>This shelf's record in its unit's save.</summary>
    public ShelfData ToRecord() => new()
    {
        ProductID = Product?.ProductID ?? 0,
        AssignedProductID = AssignedProduct?.ProductID ?? 0,
        Quantity = Quantity,
    };
}
