/*
 * Checks how a loan turns into bills: first the arithmetic of one instalment and its late fee,
 * then the life of a loan inside a finance manager. The manager tests take an offer through
 * AddLoanFromTemplate, move the calendar with FinanceFixture.StartDay and collect what
 * OnBillCreated reports. A loan counts its instalments as their bills are issued, not as they are
 * paid, so it leaves the manager's list with its last bill.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

public sealed class LoanTests
{
    /// <summary>
    /// Owes 1000 × 1.5 = 1500 in all: five instalments of 300, each with a late fee of 300 × 0.25 =
    /// 75.
    /// </summary>
    private static readonly LoanTemplate Offer = new()
    {
        DisplayName = "Test Credit", PrincipalAmount = 1000f, InterestFraction = 0.5f, TotalPayments = 5, PaymentInterval = 2, PenaltyMultiplier = 0.25f,
    };

    [Fact]
    public void Instalments_are_exact_decimal_shares_of_principal_and_interest()
    {
        var loan = new Loan { Principal = 1000m, InterestRate = 0.5m, TotalPayments = 7 };
        // 1000 × 1.5 / 7 does not come out even, so a detour through float or a rounding to cents
        // would show here.
        Assert.Equal(214.28571428571428571428571429m, loan.PaymentAmount);
        Assert.Equal(53.571428571428571428571428572m, new LoanTemplate { PrincipalAmount = 1000f, InterestFraction = 0.5f, TotalPayments = 7 }.LateFeePerInstallment);
        Assert.Equal(0.15m, new LoanTemplate { InterestFraction = 0.15f }.InterestRate); // seven digits of the float, not its binary tail
    }

    [Fact]
    public void A_loan_pays_out_at_once_and_comes_back_as_instalment_bills_until_the_last_is_issued()
    {
        using var f = new FinanceFixture();
        // Sets the day without starting it, so no bill is issued yet and the loan's first
        // instalment falls on day 11.
        f.Data.Data.TotalDays = 10;

        Assert.True(f.Finance.AddLoanFromTemplate(Offer));

        // A new game holds 2000; the principal is added to that and counted as the day's revenue.
        Assert.Equal((3000m, 1000m), (f.Money, f.Data.Data.CurrentSummary!.TotalRevenues));
        Assert.Equal([AudioID.Kaching], f.Sounds);
        Assert.Equal(["loan"], f.Events);
        var loan = Assert.Single(f.Finance.Loans);
        Assert.Equal(("Test Credit", 1000m, 0.5m, 5, 2, 0, 11, 75m), (loan.DisplayName, loan.Principal, loan.InterestRate, loan.TotalPayments, loan.PaymentInterval, loan.PaymentsMade, loan.StartDay, loan.LatePayment));

        var issued = new List<Bill>();
        f.Finance.OnBillCreated += issued.Add;
        var activeAfter = new List<int>();
        for (var day = 11; day <= 19; day++)
        {
            f.StartDay(day);
            foreach (var bill in f.Finance.GetActiveBills()) f.Finance.PayBill(bill);
            if (f.Finance.Loans.Count > 0) activeAfter.Add(day);
        }

        Assert.Equal([11, 13, 15, 17, 19], issued.Select(b => b.IssueDay));
        Assert.All(issued, b => Assert.Equal((BillType.Repayment, b.IssueDay + 1, 2, 300m, 75m), (b.Type, b.DueDay, b.GracePeriodDays, b.Amount, b.LatePenalty)));
        // Day 19 is missing because the fifth bill, issued that morning, ends the loan.
        Assert.Equal([11, 12, 13, 14, 15, 16, 17, 18], activeAfter);
        // The reference taken earlier still reads the loan after the manager has dropped it.
        Assert.Equal(5, loan.PaymentsMade);
        Assert.Equal(1500m, f.Spending);
    }

    [Fact]
    public void An_active_offer_cannot_be_taken_twice_but_can_again_once_repaid()
    {
        using var f = new FinanceFixture();
        var quick = new LoanTemplate { DisplayName = "Quick", PrincipalAmount = 100f, InterestFraction = 0f, TotalPayments = 1 };
        Assert.True(f.Finance.AddLoanFromTemplate(quick));

        Assert.False(f.Finance.AddLoanFromTemplate(quick));
        Assert.Equal((2100m, 1), (f.Money, f.Finance.Loans.Count));
        Assert.Equal(("This loan is already active", new Engine.Rendering.Color(1, 0, 0, 1)), Assert.Single(f.Messages));

        // The single instalment is issued on day 2, which alone ends the loan: its bill is not
        // paid here.
        f.StartDay(2);
        Assert.Empty(f.Finance.Loans);
        Assert.True(f.Finance.AddLoanFromTemplate(quick));
    }

    [Fact]
    public void Instalments_whose_day_was_missed_come_at_the_next_day_start_so_the_loan_is_still_repaid()
    {
        using var f = new FinanceFixture();
        f.Data.Data.TotalDays = 10;
        f.Finance.AddLoanFromTemplate(Offer);
        var issued = new List<int>();
        f.Finance.OnBillCreated += b => issued.Add(b.IssueDay);

        // Instalments fall on days 11, 13, 15, 17 and 19; only three day starts are heard.
        f.StartDay(11);
        f.StartDay(16);
        // The instalments of days 13 and 15 both come on day 16 and carry that as their issue day.
        Assert.Equal([11, 16, 16], issued);
        Assert.Equal(3, Assert.Single(f.Finance.Loans).PaymentsMade);

        f.StartDay(30);
        Assert.Equal([11, 16, 16, 30, 30], issued);
        Assert.Empty(f.Finance.Loans);
    }
}
