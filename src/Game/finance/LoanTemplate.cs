using System.Text.Json.Serialization;

namespace Quorrin.Tallybrook.Finance;

/// <summary>An authored loan offer. Every offer needs at least one payment: the instalment divides by their number.</summary>
public sealed class LoanTemplate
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
}
