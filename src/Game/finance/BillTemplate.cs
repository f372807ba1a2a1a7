using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Finance;

/// <summary>
/// An authored recurring cost (rent, electricity, a salary). Its float amounts become money with at most seven
/// significant digits, as the decimal conversion of a float gives.
/// </summary>
public sealed class BillTemplate : IAssetNamed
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

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>Why bills could not be issued from this template, or null when they can.</summary>
    [JsonIgnore]
    public string? ScheduleFault => FrequencyInDays < 1 ? $"frequencyInDays is {FrequencyInDays}; it must be at least 1" : null;
}
