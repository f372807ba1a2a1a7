using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Growing the store at the computer as money allows: more licences first, then staff, then more floor. What is
// spent on growth always leaves enough in the till for the coming bills, the wages and the next orders of stock.
public sealed partial class Autoplayer
{
    /// <summary>
    /// Kept back from growth whatever is bought: four weeks of rent and electricity (about 1,000), since a young
    /// store's takings hardly cover them, and half as much again to keep the shelves stocked. The wages of the
    /// staff come on top (<see cref="Reserve"/>).
    /// </summary>
    public const decimal GrowthReserve = 1500m;

    /// <summary>What each expansion owned adds to the reserve: four weeks of the rent and electricity it adds.</summary>
    public const decimal ReservePerExpansion = 100m;

    /// <summary>
    /// Weeks of wages kept back for every worker hired, and for one about to be: two months, since a young store's
    /// takings are far below any wage and the staff are paid out of what it has.
    /// </summary>
    public const int WageWeeksKept = 8;

    private static readonly Regex SalaryLine = new(@"\$(\d+) / (?:(\d+) days|day)", RegexOptions.CultureInvariant);

    /// <summary>The money that may go on growth now: the balance less the reserve, with <paramref name="extraWeeklyWage"/> of a new hire counted.</summary>
    private decimal Spare(PCMonitor monitor, decimal extraWeeklyWage = 0m) =>
        Balance - Reserve(monitor) - WageWeeksKept * extraWeeklyWage;

    /// <summary>The reserve as the computer's pages show the store now: the owned expansions and the wages of the staff marked hired.</summary>
    private decimal Reserve(PCMonitor monitor) =>
        GrowthReserve + ReservePerExpansion * ExpansionRows(monitor).Count(e => !e.PurchaseButton.Active) + WageWeeksKept * StaffWeeklyWages(monitor);

    /// <summary>The wages of everyone the staff page shows hired, by the week.</summary>
    private static decimal StaffWeeklyWages(PCMonitor monitor) => StaffRows(monitor).Where(IsHired).Sum(WeeklyWage);

    /// <summary>The wage a staff row shows, by the week.</summary>
    private static decimal WeeklyWage(EmployeeListing row)
    {
        if (SalaryLine.Match(row.SalaryLabel.Text) is not { Success: true } m) return 0m;
        var amount = decimal.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        var days = m.Groups[2].Success ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
        return amount * 7m / Math.Max(1, days);
    }

    /// <summary>Whether the computer's pages offer something to grow by that money allows now, or a worker it no longer pays for.</summary>
    private bool GrowthWanted(UIManager ui) =>
        ui.PCMonitor is { } monitor && (PositionToLetGo(monitor) is not null || LicenceToBuy(monitor) is not null || PositionToHire(monitor) is not null || ExpansionToBuy(monitor) is not null);

    /// <summary>At the open computer: staff the store can no longer pay let go; then licences, staff and the next expansion, as money allows.</summary>
    private IEnumerator Grow(PCMonitor monitor)
    {
        if (PositionToLetGo(monitor) is not null) yield return LetStaffGo(monitor);
        if (LicenceToBuy(monitor) is not null) yield return BuyLicences(monitor);
        if (PositionToHire(monitor) is not null) yield return HireStaff(monitor);
        if (ExpansionToBuy(monitor) is { } expansion) yield return BuyExpansion(monitor, expansion);
    }

    /// <summary>Clicks a management row's button, the row first brought into view on its page.</summary>
    private IEnumerator PressOnPage(PCMonitor monitor, int tab, Engine.UI.UiElement row, Engine.UI.Button button)
    {
        if (monitor.CurrentPage != tab) yield return ClickElement(monitor.Tabs[tab]);
        yield return BringIntoView(row);
        yield return ClickElement(button);
    }
}
