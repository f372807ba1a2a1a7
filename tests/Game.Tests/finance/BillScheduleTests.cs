/*
 * Exercises the life of a bill in the finance system: issue from a template, payment by the
 * player, automatic charge and removal. StartDay moves the calendar and runs the daily settlement,
 * whereas setting TotalDays only changes the date, which lets a test look at an expired bill
 * before it is charged. The fixture's balance, Spending, Events and Messages are the evidence the
 * tests compare.
 */
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

public sealed class BillScheduleTests
{
    /// <summary>
    /// With the defaults, a bill issued on day 1 is due on day 2, has grace through day 3 and is
    /// charged at the start of day 4, at 100 plus a penalty of 0.25 * 100 = 25.
    /// </summary>
    private static BillTemplate Template(BillType type = BillType.Rent, int frequency = 1, int dueOffset = 1, int grace = 1, float amount = 100f) =>
        new() { Type = type, FrequencyInDays = frequency, DueOffset = dueOffset, GracePeriodDays = grace, BaseAmount = amount, PenaltyMultiplier = 0.25f };

    [Fact]
    public void A_weekly_template_issues_on_days_seven_fourteen_and_twenty_one_only()
    {
        using var f = new FinanceFixture(Template(frequency: 7, dueOffset: 2, grace: 2));
        var issued = new List<int>();
        f.Finance.OnBillCreated += b => issued.Add(b.IssueDay);
        for (var day = 1; day <= 21; day++) f.StartDay(day);
        Assert.Equal([7, 14, 21], issued);
    }

    /// <summary>
    /// At expansion level 2, rent goes from 100 to 120 and electricity from 40 to 50, while the
    /// salary stays at 180. The penalty remains a quarter of the template's base amount, so the
    /// rent's is 25 and not 30.
    /// </summary>
    [Theory]
    [InlineData(BillType.Rent, 100f, 0, "100", "25")]
    [InlineData(BillType.Rent, 100f, 2, "120", "25")]
    [InlineData(BillType.Electricity, 40f, 2, "50", "10")]
    [InlineData(BillType.Salary, 180f, 2, "180", "45")]
    public void Rent_and_electricity_grow_with_the_store_and_their_penalties_do_not(BillType type, float amount, int expansionLevel, string billed, string penalty)
    {
        using var f = new FinanceFixture();
        f.Data.Data.ExpansionLevel = expansionLevel;

        var bill = f.Finance.CreateBillFromTemplate(Template(type, dueOffset: 2, grace: 3, amount: amount), 5);

        Assert.Equal((type, 5, 7, 3, BillStatus.Unpaid), (bill.Type, bill.IssueDay, bill.DueDay, bill.GracePeriodDays, bill.Status));
        Assert.Equal((decimal.Parse(billed), decimal.Parse(penalty)), (bill.Amount, bill.LatePenalty));
        Assert.Same(bill, Assert.Single(f.Finance.Bills));
        Assert.Equal([$"created {type} {bill.Amount}"], f.Events);
    }

    [Fact]
    public void An_unpaid_bill_is_charged_with_its_penalty_when_its_grace_is_over_and_goes_at_the_next_day_start()
    {
        using var f = new FinanceFixture();
        f.Data.Data.TotalDays = 3;
        var bill = f.Finance.CreateBillFromTemplate(Template(), 3);
        var texts = new List<string>();
        var money = new List<decimal>();

        for (var day = 3; day <= 7; day++)
        {
            // Day 3 is already current when the bill is created, so it is not started again; days
            // 4 to 7 account for the four "updated" events.
            if (day > 3) f.StartDay(day);
            texts.Add(bill.GetStatusText());
            money.Add(f.Money);
        }

        Assert.Equal(["Due tomorrow", "Due today", "Grace ends today", "Overdue", "Overdue"], texts);
        // Day 5 is the last day of grace. The start of day 6 takes 100 + 25, and day 7 takes
        // nothing more.
        Assert.Equal([2000m, 2000m, 2000m, 1875m, 1875m], money);
        Assert.Equal(BillStatus.Charged, bill.Status);
        Assert.Equal(125m, f.Spending);
        Assert.Empty(f.Finance.Bills); // removed at the start of day 7
        Assert.Equal([("Rent bill charged: $125.00 ($25.00 late fee included)", new Engine.Rendering.Color(1, 0, 0, 1))], f.Messages);
        Assert.Equal(["created Rent 100", "updated", "updated", "updated", "updated"], f.Events);
    }

    [Fact]
    public void An_automatic_charge_is_taken_even_when_it_leaves_the_balance_below_zero()
    {
        using var f = new FinanceFixture();
        f.Money = 50m;
        f.Finance.CreateBillFromTemplate(Template(), 1);
        // Jumping straight to day 4 passes the due day and the grace in a single day start: 50 -
        // 125 = -75.
        f.StartDay(4);
        Assert.Equal(-75m, f.Money);
        // The charged bill stays listed until the next day start, so it can still be read here.
        Assert.Equal(BillStatus.Charged, f.Finance.Bills[0].Status);
    }

