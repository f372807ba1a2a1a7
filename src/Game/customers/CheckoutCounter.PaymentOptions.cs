using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Customers;

// What a cash-paying customer hands over. The denominations are walked largest first on purpose: a small total is
// usually paid with the biggest note, which leaves the player real change to count.
public sealed partial class CheckoutCounter
{
    /// <summary>Chance that a customer whose total fits in one big note pays it exactly.</summary>
    public const float ExactPaymentChance = 0.3f;

    /// <summary>The amount the customer of this sale hands over: one of <see cref="GetPaymentOptions"/>, chosen uniformly.</summary>
    public decimal GetRandomPaymentOption()
    {
        var options = GetPaymentOptions(totalPrice, Denominations, GameRandom.Current);
        return options[GameRandom.Current.Range(0, options.Count)];
    }

    /// <summary>
    /// The amounts a customer may hand over for <paramref name="total"/>: exactly the total (only when the total is
    /// at most the largest denomination, and then with a 0.3 draw from <paramref name="random"/>), the first
    /// denomination covering it, the first exceeding it, and the total rounded up to five dollars.
    /// </summary>
    public static IReadOnlyList<decimal> GetPaymentOptions(decimal total, IReadOnlyList<int> denominations, GameRandom random)
    {
        // Single precision on purpose: the cents are what the till's float arithmetic makes of the total.
        var cents = (int)MathF.Round((float)total * 100f, MidpointRounding.ToEven);
        var options = new List<decimal>(4);
        if (cents <= denominations[0] && random.Value < ExactPaymentChance) options.Add(total);
        options.Add(Money.FromCents(GetRoundedUpAmount(cents, denominations)));
        options.Add(Money.FromCents(GetSmallestExcessAmount(cents, denominations)));
        options.Add(Money.FromCents(GetHigherDenomination(cents)));
        return options;
    }

    /// <summary>The first denomination, largest first, that covers <paramref name="cents"/>; the cents themselves when none does.</summary>
    public static int GetRoundedUpAmount(int cents, IReadOnlyList<int> denominations)
    {
        foreach (var d in denominations)
            if (d >= cents) return d;
        return cents;
    }

    /// <summary>The first denomination, largest first, greater than <paramref name="cents"/>; the cents themselves when none is.</summary>
    public static int GetSmallestExcessAmount(int cents, IReadOnlyList<int> denominations)
    {
        foreach (var d in denominations)
            if (d > cents) return d;
        return cents;
    }

    /// <summary><paramref name="cents"/> rounded up to a multiple of five dollars; the cents themselves when that is not more.</summary>
    public static int GetHigherDenomination(int cents)
    {
        var higher = (int)MathF.Ceiling(cents / 500f) * 500;
        return higher > cents ? higher : cents;
    }
}
