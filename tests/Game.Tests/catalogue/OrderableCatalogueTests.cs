using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Catalogue;

/// <summary>Everything authored can be ordered: a product without a box, or an order costing nothing, would have no catalogue row.</summary>
public sealed class OrderableCatalogueTests
{
    [Fact]
    public void Every_product_and_piece_of_furniture_can_be_ordered()
    {
        using var harness = new StoreHarness();
        var c = new Catalogue();
        var faults = c.Products.Cast<IPurchasable>().Concat(c.Furniture)
            .Select(item => PC.IsOrderable(item, out var fault) ? null : fault)
            .OfType<string>();
        Assert.Empty(faults);
    }
}
