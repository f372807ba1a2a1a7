using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A sellable article: a data asset under Products/, looked up by its ID. Its model and box are named here and
/// built in code; the name of a box model is empty for a product that comes without a box.
/// </summary>
public sealed partial class Product : IPurchasable
{
    [JsonPropertyName("productId")]
    public int ProductID { get; init; }

    [JsonPropertyName("category")]
    public Category ProductCategory { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The purchase price of one unit, in cents.</summary>
    public long PriceInCents { get; init; }

    /// <summary>Seconds from processing an order to its delivery.</summary>
    public int OrderTime { get; init; } = 5;

    public Section Section { get; init; }

    /// <summary>The model of one unit, by template name.</summary>
    [JsonPropertyName("model")]
    public string ModelName { get; init; } = "";

    /// <summary>The box model it is delivered in, by name under Boxes/; empty when it has none.</summary>
    [JsonPropertyName("box")]
    public string BoxName { get; init; } = "";

    /// <summary>The colour of the unit's body, as # and six hexadecimal digits, for the model built in code.</summary>
    public string ModelColor { get; init; } = "#CCCCCC";

    /// <summary>The colour of the unit's label band.</summary>
    public string LabelColor { get; init; } = "#FFFFFF";

    public bool OverrideBoxQuantity { get; init; }

    /// <summary>Replaces the computed fit in a box, with <see cref="OverrideBoxQuantity"/>.</summary>
    public UnitGrid BoxQuantity { get; init; }

    public bool OverrideShelfQuantity { get; init; }

    /// <summary>Replaces the computed fit on a shelf, with <see cref="OverrideShelfQuantity"/>.</summary>
    public UnitGrid ShelfQuantity { get; init; }

    [JsonIgnore]
    public Texture? Icon { get; set; }

    /// <summary>The purchase price of one unit: 199 cents are 1.99, 250 cents 2.50.</summary>
    [JsonIgnore]
    public decimal Price => Money.FromCents(PriceInCents);

    /// <summary>The price customers compare against: the price plus its category's margin, unrounded (2.50 in food is 3.1250).</summary>
    [JsonIgnore]
    public decimal MarketPrice => Price + Price * ProfitMargin(ProductCategory);

    /// <summary>Whether the store holds the licence to sell and order it; outside a store (the catalogue's own checks) nothing is licensed.</summary>
    [JsonIgnore]
    public bool HasLicense => DataManager.Instance?.Data.LicensedProducts.Contains(ProductID) ?? false;

    public override string ToString() => $"{Name} (#{ProductID})";
}