    [Theory]
    [InlineData(true, "1875")]
    [InlineData(false, "1900")]
    public void Paying_all_takes_the_penalty_of_a_bill_past_its_grace_and_paying_one_does_not(bool payAll, string left)
    {
        using var f = new FinanceFixture();
        var bill = f.Finance.CreateBillFromTemplate(Template(), 1);
        // Day 3 was the last of the grace, so PayAllBills takes 125 and leaves 1875, while PayBill
        // takes the bare 100 and leaves 1900.
        f.Data.Data.TotalDays = 4; // past the grace period, before a day start has charged it

        Assert.True(payAll ? f.Finance.PayAllBills() : f.Finance.PayBill(bill));

        Assert.Equal(decimal.Parse(left), f.Money);
        Assert.Equal(2000m - f.Money, f.Spending);
        Assert.Equal(BillStatus.Paid, bill.Status);
        Assert.Empty(f.Finance.GetActiveBills());
        Assert.Equal(payAll ? "updated" : "paid", f.Events[^1]);
    }

    [Fact]
    public void Paying_all_pays_only_the_unpaid_bills_and_their_total_is_what_is_outstanding()
    {
        using var f = new FinanceFixture();
        var rent = f.Finance.CreateBillFromTemplate(Template(amount: 150f), 1);
        var power = f.Finance.CreateBillFromTemplate(Template(BillType.Electricity, amount: 40f), 2);
        var late = f.Finance.CreateBillFromTemplate(Template(BillType.Electricity, amount: 40f), 1);
        late.Status = BillStatus.Charged;
        // On day 4 the rent issued on day 1 is past its grace and owes 150 + 37.5 = 187.5. The
        // electricity issued on day 2 is in its last grace day and owes a plain 40. The charged
        // bill adds nothing.
        f.Data.Data.TotalDays = 4;

        Assert.Equal([rent, power], f.Finance.GetActiveBills());
        Assert.Equal(187.5m + 40m, f.Finance.GetTotalOutstandingAmount());
        Assert.True(f.Finance.PayAllBills());

        Assert.Equal(2000m - 227.5m, f.Money);
        Assert.Equal([BillStatus.Paid, BillStatus.Paid, BillStatus.Charged], f.Finance.Bills.Select(b => b.Status));
    }

    /// <summary>
    /// The negative balance shows that a total of zero is not refused for lack of money.
    /// </summary>
    [Theory]
    [InlineData("2000")]
    [InlineData("-5")]
    public void Paying_all_with_nothing_due_succeeds_and_takes_nothing(string balance)
    {
        using var f = new FinanceFixture();
        f.Money = decimal.Parse(balance);

        Assert.True(f.Finance.PayAllBills());

        Assert.Equal((decimal.Parse(balance), 0m), (f.Money, f.Spending));
        Assert.Equal(["updated"], f.Events);
        Assert.Empty(f.Messages);
    }

    [Theory]
    [InlineData("short", BillStatus.Unpaid, "You don't have enough money!")]
    [InlineData("paid", BillStatus.Paid, "This bill is already settled")]
    [InlineData("charged", BillStatus.Charged, "This bill is already settled")]
    public void A_refused_payment_changes_nothing_and_says_why(string why, BillStatus status, string message)
    {
        using var f = new FinanceFixture();
        var bill = f.Finance.CreateBillFromTemplate(Template(), 1);
        bill.Status = status;
        // One cent short of the 100 billed.
        if (why == "short") f.Money = 99.99m;
        var before = f.Money;
        // Creating the bill recorded an event; clearing it lets the check below speak for the
        // refused payments alone.
        f.Events.Clear();

        Assert.False(f.Finance.PayBill(bill));
        if (why == "short") Assert.False(f.Finance.PayAllBills());

        Assert.Equal((before, 0m, status), (f.Money, f.Spending, bill.Status));
        Assert.Empty(f.Events);
        Assert.All(f.Messages, m => Assert.Equal((message, new Engine.Rendering.Color(1, 0, 0, 1)), m));
        // Assert.All passes on an empty list, so this makes sure that a message was shown.
        Assert.NotEmpty(f.Messages);
    }

    [Fact]
    public void A_day_start_settles_the_old_bills_before_issuing_the_new_ones_in_template_order()
    {
        // Rent comes every second day, so day 1 issues electricity alone and Bills[0] below is
        // that bill.
        using var f = new FinanceFixture(Template(BillType.Rent, frequency: 2), Template(BillType.Electricity, frequency: 1, amount: 40f));
        f.StartDay(1);
        f.Finance.PayBill(f.Finance.Bills[0]);
        f.Events.Clear();

        f.StartDay(2);

        // The "updated" comes from the settlement, which drops the paid bill of day 1, and must
        // precede both "created" events.
        Assert.Equal(["updated", "created Rent 100", "created Electricity 40"], f.Events);
        Assert.Equal([(BillType.Rent, 2), (BillType.Electricity, 2)], f.Finance.Bills.Select(b => (b.Type, b.IssueDay)));
    }
}
