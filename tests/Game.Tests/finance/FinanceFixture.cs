using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

/// <summary>
/// A finance manager over a loaded new game (with a plain store manager to hear day starts from), its recurring
/// bills given by the test, and every event it raises written down in order.
/// </summary>
internal sealed class FinanceFixture : IDisposable
{
    private readonly StoreHarness harness = new();

    public FinanceFixture(params BillTemplate[] recurring)
    {
        Data = harness.Open();
        new SceneObject("Store Manager").AddComponent(new StoreManager());
        Finance = new FinanceManager();
        Finance.RecurringBills.AddRange(recurring);
        new SceneObject("Finance Manager").AddComponent(Finance);
        Finance.OnBillCreated += b => Events.Add($"created {b.Type} {b.Amount}");
        Finance.OnBillPaid += () => Events.Add("paid");
        Finance.OnBillsUpdated += () => Events.Add("updated");
        Finance.OnLoanTaken += () => Events.Add("loan");
        harness.Loop.Run(2);
    }

    public DataManager Data { get; }
    public FinanceManager Finance { get; }
    public List<string> Events { get; } = new();
    public List<AudioID> Sounds => harness.Sounds;
    public List<(string Text, Engine.Rendering.Color Colour)> Messages => harness.Messages;
    public Engine.Hosting.GameLoop Loop => harness.Loop;

    public decimal Money
    {
        get => Data.PlayerMoney;
        set => Data.Data.PlayerMoney = value;
    }

    public decimal Spending => Data.Data.CurrentSummary!.TotalSpending;

    /// <summary>Makes <paramref name="day"/> the current day and lets it start, as the end of the day before does.</summary>
    public void StartDay(int day)
    {
        Data.Data.TotalDays = day;
        Finance.HandleDayStarted(day);
    }

    public void Dispose() => harness.Dispose();
}
