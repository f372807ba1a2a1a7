/*
 * Checks the money arithmetic of products, loans and bills, where amounts are decimals and are not
 * rounded to cents. Results are mostly compared as text, which also fixes the number of decimal
 * places.
 */
using System.Globalization;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class PricingTests
{
    /// <summary>
    /// Decimal equality ignores trailing zeros, so 3.125 equals 3.1250; the text does not. The
    /// invariant culture keeps the point as separator on any machine.
    /// </summary>
    private static string Text(decimal d) => d.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The margin depends on the category: 1.99 × 1.25 = 2.4875 for food, and 4.00 × 1.45 = 5.8000
    /// for electronics.
    /// </summary>
    [Theory]
    [InlineData(199, Product.Category.FoodAndBeverages, "1.99", "2.4875")]
    [InlineData(250, Product.Category.FoodAndBeverages, "2.50", "3.1250")]
    [InlineData(1, Product.Category.Miscellaneous, "0.01", "0.0150")]
    [InlineData(1000, Product.Category.PersonalCareAndHygiene, "10.00", "13.0000")]
    [InlineData(400, Product.Category.HouseholdItems, "4.00", "5.4000")]
    [InlineData(400, Product.Category.HealthAndWellness, "4.00", "5.6000")]
    [InlineData(400, Product.Category.ElectronicsAndAccessories, "4.00", "5.8000")]
    public void The_market_price_adds_the_familys_margin_unrounded(long cents, Product.Category category, string price, string market)
    {
        var product = new Product { PriceInCents = cents, ProductCategory = category };
        Assert.Equal(price, Text(product.Price));
        Assert.Equal(market, Text(product.MarketPrice));
    }

    [Fact]
    public void Loan_instalments_and_fees_are_unrounded_money()
    {
        var loan = new Loan { Principal = 1000m, InterestRate = 0.5m, TotalPayments = 7, StartDay = 11, PaymentInterval = 2, PaymentsMade = 3 };
        // Interest is added once to the whole principal: 1000 × 1.5 / 7.
        Assert.Equal("214.28571428571428571428571429", Text(loan.PaymentAmount));
        // Three payments made at an interval of 2 days from day 11 give 11 + 3 × 2 = 17.
        Assert.Equal(17, loan.NextPaymentDay);
        Assert.False(loan.IsCompleted);

        var offer = new LoanTemplate { PrincipalAmount = 1000f, TotalPayments = 5 };
        Assert.Equal(1000m, offer.Principal);
        Assert.Equal(0.5m, offer.InterestRate);
        Assert.Equal(75m, offer.LateFeePerInstallment);
    }

    [Fact]
    public void Bill_templates_convert_their_floats_to_money()
    {
        var rent = new BillTemplate();
        Assert.Equal(100m, rent.Amount);
        Assert.Equal(25m, rent.LatePenalty);
        // Converting the float directly to decimal gives 0.1; going through double first would
        // bring in digits such as 0.100000001490116.
        Assert.Equal("0.1", Text(new BillTemplate { BaseAmount = 0.1f, PenaltyMultiplier = 1f }.LatePenalty));
    }
}
