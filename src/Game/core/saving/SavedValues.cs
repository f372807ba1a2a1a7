using System.Globalization;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// The values of a read save that the game cannot play: a file edited by hand, damaged, or written by a faulty
/// build may hold what no game produces. Before a store is built from a record, a single value out of range is
/// clamped into it, and a record that cannot be played as it stands (a position that is not a number, a negative
/// quantity, an unknown kind) is taken out of the store and kept, to be written back untouched at every save. Each
/// gets one warning; the rest of the store loads as saved.
/// </summary>
public static partial class SavedValues
{
    /// <summary>The most money any amount in a save may hold, either way: beyond any store, far within the money type's range.</summary>
    public const decimal MoneyLimit = 1_000_000_000_000m;

    /// <summary>How far from the store, in metres, a saved object may stand.</summary>
    public const float PositionLimit = 10_000f;

    private const int MinutesPerDay = 24 * 60;

    /// <summary>The record's values made playable, and the records taken out of it.</summary>
    public static SetAsideRecords Check(GameData data)
    {
        var setAside = new SetAsideRecords();
        CheckScalars(data);
        setAside.Furniture.AddRange(Remove(data.SavedFurnitures, UnplayableFurniture));
        setAside.Boxes.AddRange(Remove(data.SavedBoxes, b => Unplaceable(b.Location, $"box {SafeText.Name(b.Name)}") ?? (b.Quantity < 0 ? $"box {SafeText.Name(b.Name)} holds {b.Quantity} products" : null)));
        setAside.FurnitureBoxes.AddRange(Remove(data.SavedFurnitureBoxes, f => Unplaceable(f.Location, $"furniture box of {f.FurnitureID}")));
        setAside.Cleanables.AddRange(Remove(data.SavedCleanables, c => Unplaceable(c.Location, $"mess {c.CleanableID}")));
        setAside.Prices.AddRange(Remove(data.CustomPrices, p => p.PriceInCents < 0 || p.PriceInCents > MoneyLimit * 100
            ? $"the price of product {p.ProductId} is {p.PriceInCents} cents" : null));
        setAside.Employees.AddRange(Remove(data.HiredEmployees, e => !Enum.IsDefined(e.Type) || e.PointIndex < 0
            ? $"an employee is of kind {(int)e.Type} at work point {e.PointIndex}" : null));
        setAside.Bills.AddRange(Remove(data.Bills, UnplayableBill));
        setAside.Loans.AddRange(Remove(data.Loans, UnplayableLoan));
        return setAside;
    }

    private static void CheckScalars(GameData data)
    {
        if (!HtmlColour().IsMatch(data.NameColor ?? ""))
        {
            Warn($"the store name's colour \"{SafeText.Name(data.NameColor)}\" is no colour; it is white");
            data.NameColor = "#FFFFFF";
        }
        // The upper ends keep day and level arithmetic (a day's due dates, the next level) far from overflowing.
        data.CurrentLevel = Between(data.CurrentLevel, 1, 10_000, "the level");
        data.CurrentExperience = AtLeast(data.CurrentExperience, 0, "the experience");
        data.ExpansionLevel = Between(data.ExpansionLevel, 0, 1_000, "the expansion level");
        data.TotalDays = Between(data.TotalDays, 1, 10_000_000, "the day");
        if (data.TotalMinutes is < 0 or > MinutesPerDay - 1)
        {
            var clamped = Math.Clamp(data.TotalMinutes, 0, MinutesPerDay - 1);
            Warn($"the clock stands at minute {data.TotalMinutes} of a day of {MinutesPerDay}; it is set to {clamped}");
            data.TotalMinutes = clamped;
        }
        if (data.TotalPlaytime < TimeSpan.Zero)
        {
            Warn($"the play time is {data.TotalPlaytime}; it starts again from zero");
            data.TotalPlaytime = TimeSpan.Zero;
        }
        data.PlayerMoney = Money(data.PlayerMoney, -MoneyLimit, "the balance");
        data.PendingOrdersValue = Money(data.PendingOrdersValue, 0, "the value of open orders");
        data.UnpaidProductsValue = Money(data.UnpaidProductsValue, 0, "the value of goods customers held");
        if (data.CurrentSummary is { } summary)
        {
            summary.TotalCustomers = AtLeast(summary.TotalCustomers, 0, "the day's customers");
            summary.PreviousBalance = Money(summary.PreviousBalance, -MoneyLimit, "the day's opening balance");
            summary.TotalRevenues = Money(summary.TotalRevenues, 0, "the day's revenue");
            summary.TotalSpending = Money(summary.TotalSpending, 0, "the day's spending");
        }
        if (data.CurrentMission is { } mission) mission.Progress = AtLeast(mission.Progress, 0, "the mission's progress");
    }

