/*
 * Pushes prices around the int limit through a real checkout scan and through the cents conversion
 * on its own. The scan test sets a custom price, starts a revenue mission, lays two units of one
 * product on the belt and scans both. It then compares the decimal total, which must stay exact,
 * with the mission's int progress, which stops at int.MaxValue.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Game.Tests.Store;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>Prices stay decimal however large; the mission's count of cents is the one place they are bounded.</summary>
public sealed class PriceBoundTests
{
    /// <summary>
    /// Two units are scanned, so the first row counts 2 * 1,073,741,823 = 2,147,483,646, one below
    /// the top. At 2,147,483,647 a single price still fits an int and only the sum is cut off,
    /// without a warning; one cent more per unit brings the warning.
    /// </summary>
    [Theory]
    [InlineData(1_073_741_823L, 2_147_483_646, false)]
    [InlineData(2_147_483_647L, int.MaxValue, false)]
    [InlineData(2_147_483_648L, int.MaxValue, true)]
    [InlineData(12_000_000_000L, int.MaxValue, true)]
    [InlineData(100_000_000_000_000L, int.MaxValue, true)]
    public void A_huge_price_scans_into_the_total_and_the_revenue_count_stops_at_its_top(long cents, int counted, bool warned)
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        var product = fixture.Data.ProductDB[0];
        fixture.Data.AddCustomProductPrice(new CustomPrice(product.ProductID, cents));
        MissionChain.Start(fixture.Data, MissionChain.Link(1, Mission.Goal.Revenue, int.MaxValue));
        var shopper = fixture.FrontShopper(product, product);
        counter.StartSequence(counter.PlaceProducts(shopper));
        fixture.StepFor(1f);

        counter.CheckoutItems[0].Scan();
        counter.CheckoutItems[0].Scan();
        fixture.Step();

        Assert.Equal(Money.FromCents(2 * cents), counter.TotalPrice);
        Assert.NotEqual(State.Scanning, counter.CurrentState);
        Assert.Equal(counted, fixture.Data.Data.CurrentMission!.Progress);
        Assert.Equal(warned, fixture.Harness.Warnings.Any(w => w.Contains("more cents than a count holds")));
    }

    /// <summary>
    /// Fractions are cut toward zero, so -3.999 gives -399 and not -400. The 29-digit row is
    /// decimal.MaxValue, where a plain multiplication by 100 would throw.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("21474836.47", int.MaxValue)]
    [InlineData("-21474836.48", int.MinValue)]
    [InlineData("21474836.48", int.MaxValue)]
    [InlineData("-21474836.49", int.MinValue)]
    [InlineData("79228162514264337593543950335", int.MaxValue)]
    [InlineData("3.999", 399)]
    [InlineData("-3.999", -399)]
    public void Whole_cents_drop_fractions_and_never_overflow(string amount, int cents)
    {
        Assert.Equal(cents, Money.ToWholeCents(decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
