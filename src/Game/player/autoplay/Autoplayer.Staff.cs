using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Hiring on the staff page: a cashier for one till first (the other stays this player's), a stocker once the stock
// room is open, and a janitor and a sorter once the store has all its floor. Each hire must leave the reserve with
// its own wages counted; when the money runs down to a fortnight of wages, the last hired are let go.
public sealed partial class Autoplayer
{
    private const int StaffPage = 5;
    private static readonly Regex CostLine = new(@"\$(\d+)", RegexOptions.CultureInvariant);

    private static IEnumerable<EmployeeListing> StaffRows(PCMonitor monitor) =>
        monitor.EmployeeListingParent.Children.OfType<EmployeeListing>();

    /// <summary>Whether the row's button reads Fire: the position is hired.</summary>
    private static bool IsHired(EmployeeListing row) => row.HireLabel.Text.Contains("Fire", StringComparison.Ordinal);

    private static int HireCost(EmployeeListing row) =>
        CostLine.Match(row.CostLabel.Text) is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : int.MaxValue;

    /// <summary>The kinds of worker the store wants now, in the order they are hired: one of each.</summary>
    private static IEnumerable<EmployeeType> StaffWanted(PCMonitor monitor)
    {
        yield return EmployeeType.Cashier;
        var owned = ExpansionRows(monitor).Where(r => r.Expansion is not null && !r.PurchaseButton.Active).ToList();
        if (!owned.Any(r => r.Expansion!.UnlockWarehouse)) yield break;
        yield return EmployeeType.Stocker;
        if (owned.Count < ExpansionRows(monitor).Count()) yield break;
        yield return EmployeeType.Janitor;
        yield return EmployeeType.Sorter;
    }

    /// <summary>The first position of a kind wanted and not yet on the staff that money allows, with its wages counted in the reserve.</summary>
    private EmployeeListing? PositionToHire(PCMonitor monitor)
    {
        var rows = StaffRows(monitor).Where(r => r.EmployeeData is not null).ToList();
        foreach (var kind in StaffWanted(monitor))
        {
            var ofKind = rows.Where(r => r.EmployeeData!.Type == kind).ToList();
            if (ofKind.Count == 0 || ofKind.Any(IsHired)) continue;
            var row = ofKind[0];
            // In order: a later kind waits for the earlier ones.
            return HireCost(row) <= Spare(monitor, WeeklyWage(row)) ? row : null;
        }
        return null;
    }

    private IEnumerator HireStaff(PCMonitor monitor)
    {
        for (var hires = 0; hires < 4 && PositionToHire(monitor) is { } row; hires++)
        {
            Doing = $"hiring a {row.EmployeeData!.Type}";
            yield return PressOnPage(monitor, StaffPage, row, row.HireButton);
            if (!IsHired(row)) yield break;
            StaffHired++;
        }
    }

    /// <summary>Workers this player hired.</summary>
    public int StaffHired { get; private set; }

    /// <summary>Workers this player let go.</summary>
    public int StaffLetGo { get; private set; }

    // The last kinds hired go first.
    private static readonly EmployeeType[] LetGoOrder = [EmployeeType.Sorter, EmployeeType.Janitor, EmployeeType.Stocker, EmployeeType.Cashier];

    /// <summary>
    /// A hired position to let go: while the balance is below what stock orders keep back (the order reserve and
    /// two weeks of everyone's wages), the store cannot pay its staff for long, so one goes, the last kind hired first.
    /// </summary>
    private EmployeeListing? PositionToLetGo(PCMonitor monitor)
    {
        if (MoneyForStock(monitor) >= 0) return null;
        var hired = StaffRows(monitor).Where(r => r.EmployeeData is not null && IsHired(r)).ToList();
        foreach (var kind in LetGoOrder)
            if (hired.LastOrDefault(r => r.EmployeeData!.Type == kind) is { } row) return row;
        return null;
    }

    private IEnumerator LetStaffGo(PCMonitor monitor)
    {
        for (var goes = 0; goes < 8 && PositionToLetGo(monitor) is { } row; goes++)
        {
            Doing = $"letting a {row.EmployeeData!.Type} go";
            yield return PressOnPage(monitor, StaffPage, row, row.HireButton);
            if (IsHired(row)) yield break;
            StaffLetGo++;
        }
    }
}
