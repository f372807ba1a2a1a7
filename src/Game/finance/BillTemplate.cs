using System.Text.Json.Serialization;

namespace Quorrin.Tallybrook.Finance;

/// <summary>
/// An authored recurring cost (rent, electricity, a salary). Its float amounts become money with at most seven
/// significant digits, as the decimal conversion of a float gives.
/// </summary>
public sealed class BillTemplate
{
    public BillType Type { get; init; } = BillType.Rent;

    /// <summary>A bill is issued on each day whose number is a multiple of this.</summary>
    public int FrequencyInDays { get; init; } = 1;

    /// <summary>Days from issue to the due day.</summary>
    public int DueOffset { get; init; } = 1;
    public int GracePeriodDays { get; init; } = 1;

    [JsonPropertyName("amount")]
    public float BaseAmount { get; init; } = 100f;

    /// <summary>The late penalty as a fraction of the amount.</summary>
    public float PenaltyMultiplier { get; init; } = 0.25f;

    [JsonIgnore]
    public decimal Amount => (decimal)BaseAmount;

    /// <summary>Computed in single precision, then converted.</summary>
    [JsonIgnore]
    public decimal LatePenalty => (decimal)(BaseAmount * PenaltyMultiplier);
}
