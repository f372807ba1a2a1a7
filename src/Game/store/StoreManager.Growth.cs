using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Store;

// Growing the store: licences widen what may be sold and ordered, expansions open more floor in a fixed order.
public sealed partial class StoreManager
{
    public const string AlreadyLicensed = "You already own this license!";
    public const string NothingToExpand = "The store cannot be expanded any further!";
    private readonly Needed<MissionManager> missions = new(static () => MissionManager.Instance, "The store manager");
    private readonly Needed<DataManager> purchaseData = new(static () => DataManager.Instance is { IsLoaded: true } data ? data : null, "Buying licences and expansions");

    /// <summary>Raised with the licence after it is bought.</summary>
    public event Action<License>? OnLicensePurchased;

    /// <summary>Raised with the new expansion level after an expansion is bought.</summary>
    public event Action<int>? OnExpansionPurchased;

    /// <summary>Whether the expansion is among the bought ones (the first <see cref="GameData.ExpansionLevel"/> of the list).</summary>
    public bool IsExpansionPurchased(Expansion expansion) => Expansions.IndexOf(expansion) is var i and >= 0 && i < ExpansionLevel;

    /// <summary>Whether the expansion is the next one to buy.</summary>
    public bool IsCurrentExpansion(Expansion expansion) => Expansions.IndexOf(expansion) is var i and >= 0 && i == ExpansionLevel;

    /// <summary>Whether the listings offer the expansion now: it is the next one and the player's level is high enough.</summary>
    public bool IsExpansionAvailable(Expansion expansion) =>
        IsCurrentExpansion(expansion) && RequireData() is { } data && data.Data.CurrentLevel >= expansion.RequiredLevel;

    /// <summary>
    /// Buys the licence: its products may be sold and ordered from now on, even when other licences already
    /// covered them. Too little money, or a licence already owned, is refused with a message and changes nothing.
    /// </summary>
    public bool PurchaseLicense(License license)
    {
        if (RequireData() is not { } data) return false;
        if (data.Data.OwnedLicenses.Contains(license.LicenseID))
        {
            PlayerMessages.Log(AlreadyLicensed, PlayerMessages.Refusal);
            return false;
        }
        if (!data.TrySpend(license.Price)) return false;
        foreach (var product in license.Products) data.Data.LicensedProducts.Add(product.ProductID);
        data.Data.OwnedLicenses.Add(license.LicenseID);
        missions.Get()?.UpdateMission(Mission.Goal.License, 1, license.LicenseID);
        OnLicensePurchased?.Invoke(license);
        PlayerSounds.Play(AudioID.Kaching);
        return true;
    }

    /// <summary>
    /// Buys the next expansion of the list: its walls come down, its floor opens, the store takes more customers
    /// and the warehouse may unlock (and stays unlocked). Too little money, or none left to buy, is refused with a
    /// message and changes nothing.
    /// </summary>
    public bool PurchaseExpansion()
    {
        if (RequireData() is not { } data) return false;
        var level = data.Data.ExpansionLevel;
        if (level < 0 || level >= Expansions.Count)
        {
            PlayerMessages.Log(NothingToExpand, PlayerMessages.Refusal);
            return false;
        }
        var expansion = Expansions[level];
        if (!data.TrySpend(expansion.UnlockPrice)) return false;
        expansion.SetPurchasedState(true);
        data.Data.ExpansionLevel = level + 1;
        data.Data.IsWarehouseUnlocked |= expansion.UnlockWarehouse;
        UpdateNavMeshSurface();
        OnExpansionPurchased?.Invoke(level + 1);
        PlayerSounds.Play(AudioID.Kaching);
        PlayerSounds.Play(AudioID.Construction);
        return true;
    }

    private int ExpansionLevel => RequireData()?.Data.ExpansionLevel ?? 0;

    private DataManager? RequireData() => purchaseData.Get();
}
