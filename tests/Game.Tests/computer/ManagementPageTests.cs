/*
 * Checks the pages where the player buys licences and expansions, takes loans and pays bills.
 * Static helpers such as RequirementFor, Terms and StatusColor are tested with chosen values,
 * while rows from the monitor are clicked to see money, ownership and text change together. Rows
 * show the state of their last refresh, so a test that sets data directly must trigger an event,
 * such as a purchase or level-up, before reading them. A page must be shown and stepped before the
 * harness can click in it.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The licences, expansions, bills and loans pages: what each row says it needs, and what its button does.</summary>
public sealed class ManagementPageTests : IDisposable
{
    private readonly ComputerFixture f = new();

    public void Dispose() => f.Dispose();

    private LicenseListing LicenseRow(string name) => f.Monitor.LicenseListingParent.Children.OfType<LicenseListing>().Single(r => r.License!.Name == name);

    [Fact]
    public void A_licence_needing_another_reads_unavailable_until_that_one_is_bought_and_then_buys()
    {
        f.Data.Data.CurrentLevel = 6;
        f.Data.PlayerMoney = 5000;
        var frozen = LicenseRow("Frozen Aisle");
        var dairy = LicenseRow("Dairy Fresh");
        // Each condition has its own coloured line and all must hold: level 6 meets the required
        // 5, but the missing licence still keeps the row unavailable.
        Assert.Equal("<color=red>UNAVAILABLE</color>\n<color=green>Requires Level 5</color>\n<color=red>Requires Dairy Fresh</color>",
            LicenseListing.RequirementFor(frozen.License!, 6, out var available));
        Assert.False(available);

        // Rows made at level 1 wake to the new level on their next level-up or licence bought.
        f.Store.PurchaseLicense(dairy.License!);
        Assert.StartsWith("<color=green>AVAILABLE", frozen.RequirementText.Text);
        Assert.True(frozen.PurchaseButton.Interactable);

        f.Monitor.ShowPage(3);
        f.Harness.Step();
        var list = (Engine.UI.ScrollList)f.Monitor.LicenseListingParent.Parent!;
        // The row's distance below the top of the list content is the scroll that brings it to the
        // top of the view, where the click can reach it.
        list.ScrollOffset = frozen.Rect.Y - f.Monitor.LicenseListingParent.Rect.Y;
        f.Harness.Step();
        f.Harness.Click(frozen.PurchaseButton);
        Assert.True(frozen.License!.IsPurchased);
        Assert.False(frozen.PurchaseButton.Active);
        Assert.Equal(LicenseListing.Owned, frozen.RequirementText.Text);
        // This licence was not bought here, so a new game already owns it.
        Assert.Equal(LicenseListing.Owned, LicenseRow("Corner Shop Basics").RequirementText.Text);
    }

    [Fact]
    public void An_expansion_waits_for_the_one_before_it_at_any_level()
    {
        // Meeting the level is not enough while an earlier expansion is unbought.
        Assert.StartsWith("<color=red>UNAVAILABLE", ExpansionListing.RequirementFor(5, levelOk: true, isNext: false));
        var rows = f.Monitor.ExpansionListingParent.Children.OfType<ExpansionListing>().ToList();
        Assert.Equal(f.Store.Expansions, rows.Select(r => r.Expansion));

        f.Data.PlayerMoney = 10000;
        f.Data.Data.CurrentLevel = 10;
        // Gives exactly the experience for a level-up, whose event refreshes the rows; the level
        // set above does not do that.
        f.Data.AddExperience(f.Data.CalculateExperienceForNextLevel());
        Assert.True(rows[0].PurchaseButton.Interactable);
        Assert.False(rows[1].PurchaseButton.Interactable);
        f.Monitor.ShowPage(4);
        f.Harness.Step();
        f.Harness.Click(rows[0].PurchaseButton);
        Assert.Equal(ExpansionListing.Owned, rows[0].RequirementText.Text);
        // Buying the first expansion makes the second one next in line, and its row updates
        // without another level-up.
        Assert.True(rows[1].PurchaseButton.Interactable);
    }

    [Fact]
    public void A_loans_terms_read_as_their_captions_say()
    {
        var loan = new LoanTemplate { DisplayName = "Test", PrincipalAmount = 1000, InterestFraction = 0.1f, TotalPayments = 10, PaymentInterval = 1, PenaltyMultiplier = 0.25f };
        // 1000 plus 10% is 1100, over 10 payments 110 each. A late one adds a quarter of a
        // payment, 27.50, shown rounded as $28.
        Assert.Equal("10%\n10\n$110 / day\n$1100\n+$28 / late", LoanListing.Terms(loan));
        // With two payments the same 1100 splits into 550 each, and an interval above one day is
        // written out.
        Assert.Contains("$550 / 2 days", LoanListing.Terms(new LoanTemplate { PrincipalAmount = 1000, InterestFraction = 0.1f, TotalPayments = 2, PaymentInterval = 2 }));
    }

    [Fact]
    public void A_locked_loan_cannot_be_taken_and_a_taken_one_stays_on_the_page_only_while_it_is_being_repaid()
    {
        var rows = f.Monitor.LoanListingParent.Children.OfType<LoanListing>().ToList();
        var locked = rows.First(r => r.Template!.LevelRequirement > 1);
        Assert.True(locked.IsLocked);
        Assert.False(locked.TakeButton.InteractableInHierarchy);
        var money = f.Data.PlayerMoney;
        // Calls the button itself, past the pointer, and still no money is paid out.
        locked.TakeButton.Click();
        Assert.Equal(money, f.Data.PlayerMoney);
        Assert.Equal(PCMonitor.NoLoans, f.Monitor.LoanInfoText.Text);

        var starter = rows.First(r => r.Template!.LevelRequirement <= 1);
        f.Monitor.ShowPage(7);
        f.Harness.Step();
        f.Harness.Click(starter.TakeButton);
        var template = starter.Template!;
        Assert.Equal(money + template.Principal, f.Data.PlayerMoney);
        Assert.Equal($"<b>{template.DisplayName}</b>\nProgress: 0 of {template.TotalPayments} Bills\n\n", f.Monitor.LoanInfoText.Text);

        var finance = FinanceManager.Instance!;
        var loan = f.Data.Data.Loans[0];
        // Plays the days one by one until the loan leaves the data, with 40 days as a stop so a
        // loan that never ends fails the check below instead of hanging.
        for (var day = loan.StartDay; f.Data.Data.Loans.Count > 0 && day < loan.StartDay + 40; day++)
        {
            // The stored day is moved first so that it agrees with the day passed to the handler.
            f.Data.Data.TotalDays = day;
            finance.HandleDayStarted(day);
        }
        Assert.Equal(PCMonitor.NoLoans, f.Monitor.LoanInfoText.Text);
    }

    [Fact]
    public void Bill_rows_take_their_status_colour_by_precedence_and_the_summary_greys_out_with_nothing_to_pay()
    {
        Assert.Equal("Outstanding Bills: 0 | Total Amount: $0.00", f.Monitor.OutstandingBillsText.Text);
        Assert.Equal(PCMonitor.SummaryIdle, f.Monitor.OutstandingBillsText.Color);
        Assert.False(f.Monitor.PayAllBillsButton.Interactable);

        Bill Due(int dueDay, BillStatus status = BillStatus.Unpaid) => new() { Type = BillType.Rent, IssueDay = 1, DueDay = dueDay, GracePeriodDays = 2, Amount = 200, LatePenalty = 20, Status = status };
        const int today = 10;
        // With today at 10 and two days' grace, a bill due on 7 ran out on 9 and is overdue, while
        // one due on 9 has until 11. Due today or tomorrow is soon, and 12 is normal. Paid comes
        // before all of these, so the first bill, also due on 7, is not shown as overdue.
        foreach (var (bill, colour) in new[]
        {
            (Due(7, BillStatus.Paid), BillUI.PaidColor),
            (Due(7), BillUI.OverdueColor),
            (Due(9), BillUI.GraceColor),
            (Due(10), BillUI.DueSoonColor),
            (Due(11), BillUI.DueSoonColor),
            (Due(12), BillUI.DueNormalColor),
        })
            Assert.True(colour == BillUI.StatusColor(bill, today), $"due {bill.DueDay}, {bill.Status}");
    }

    [Fact]
    public void An_overdue_bill_shows_its_penalty_and_pays_from_its_row()
    {
        f.Data.Data.TotalDays = 10;
        var bill = new Bill { Type = BillType.Electricity, IssueDay = 5, DueDay = 7, GracePeriodDays = 2, Amount = 200, LatePenalty = 20, Status = BillStatus.Unpaid };
        f.Data.Data.Bills.Add(bill);
        // The bill was put straight into the data, so its row is added to the page by hand.
        var row = f.Monitor.BillUIParent.Add(new BillUI());
        row.Initialize(bill);
        Assert.Equal(("Day 5\nDay 7", "<b>$200</b>", "+ $20 = <b>$220</b>"), (row.DayText.Text, row.AmountText.Text, row.PenaltyText.Text));
        // Due on 7 with two days' grace, the bill has been overdue since day 10 began.
        Assert.Equal(BillUI.OverdueColor, row.PenaltyText.Color);
        Assert.True(row.PayButton.Interactable);

        var money = f.Data.PlayerMoney;
        f.Monitor.ShowPage(6);
        f.Harness.Step();
        // Drops earlier sounds so that the one found below comes from this payment.
        f.Harness.Sounds.Clear();
        f.Harness.Click(row.PayButton);
        Assert.Equal(money - 200, f.Data.PlayerMoney);
        Assert.Equal("Paid", row.StatusText.Text);
        Assert.False(row.PayButton.Interactable);
        Assert.Contains(Tallybrook.Core.AudioID.Kaching, f.Harness.Sounds);
    }
}
