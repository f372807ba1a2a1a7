using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A piece of furniture the store can order: a data asset under Furnitures/. The placed piece is built from the
/// model named here and carries this definition.
/// </summary>
public sealed class FurnitureDefinition : IPurchasable
{
    [JsonPropertyName("furnitureId")]
    public int FurnitureID { get; init; }

    public string Name { get; init; } = "";

    public int PriceInCents { get; init; }

    /// <summary>Seconds from processing an order to its delivery.</summary>
    public int OrderTime { get; init; } = 5;

    /// <summary>What the piece displays; products placed on it must share it.</summary>
    public Section Section { get; init; }

    /// <summary>The furniture model, by template name.</summary>
    [JsonPropertyName("model")]
    public string ModelName { get; init; } = "";

    [JsonIgnore]
    public Texture? Icon { get; set; }

    [JsonIgnore]
    public decimal Price => Money.FromCents(PriceInCents);

    public override string ToString() => $"{Name} (#{FurnitureID})";
}
