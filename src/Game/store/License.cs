using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The right to sell and order a group of products: a data asset under Licenses/. The asset names its products
/// and its required licence by ID; the data manager resolves them once the databases are loaded.
/// </summary>
public sealed class License
{
    private IReadOnlyList<Product> products = [];

    [JsonPropertyName("licenseId")]
    public int LicenseID { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The purchase price, in whole money units.</summary>
    public int Price { get; init; }

    /// <summary>The player level needed to buy it.</summary>
    public int Level { get; init; }

    /// <summary>Granted to every new game.</summary>
    public bool IsOwnedByDefault { get; init; }

    [JsonPropertyName("products")]
    public int[] ProductIds { get; init; } = [];

    /// <summary>The licence that must be held first; 0 for none.</summary>
    [JsonPropertyName("requiredLicense")]
    public int RequiredLicenseId { get; init; }

    [JsonIgnore]
    public IReadOnlyList<Product> Products => products;

    [JsonIgnore]
    public License? RequiredLicense { get; private set; }

    /// <summary>
    /// Whether every one of its products is licensed (so a licence without products counts as bought); outside a
    /// store (the catalogue's own checks) none is.
    /// </summary>
    [JsonIgnore]
    public bool IsPurchased => DataManager.Instance is { } manager && IsPurchasedIn(manager.Data.LicensedProducts);

    public bool IsPurchasedIn(IReadOnlySet<int> licensedProducts) => products.All(p => licensedProducts.Contains(p.ProductID));

    /// <summary>
    /// Whether it may be bought at <paramref name="playerLevel"/>: the level is reached and its required licence,
    /// if any, is held. A licence every store starts with counts as held whatever its products say.
    /// </summary>
    public bool IsAvailableAt(int playerLevel) =>
        playerLevel >= Level && RequiredLicense is not { IsOwnedByDefault: false, IsPurchased: false };

    /// <summary>Finds the products and the required licence named by ID; unknown IDs are authoring faults and are left out.</summary>
    public void Resolve(Func<int, Product?> productById, Func<int, License?> licenseById)
    {
        var found = new List<Product>();
        foreach (var id in ProductIds)
        {
            if (productById(id) is { } product) found.Add(product);
            else DevLog.Warning($"Licence {LicenseID} ({Name}) names product {id}, which does not exist.");
        }
        products = found;
        RequiredLicense = RequiredLicenseId == 0 ? null : licenseById(RequiredLicenseId);
        if (RequiredLicenseId != 0 && RequiredLicense is null)
            DevLog.Warning($"Licence {LicenseID} ({Name}) requires licence {RequiredLicenseId}, which does not exist.");
    }

    public override string ToString() => $"{Name} (#{LicenseID})";
}
