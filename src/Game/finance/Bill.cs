using Quorrin.Tallybrook.Core;

// Saved by name in the save file, so it lives in the root namespace (see GameData).
namespace Quorrin.Tallybrook;

/// <summary>A bill issued to the store; kept in the save until it is settled and the next day starts.</summary>
[Serializable]
public sealed class Bill
{
    public BillType Type { get; set; }
    public int IssueDay { get; set; }

    /// <summary>The last day on which it is due without penalty.</summary>
    public int DueDay { get; set; }

    /// <summary>Days after the due day during which it may still be paid without penalty.</summary>
    public int GracePeriodDays { get; set; }
    public decimal Amount { get; set; }

    /// <summary>Added when the bill is paid or charged after its grace period.</summary>
    public decimal LatePenalty { get; set; }
    public BillStatus Status { get; set; }

    public bool IsPaid => Status == BillStatus.Paid;

    /// <summary>The in-game day of the live save.</summary>
    public static int CurrentDay => DataManager.Instance?.Data.TotalDays ?? 1;
}
