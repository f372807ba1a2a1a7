/*
 * Checks how many units of a product fit a space, first through FitOnContainer, then through
 * GetBoxQuantity, and last through a real shelf or box filled by RestoreProducts. Cube products
 * and a box registered under a test name keep the arithmetic easy to follow. Counts are whole
 * units per axis multiplied together, unless an authored count for that kind of container is
 * switched on.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class FittingTests
{
    /// <summary>
    /// Each axis is divided and rounded down: 0.99 / 0.25 is 3.96 and gives 3. An exact fit, 0.25
    /// in 0.25, must still count as 1 and not be lost to float error.
    /// </summary>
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
        // A size of zero must give zero units, not the unbounded count a plain division would
        // suggest.
        Assert.Equal(new UnitGrid(0, 0, 0), product.FitOnContainer(Vector3.One));
    }

    [Fact]
    public void Box_quantity_uses_the_override_the_box_rounded_down_or_minus_one_without_a_box()
    {
        using var fixture = new ShelfFixture();
        ShelfFixture.RegisterBox("TestBox059", new Vector3(0.59f, 0.3f, 0.3f));
        // The 0.59 m side takes 2 units (2.36 rounded down) and each 0.3 m side takes 1, so 2 × 1
        // × 1 = 2.
        Assert.Equal(2, ShelfFixture.CubeProduct(0.25f, box: "TestBox059").GetBoxQuantity());
        Assert.Equal(24, ShelfFixture.CubeProduct(0.25f, box: "TestBox059", overrideBox: true, boxQuantity: new UnitGrid(2, 3, 4)).GetBoxQuantity());
        Assert.Equal(-1, ShelfFixture.CubeProduct(0.25f).GetBoxQuantity());
    }

    [Theory]
    [InlineData("shelf", false, false, 16)]   // what fits: 4 × 2 × 2
    [InlineData("shelf", true, false, 6)]     // the authored 2 × 1 × 3
    [InlineData("shelf", false, true, 16)]    // a box's count is for boxes only
    [InlineData("box", false, false, 2)]      // what fits the 0.59 m box: 2 × 1 × 1
    [InlineData("box", false, true, 24)]      // the authored 2 × 3 × 4
    [InlineData("box", true, false, 2)]       // a shelf's count is for shelves only
    public void Each_container_takes_the_authored_count_meant_for_it_and_otherwise_what_fits(string container, bool overrideShelf, bool overrideBox, int capacity)
    {
        using var fixture = new ShelfFixture();
        ShelfFixture.RegisterBox("TestBox059", new Vector3(0.59f, 0.3f, 0.3f));
        // Both authored counts are supplied even when their flags are off, so a container that
        // ignored its flag would show 24 or 6 here.
        var product = ShelfFixture.CubeProduct(0.25f, box: "TestBox059",
            overrideBox: overrideBox, boxQuantity: new UnitGrid(2, 3, 4), overrideShelf: overrideShelf, shelfQuantity: new UnitGrid(2, 1, 3));
        ProductContainer holder = container == "shelf"
            ? ShelfFixture.Shelf(new Vector3(1f, 0.5f, 0.5f))
            : SceneObject.Instantiate(AssetFolders.LoadTemplate($"{Product.BoxesFolder}/TestBox059")!).GetComponent<Box>()!;

        // Asking for far more than fits shows that the quantity is cut down to the capacity.
        holder.RestoreProducts(product, int.MaxValue);

        Assert.Equal((capacity, capacity), (holder.Capacity, holder.Quantity));
    }
}
