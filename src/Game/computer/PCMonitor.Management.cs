/*
 * Fills the back office's licence, expansion, staff, bill and loan pages, then keeps the bill and
 * loan parts current. BuildManagementPages runs once, from Start, because it adds rows and a
 * button listener without clearing earlier ones. After that, finance events call CreateBillUI,
 * UpdateBillUIs, UpdateBillSummaryUI and RefreshLoanInfoUI, which read the managers afresh rather
 * than keep totals here. The one state they share is billUIs, which has to match the rows placed
 * under BillUIParent.
 */
using System.Globalization;
using System.Text;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Computer;

// The management pages: licences, expansions, staff, bills with their summary, and loans with what is owed on them.
public sealed partial class PCMonitor
{
    public const string NoLoans = "Congratulations!\nYou have no active loans.";
    public static readonly Color SummaryActive = new(1f, 1f, 1f, 1f);
    public static readonly Color SummaryIdle = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly List<BillUI> billUIs = new();
    private readonly Needed<FinanceManager> finance = new(static () => FinanceManager.Instance, "The back office");

    public required UiElement LicenseListingParent { get; init; }
    public required UiElement ExpansionListingParent { get; init; }
    public required UiElement EmployeeListingParent { get; init; }

    /// <summary>Shown while no staff position is listed.</summary>
    public required UiElement NoStaffNote { get; init; }

    public required UiElement BillUIParent { get; init; }
    public required Label OutstandingBillsText { get; init; }
    public required Button PayAllBillsButton { get; init; }

    /// <summary>Shown while there are no bills at all.</summary>
    public required UiElement NoBillsNote { get; init; }
    public required UiElement LoanListingParent { get; init; }
    public required Label LoanInfoText { get; init; }

    /// <summary>
    /// This is the live list, not a copy, so its contents change as bills come and go.
    /// </summary>
    public IReadOnlyList<BillUI> BillUIs => billUIs;

    private void BuildManagementPages()
    {
        var manager = data.Get();
        // Without a manager, the empty fallback makes the loop do nothing, so the page stays blank
        // instead of failing.
        foreach (var license in manager?.LicenseDB ?? [])
            LicenseListingParent.Add(new LicenseListing()).Initialize(license);
        foreach (var expansion in store.Get()?.Expansions ?? [])
            ExpansionListingParent.Add(new ExpansionListing()).Initialize(expansion);
        // A back office in a store built without its staff (some tests, the demos) lists no positions.
        foreach (var position in EmployeeManager.Instance?.Positions ?? [])
            EmployeeListingParent.Add(new EmployeeListing()).Initialize(position);
        NoStaffNote.Active = EmployeeListingParent.Children.Count == 0;
        foreach (var bill in manager?.Data.Bills ?? []) CreateBillUI(bill);
        PayAllBillsButton.OnClick.AddListener(PayAllBills);
        // CreateBillUI already refreshes the summary per row; this call covers a store with no
        // bills, where the text, button and note would otherwise never be set.
        UpdateBillSummaryUI();
        foreach (var template in manager?.LoanTemplateDB ?? [])
            LoanListingParent.Add(new LoanListing()).Initialize(template);
        RefreshLoanInfoUI();
    }

    private void PayAllBills()
    {
        PlayerSounds.Play(AudioID.Click);
        // A missing finance manager gives null, which also differs from true, so both that and a
        // refused payment end after the click sound.
        if (finance.Get()?.PayAllBills() != true) return;
        PlayerSounds.Play(AudioID.Kaching);
        UpdateBillSummaryUI();
    }

    private void CreateBillUI(Bill bill)
    {
        var row = BillUIParent.Add(new BillUI());
        row.Initialize(bill);
        billUIs.Add(row);
        UpdateBillSummaryUI();
        // Loan progress is counted in bills, so a repayment bill redraws the loan text; other
        // types leave it alone.
        if (bill.Type == BillType.Repayment) RefreshLoanInfoUI();
    }

    /// <summary>Rows of bills still on the books are refreshed; the others go.</summary>
    private void UpdateBillUIs()
    {
        var bills = data.Get()?.Data.Bills;
        // Walks backwards so that RemoveAt shifts only rows already visited: removing index 1 of 3
        // moves the last row to 1, and the loop goes on to 0. If the bill list is null, no row
        // matches and all are removed.
        for (var i = billUIs.Count - 1; i >= 0; i--)
        {
            var row = billUIs[i];
            if (row.Bill is { } bill && bills?.Contains(bill) == true) row.UpdateUI();
            else
            {
                billUIs.RemoveAt(i);
                row.Remove();
            }
        }
        UpdateBillSummaryUI();
    }

    /// <summary>
    /// Count and total come from the finance manager, while the empty note goes by the rows, so a
    /// count of 0 can stand above listed bills with the note hidden. Three active bills worth
    /// 1250.5 read "Outstanding Bills: 3 | Total Amount: $1,250.50".
    /// </summary>
    private void UpdateBillSummaryUI()
    {
        var manager = finance.Get();
        var count = manager?.GetActiveBills().Count ?? 0;
        var total = manager?.GetTotalOutstandingAmount() ?? 0m;
        OutstandingBillsText.Text = string.Format(CultureInfo.InvariantCulture, "Outstanding Bills: {0} | Total Amount: ${1:N2}", count, total);
        OutstandingBillsText.Color = count > 0 ? SummaryActive : SummaryIdle;
        PayAllBillsButton.Interactable = count > 0;
        NoBillsNote.Active = billUIs.Count == 0;
        // A bill paid on its own row changes no other row, but the page's rows show its new status.
        foreach (var row in billUIs) row.UpdateUI();
    }

    /// <summary>
    /// Rewrites the whole text from the saved loans, a block per loan closed by a blank line, with
    /// a line such as "Progress: 3 of 12 Bills".
    /// </summary>
    private void RefreshLoanInfoUI()
    {
        var loans = data.Get()?.Data.Loans;
        if (loans is null || loans.Count == 0)
        {
            LoanInfoText.Text = NoLoans;
            return;
        }
        var text = new StringBuilder();
        foreach (var loan in loans)
        {
            text.Append("<b>").Append(loan.DisplayName).Append("</b>\n");
            text.Append(CultureInfo.InvariantCulture, $"Progress: {loan.PaymentsMade} of {loan.TotalPayments} Bills\n");
            text.Append('\n');
        }
        LoanInfoText.Text = text.ToString();
    }
}
