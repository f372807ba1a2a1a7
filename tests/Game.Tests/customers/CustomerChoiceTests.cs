using Quorrin.Tallybrook.Customers;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CustomerChoiceTests
{
    [Theory]
    [InlineData("4.00", 0f, true)]      // at the market price: bought even at the lowest tolerance
    [InlineData("3.99", 0f, true)]
    [InlineData("4.01", 0f, false)]
    [InlineData("5.00", 0.5f, true)]    // a 25 % markup needs r of at least 0.5
    [InlineData("5.00", 0.49f, false)]
    [InlineData("8.00", 1f, true)]      // twice the market price: only at r = 1
    [InlineData("8.00", 0.999f, false)]
    [InlineData("8.01", 1f, false)]     // more than twice: never
    public void A_price_passes_a_tolerance_of_one_plus_r_squared(string price, float r, bool buys) =>
        Assert.Equal(buys, Customer.IsWillingToBuy(decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture), 4.00m, r));

    [Theory]
    [InlineData(0.0f, CustomerAnimation.PickLow)]
    [InlineData(0.49f, CustomerAnimation.PickLow)]
    [InlineData(0.5f, CustomerAnimation.PickMedium)]
    [InlineData(1.5f, CustomerAnimation.PickMedium)]
    [InlineData(1.51f, CustomerAnimation.PickHigh)]
    public void The_reach_follows_the_shelf_height_with_both_edges_counting_as_medium(float height, string trigger) =>
        Assert.Equal(trigger, CustomerAnimation.PickFor(height));
}
