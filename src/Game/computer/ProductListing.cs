using System.Globalization;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Computer;

/// <summary>A catalogue row for a product: bought by the box, so its price is the box's and it says how many units a box holds.</summary>
public sealed partial class ProductListing : CatalogueRow
{
    public ProductListing() : base("Product Listing")
    {
        CategoryText = MonitorLook.Text(this, "Category", MonitorStyle.SmallSize, MonitorStyle.MutedText).At(Anchor.BottomLeft, new(116, -14), new(420, 36));
        QuantityText = MonitorLook.Text(this, "Quantity", 30f).At(Anchor.Left, new(752, 0), new(200, 40));
    }

    public Label CategoryText { get; }
    public Label QuantityText { get; }

    /// <summary>Read by the category filter.</summary>
    public Product.Category Category { get; private set; }

    public int BoxQuantity { get; private set; }

    public void Initialize(Product product)
    {
        Category = product.ProductCategory;
        CategoryText.Text = CategoryName(product.ProductCategory);
        BoxQuantity = product.GetBoxQuantity();
        QuantityText.Text = string.Format(CultureInfo.InvariantCulture, "<sprite=12> <size=30>{0} pcs/pack", BoxQuantity);
        SectionText.Text = $"Section: {product.Section}";
        Show(product, product.Price * BoxQuantity);
    }

    /// <summary>"FoodAndBeverages" reads "Food &amp; Beverages": words split at each lower-to-upper step, and "And" as an ampersand.</summary>
    public static string CategoryName(Product.Category category) =>
        WholeAnd().Replace(WordStep().Replace(category.ToString(), "$1 $2"), "&");

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordStep();

    [GeneratedRegex("\\bAnd\\b")]
    private static partial Regex WholeAnd();
}