    private static string? UnplayableFurniture(FurnitureData f)
    {
        var what = $"furniture {f.FurnitureID} ({SafeText.Name(f.Name)})";
        if ((Unplaceable(f.Location, what) ?? Unplaceable(f.LastMoved, what)) is { } why) return why;
        if (f.SavedShelves?.FirstOrDefault(s => s.Quantity < 0) is { } shelf) return $"a shelf of {what} holds {shelf.Quantity} products";
        if (f.SavedRacks?.FirstOrDefault(r => r.Quantities.Any(q => q < 0)) is not null) return $"a rack of {what} holds a negative number of products";
        return null;
    }

    private static string? UnplayableBill(Bill b)
    {
        if (!Enum.IsDefined(b.Type) || !Enum.IsDefined(b.Status)) return $"a bill is of kind {(int)b.Type} and state {(int)b.Status}";
        if (!IsAmount(b.Amount) || !IsAmount(b.LatePenalty) || b.GracePeriodDays < 0)
            return $"a {b.Type} bill is of {Text(b.Amount)} with {Text(b.LatePenalty)} for late payment after {b.GracePeriodDays} days";
        return null;
    }

    private static string? UnplayableLoan(Loan l)
    {
        var what = $"the loan {SafeText.Name(l.DisplayName)}";
        if (!IsAmount(l.Principal) || !IsAmount(l.LatePayment) || l.InterestRate is < 0 or > 1000)
            return $"{what} is of {Text(l.Principal)} at a rate of {Text(l.InterestRate)}";
        if (l.TotalPayments < 1 || l.PaymentInterval < 1 || l.PaymentsMade < 0 || l.PaymentsMade > l.TotalPayments)
            return $"{what} has {l.PaymentsMade} of {l.TotalPayments} payments made, one every {l.PaymentInterval} days";
        return null;
    }

    private static string? Unplaceable(Location at, string what) =>
        float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z)
        && MathF.Abs(at.X) <= PositionLimit && MathF.Abs(at.Y) <= PositionLimit && MathF.Abs(at.Z) <= PositionLimit
            ? null
            : string.Format(CultureInfo.InvariantCulture, "{0} stands at ({1}, {2}, {3})", what, at.X, at.Y, at.Z);

    private static bool IsAmount(decimal value) => value is >= 0 and <= MoneyLimit;

    private static int AtLeast(int value, int least, string what) => Between(value, least, int.MaxValue, what);

    private static int Between(int value, int least, int most, string what)
    {
        if (value >= least && value <= most) return value;
        var clamped = Math.Clamp(value, least, most);
        Warn($"{what} is {value}; it is set to {clamped}");
        return clamped;
    }

    private static decimal Money(decimal value, decimal least, string what)
    {
        if (value >= least && value <= MoneyLimit) return value;
        var clamped = Math.Clamp(value, least, MoneyLimit);
        Warn($"{what} is {Text(value)}; it is set to {Text(clamped)}");
        return clamped;
    }

    private static List<T> Remove<T>(List<T> records, Func<T, string?> unplayable)
    {
        var removed = new List<T>();
        records.RemoveAll(r =>
        {
            if (unplayable(r) is not { } why) return false;
            Warn($"{why}; it is left out of the store and kept in the save as it is");
            removed.Add(r);
            return true;
        });
        return removed;
    }

    private static string Text(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Warn(string what) => DevLog.Warning($"The save cannot be played as it stands: {what}.");

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HtmlColour();
}
