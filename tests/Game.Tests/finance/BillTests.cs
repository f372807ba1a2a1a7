/*
 * Tests the date arithmetic of a single bill without the finance system or its fixture: the day is
 * passed in, and the bill answers with its status text, the amount owed and its overdue and grace
 * flags.
 */
namespace Quorrin.Tallybrook.Game.Tests.Finance;

public sealed class BillTests
{
    private static Bill Bill(int dueDay, int grace, BillStatus status = BillStatus.Unpaid) =>
        new() { Type = BillType.Rent, IssueDay = dueDay - 1, DueDay = dueDay, GracePeriodDays = grace, Amount = 150m, LatePenalty = 37.5m, Status = status };

    [Theory]
    // Issued on day 3, due the next day, one day's grace.
    [InlineData(4, 1, 3, "Due tomorrow")]
    [InlineData(4, 1, 4, "Due today")]
    [InlineData(4, 1, 5, "Grace ends today")]
    [InlineData(4, 1, 6, "Overdue")]
    [InlineData(4, 1, 60, "Overdue")]
    // A longer run-up and a longer grace.
    [InlineData(9, 3, 5, "4 days left")]
    [InlineData(9, 3, 7, "2 days left")]
    [InlineData(9, 3, 10, "Grace period (2 days left)")]
    [InlineData(9, 3, 11, "Grace ends tomorrow")]
    [InlineData(9, 3, 12, "Grace ends today")]
    // Without grace the due day is the last.
    [InlineData(4, 0, 4, "Due today")]
    [InlineData(4, 0, 5, "Overdue")]
    public void The_status_text_counts_down_to_the_due_day_then_through_the_grace_period(int dueDay, int grace, int today, string text)
    {
        // For due day 9 with grace 3, day 12 is the last of the grace: day 10 has two days left,
        // day 11 says tomorrow and day 12 says today.
        Assert.Equal(text, Bill(dueDay, grace).GetStatusText(today));
    }

    /// <summary>
    /// Due on day 4 with one day's grace, the bill owes 150 through day 5 and 150 + 37.5 = 187.5
    /// from day 6, charged or not. A paid bill owes 0 and is neither overdue nor in grace.
    /// </summary>
    [Theory]
    [InlineData(BillStatus.Unpaid, 3, "150", false, false)]
    [InlineData(BillStatus.Unpaid, 4, "150", false, false)]
    [InlineData(BillStatus.Unpaid, 5, "150", false, true)]
    [InlineData(BillStatus.Unpaid, 6, "187.5", true, false)]
    [InlineData(BillStatus.Charged, 6, "187.5", true, false)]
    [InlineData(BillStatus.Paid, 5, "0", false, false)]
    [InlineData(BillStatus.Paid, 6, "0", false, false)]
    public void What_is_owed_grows_by_the_penalty_once_the_grace_period_is_over(BillStatus status, int today, string due, bool overdue, bool inGrace)
    {
        var bill = Bill(4, 1, status);
        Assert.Equal((decimal.Parse(due, System.Globalization.CultureInfo.InvariantCulture), overdue, inGrace),
            (bill.GetTotalAmountDue(today), bill.IsOverdue(today), bill.IsInGracePeriod(today)));
        // Payment overrides the countdown, even on day 6 when an unpaid bill would read "Overdue".
        if (status == BillStatus.Paid) Assert.Equal("Paid", bill.GetStatusText(today));
    }
}
