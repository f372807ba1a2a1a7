// Saved by name in the save file, so it lives in the root namespace (see GameData).
namespace Quorrin.Tallybrook;

/// <summary>A loan taken from one of the offers, repaid in equal instalments issued as bills.</summary>
[Serializable]
public sealed class Loan
{
    /// <summary>The offer's name; only one loan per name is active at a time.</summary>
    public string DisplayName { get; set; } = "";
    public decimal Principal { get; set; }

    /// <summary>Interest as a fraction of the principal, charged once over the whole loan.</summary>
    public decimal InterestRate { get; set; }
    public int TotalPayments { get; set; }

    /// <summary>Days between instalments.</summary>
    public int PaymentInterval { get; set; } = 1;

    /// <summary>Instalments issued so far.</summary>
    public int PaymentsMade { get; set; }

    /// <summary>The day of the first instalment.</summary>
    public int StartDay { get; set; }

    /// <summary>The late fee of each instalment.</summary>
    public decimal LatePayment { get; set; }

    public bool IsCompleted => PaymentsMade >= TotalPayments;

    /// <summary>One instalment, unrounded: 1500 over 7 payments is 214.28571428571428571428571429.</summary>
    public decimal PaymentAmount => (Principal + Principal * InterestRate) / TotalPayments;

    public int NextPaymentDay => StartDay + PaymentInterval * PaymentsMade;
}
