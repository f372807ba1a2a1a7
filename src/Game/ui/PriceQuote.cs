using System.Globalization;
using Quorrin.Tallybrook.Customers;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The price tool's arithmetic, in whole cents: the range a price may take (half to twice the unit cost), the
/// profit line and the share of shoppers who would buy.
/// </summary>
public static class PriceQuote
{
    /// <summary>The lowest and highest selling price in cents for a unit cost: half and twice it, fractions of a cent dropped.</summary>
    public static (long Min, long Max) RangeInCents(decimal unitCost) =>
        ((long)Math.Floor(unitCost * 50m), (long)Math.Floor(unitCost * 200m));

    /// <summary>A slider value as whole cents, its fraction dropped.</summary>
    public static long WholeCents(float value) => (long)MathF.Truncate(value);

    /// <summary>"$2.50".</summary>
    public static string Dollars(decimal amount) => string.Format(CultureInfo.InvariantCulture, "${0:N2}", amount);

    /// <summary>The profit on one unit sold at <paramref name="priceInCents"/>, in green, red or white for a gain, a loss or neither.</summary>
    public static string ProfitLine(long priceInCents, decimal unitCost)
    {
        var profit = priceInCents / 100m - unitCost;
        var colour = profit > 0 ? "green" : profit < 0 ? "red" : "white";
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>Profit: ${1:N2}", colour, profit);
    }

    /// <summary>"Shoppers who buy at this price: 72%", by the shoppers' own rule against the market price.</summary>
    public static string AcceptanceLine(long priceInCents, decimal marketPrice) =>
        string.Format(CultureInfo.InvariantCulture, "Shoppers who buy at this price: {0}%", Percent(PriceTolerance.AcceptedShare(priceInCents / 100m, marketPrice)));

    /// <summary>A share as a whole percentage that never reads 100 while some refuse, nor 0 while some buy.</summary>
    public static int Percent(float share)
    {
        var percent = (int)MathF.Round(share * 100f, MidpointRounding.AwayFromZero);
        if (share < 1f) percent = Math.Min(percent, 99);
        if (share > 0f) percent = Math.Max(percent, 1);
        return percent;
    }

    /// <summary>Cents one press moves the price: a cent, ten with Shift, a dollar with Ctrl.</summary>
    public static int StepCents(bool shift, bool ctrl) => ctrl ? 100 : shift ? 10 : 1;

    /// <summary>
    /// A typed price in dollars ("2.5", "$3", "2,49") as whole cents, digits beyond the cent dropped; false for
    /// anything that is not a plain amount.
    /// </summary>
    public static bool TryParseTyped(string typed, out long cents)
    {
        cents = 0;
        var text = typed.Trim().TrimStart('$').Replace(',', '.');
        if (text.Length == 0 || text.Length > 9 || text.Count(c => c == '.') > 1 || text == ".") return false;
        if (!text.All(c => char.IsAsciiDigit(c) || c == '.')) return false;
        if (!decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dollars)) return false;
        cents = (long)Math.Floor(dollars * 100m);
        return true;
    }
}
