/*
 * Plays the authored bill templates day by day against a fresh balance, once paying what falls due
 * in the first week and once paying nothing.
 */
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

/// <summary>The figures docs/economy.md gives for the authored bills.</summary>
public sealed class AuthoredBillsTests
{
    [Fact]
    public void Paid_on_time_week_one_costs_80()
    {
        using var f = new FinanceFixture(FinanceContent.LoadBillTemplates().ToArray());
        for (var day = 1; day <= 7; day++)
        {
            f.StartDay(day);
            foreach (var bill in f.Finance.GetActiveBills())
                if (bill.DueDay <= 7) Assert.True(f.Finance.PayBill(bill));
        }
        // The balance starts at 2000, so 80 spent leaves 1920.
        Assert.Equal(1920m, f.Money);
    }

    [Fact]
    public void A_store_that_sells_nothing_and_pays_nothing_goes_below_zero_on_day_54()
    {
        using var f = new FinanceFixture(FinanceContent.LoadBillTemplates().ToArray());
        // The pre-increment below makes day 2 the first one started.
        var day = 1;
        while (f.Money >= 0m) f.StartDay(++day);
        Assert.Equal(54, day);
    }
}
