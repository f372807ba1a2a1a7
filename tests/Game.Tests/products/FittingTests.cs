using System.Numerics;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class FittingTests
{
    [Theory]
    [InlineData(0.25f, 1f, 4)]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0.26f, 0.25f, 0)]
    [InlineData(0.25f, 0.99f, 3)]
    public void Units_fit_by_whole_counts_on_each_axis(float unit, float space, int expected)
    {
        using var fixture = new ShelfFixture();
        var product = ShelfFixture.CubeProduct(unit);
        Assert.Equal(new UnitGrid(expected, expected, expected), product.FitOnContainer(new Vector3(space)));
    }

    [Fact]
    public void A_product_without_a_model_measures_zero_and_fits_nothing()
    {
        using var fixture = new ShelfFixture();
        var product = new Product { Name = "Ghost", ModelName = "NoSuchModel" };
        Assert.Equal(Vector3.Zero, product.Size);
        Assert.Equal(new UnitGrid(0, 0, 0), product.FitOnContainer(Vector3.One));
    }

    [Fact]
    public void Box_quantity_uses_the_override_the_box_rounded_down_or_minus_one_without_a_box()
    {
        using var fixture = new ShelfFixture();
        ShelfFixture.RegisterBox("TestBox059", new Vector3(0.59f, 0.3f, 0.3f));
        Assert.Equal(2, ShelfFixture.CubeProduct(0.25f, box: "TestBox059").GetBoxQuantity());
        Assert.Equal(24, ShelfFixture.CubeProduct(0.25f, box: "TestBox059", overrideBox: true, boxQuantity: new UnitGrid(2, 3, 4)).GetBoxQuantity());
        Assert.Equal(-1, ShelfFixture.CubeProduct(0.25f).GetBoxQuantity());
    }

    [Fact]
    public void The_box_override_is_for_boxes_only()
    {
        using var fixture = new ShelfFixture();
        var product = ShelfFixture.CubeProduct(0.25f, box: "TestBox059", overrideBox: true, boxQuantity: new UnitGrid(2, 3, 4));
        var shelf = ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f));
        shelf.Initialize(product);
        Assert.Equal(16, shelf.Capacity);
    }
}
