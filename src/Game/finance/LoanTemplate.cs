using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Finance;

/// <summary>An authored loan offer. Every offer needs at least one payment: the instalment divides by their number.</summary>
public sealed class LoanTemplate : IAssetNamed
{
    /// <summary>The offer's name; also identifies an active loan.</summary>
    public string DisplayName { get; init; } = "Loan";

    [JsonPropertyName("principal")]
    public float PrincipalAmount { get; init; }

    [JsonPropertyName("interestRate")]
    public float InterestFraction { get; init; } = 0.5f;

    public int TotalPayments { get; init; }

    /// <summary>Days between instalments.</summary>
    public int PaymentInterval { get; init; } = 1;

    /// <summary>The late fee of an instalment as a fraction of the instalment.</summary>
    public float PenaltyMultiplier { get; init; } = 0.25f;

    /// <summary>The player level at which the offer is available.</summary>
    public int LevelRequirement { get; init; }

    [JsonIgnore]
    public decimal Principal => (decimal)PrincipalAmount;
    [JsonIgnore]
    public decimal InterestRate => (decimal)InterestFraction;

    [JsonIgnore]
    public decimal LateFeePerInstallment => (Principal + Principal * InterestRate) / TotalPayments * (decimal)PenaltyMultiplier;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>Why this offer could not be repaid, or null when it can.</summary>
    [JsonIgnore]
    public string? ScheduleFault =>
        TotalPayments < 1 ? $"totalPayments is {TotalPayments}; it must be at least 1"
        : PaymentInterval < 1 ? $"paymentInterval is {PaymentInterval}; it must be at least 1"
        : null;
}
