using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

public sealed class FinanceWeekFlowTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 5);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_first_week_brings_the_authored_bills_on_their_days_and_charges_the_one_left_unpaid()
    {
        LaunchSettings.ClockRate = 600f; // the 14 opening hours pass in 1.4 s
        harness.StoreScene();
        var data = DataManager.Instance!;
        var finance = FinanceManager.Instance!;
        var summary = UIManager.Instance!.SummaryScreen;
        var issued = new List<(int Day, BillType Type, decimal Amount, decimal Penalty)>();
        finance.OnBillCreated += b => issued.Add((b.IssueDay, b.Type, b.Amount, b.LatePenalty));
        summary.SkipToggle.IsOn = true;

        var days = new List<(int Day, decimal Opening, decimal Spending, decimal Closing)>();
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal(day, data.Data.TotalDays);
            // The careful part of the player: on day 7 the rent and the second electricity bill are paid on time.
            if (day == 7)
                foreach (var bill in finance.GetActiveBills()) Assert.True(finance.PayBill(bill));
            Assert.True(harness.RunUntil(() => summary.IsShown, 60f), $"day {day} never ended");
            var figures = data.Data.CurrentSummary!;
            days.Add((day, figures.PreviousBalance, figures.TotalSpending, data.PlayerMoney));
            Assert.Equal(figures.PreviousBalance + figures.TotalRevenues - figures.TotalSpending, data.PlayerMoney);
            summary.ContinueButton.Click();
            harness.Step();
        }

        Assert.Equal(8, data.Data.TotalDays);
        Assert.Equal([(3, BillType.Electricity, 40m, 10m), (6, BillType.Electricity, 40m, 10m), (7, BillType.Rent, 150m, 37.5m)], issued);
        // Nothing sells in a store with nothing on its shelves, so every change of the balance is a bill.
        Assert.Equal([0m, 0m, 0m, 0m, 0m, 50m, 190m], days.Select(d => d.Spending));
        Assert.Equal([2000m, 2000m, 2000m, 2000m, 2000m, 1950m, 1760m], days.Select(d => d.Closing));
        Assert.Equal(days.Skip(1).Select(d => d.Opening), days.SkipLast(1).Select(d => d.Closing));
        Assert.Contains(("Electricity bill charged: $50.00 ($10.00 late fee included)", PlayerMessages.Refusal), harness.Messages);
        Assert.Empty(finance.Bills); // the charged and the paid bills went at the start of day 8
    }
}
