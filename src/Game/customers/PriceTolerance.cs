namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// How shoppers judge a price. Each shopper draws r uniform in [0, 1] and pays up to 1 + r² times the market
/// price: anything up to the market price always sells, nothing above twice it ever does, and in between the
/// chance falls as the markup grows. The price tool shows the same chance, so it never disagrees with the shoppers.
/// </summary>
public static class PriceTolerance
{
    /// <summary>The most a shopper with draw <paramref name="r"/> pays, as a multiple of the market price.</summary>
    public static float Factor(float r) => 1f + r * r;

    /// <summary>Whether a shopper with draw <paramref name="r"/> buys at <paramref name="sellingPrice"/>.</summary>
    public static bool Accepts(decimal sellingPrice, decimal marketPrice, float r) =>
        sellingPrice <= marketPrice * (decimal)Factor(r);

    /// <summary>
    /// The share of shoppers who buy at <paramref name="sellingPrice"/>: the share of draws r with 1 + r² at least
    /// the price over the market price, that is 1 − √m for a markup m between 0 and 1.
    /// </summary>
    public static float AcceptedShare(decimal sellingPrice, decimal marketPrice)
    {
        if (sellingPrice <= marketPrice) return 1f;
        if (marketPrice <= 0) return 0f;
        var markup = (double)(sellingPrice / marketPrice) - 1.0;
        return markup >= 1.0 ? 0f : (float)(1.0 - Math.Sqrt(markup));
    }
}
