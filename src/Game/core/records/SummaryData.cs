namespace Quorrin.Tallybrook;

/// <summary>The running figures of the current day.</summary>
[Serializable]
public sealed class SummaryData
{
    public SummaryData() { }

    /// <summary>A new day's figures, starting from <paramref name="currentBalance"/>.</summary>
    public SummaryData(decimal currentBalance) => PreviousBalance = currentBalance;

    public int TotalCustomers { get; set; }

    /// <summary>The balance at the start of the day.</summary>
    public decimal PreviousBalance { get; set; }
    public decimal TotalRevenues { get; set; }
    public decimal TotalSpending { get; set; }
}
