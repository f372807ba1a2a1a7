using System.Globalization;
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

    /// <summary>The last day on which it may be paid without its penalty.</summary>
    public int GraceEndDay => DueDay + GracePeriodDays;

    /// <summary>Unpaid (or charged) and past its grace period.</summary>
    public bool IsOverdue() => IsOverdue(CurrentDay);

    public bool IsOverdue(int day) => !IsPaid && GraceEndDay < day;

    /// <summary>Unpaid (or charged), past its due day but not past its grace period.</summary>
    public bool IsInGracePeriod() => IsInGracePeriod(CurrentDay);

    public bool IsInGracePeriod(int day) => !IsPaid && DueDay < day && GraceEndDay >= day;

    /// <summary>What settling it costs: nothing once paid, the amount until its grace period is over, then the penalty too.</summary>
    public decimal GetTotalAmountDue() => GetTotalAmountDue(CurrentDay);

    public decimal GetTotalAmountDue(int day)
    {
        if (IsPaid) return 0m;
        return day <= GraceEndDay ? Amount : Amount + LatePenalty;
    }

    /// <summary>How the bill stands, for its row in the bill list.</summary>
    public string GetStatusText() => GetStatusText(CurrentDay);

    public string GetStatusText(int day)
    {
        if (IsPaid) return "Paid";
        if (day < DueDay) return DueDay == day + 1 ? "Due tomorrow" : string.Format(CultureInfo.InvariantCulture, "{0} days left", DueDay - day);
        if (day == DueDay) return "Due today";
        if (day <= GraceEndDay)
        {
            if (GraceEndDay == day) return "Grace ends today";
            if (GraceEndDay == day + 1) return "Grace ends tomorrow";
            return string.Format(CultureInfo.InvariantCulture, "Grace period ({0} days left)", GraceEndDay - day);
        }
        return "Overdue";
    }
}
