using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

// The two catalogues and their filters. Filtering only shows and hides rows; they are never rebuilt, so a list
// keeps its place and every row its chosen count.
public sealed partial class PCMonitor
{
    private readonly List<ProductListing> productListings = new();
    private readonly List<FurnitureListing> furnitureListings = new();

    public required UiElement ProductListingParent { get; init; }
    public required Dropdown CategoryDropdown { get; init; }
    public required UiElement FurnitureListingParent { get; init; }
    public required Dropdown SectionDropdown { get; init; }

    /// <summary>The pictures product rows place in their text (the carton beside the units per box).</summary>
    public SpriteSheet? RowSprites { get; init; }

    /// <summary>Shown while the product filter leaves no row (nothing of that category is licensed yet).</summary>
    public UiElement? NoProductsNote { get; init; }

    /// <summary>Shown while the furniture filter leaves no row.</summary>
    public UiElement? NoFurnitureNote { get; init; }

    public IReadOnlyList<ProductListing> ProductListings => productListings;
    public IReadOnlyList<FurnitureListing> FurnitureListings => furnitureListings;

    private void BuildProductListings()
    {
        if (data.Get() is not { } manager) return;
        foreach (var product in manager.ProductDB)
            if (product.HasLicense) CreateProductListing(product);
    }

    private void BuildFurnitureListings()
    {
        if (data.Get() is not { } manager) return;
        foreach (var furniture in manager.FurnitureDB)
        {
            if (!PC.IsOrderable(furniture, out var fault))
            {
                DevLog.Warning($"{fault}; it has no row in the catalogue.");
                continue;
            }
            var row = FurnitureListingParent.Add(new FurnitureListing());
            row.Initialize(furniture);
            furnitureListings.Add(row);
        }
    }

    private void CreateProductListing(Product product)
    {
        // A row for a product that cannot be boxed would sell nothing, or add money at checkout.
        if (!PC.IsOrderable(product, out var fault))
        {
            DevLog.Warning($"{fault}; it has no row in the catalogue.");
            return;
        }
        var row = ProductListingParent.Add(new ProductListing());
        row.QuantityText.Sprites = RowSprites;
        row.Initialize(product);
        productListings.Add(row);
    }

    /// <summary>A licence was bought: its products join the end of the catalogue, under the filter already chosen.</summary>
    private void UpdateProductListing(License license)
    {
        foreach (var product in license.Products) CreateProductListing(product);
        OnCategoryChanged(CategoryDropdown.Value);
    }

    /// <summary>Index 0 shows every row; index k + 1 only the rows of category k.</summary>
    private void OnCategoryChanged(int index)
    {
        var shown = false;
        foreach (var row in productListings) shown |= row.Active = index == 0 || index == (int)row.Category + 1;
        if (NoProductsNote is not null) NoProductsNote.Active = !shown;
    }

    /// <summary>Index 0 shows every row; index k + 1 only the rows of section k.</summary>
    private void OnSectionChanged(int index)
    {
        var shown = false;
        foreach (var row in furnitureListings) shown |= row.Active = index == 0 || index == (int)row.Section + 1;
        if (NoFurnitureNote is not null) NoFurnitureNote.Active = !shown;
    }
}
