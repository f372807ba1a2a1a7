/*
 * Fills a row for one store expansion and keeps its buy button in step with whether that expansion
 * can be bought. Initialize writes the fixed texts, then either marks the row as owned or
 * subscribes to the data and store managers. Each event leads to UpdateRequirement, which rewrites
 * the requirement text; once level and order both hold, it binds Purchase to the button and
 * unsubscribes.
 */
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// An expansion on the expansions page. Expansions are bought in order, so one needs its level and the one before
/// it; until both hold it follows level-ups and expansions bought.
/// </summary>
public sealed class ExpansionListing : ManagementRow
{
    public const string Owned = "You already own this expansion.";

    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "An expansion row");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "An expansion row");
    private DataManager? listenedData;
    private StoreManager? listenedStore;

    public ExpansionListing() : base("Expansion Listing", "Buy Expansion") { }

    public Expansion? Expansion { get; private set; }

    public void Initialize(Expansion expansion)
    {
        Expansion = expansion;
        NameText.Text = $"<b>{expansion.Name}</b>";
        PriceText.Text = string.Format(CultureInfo.InvariantCulture, "Price: ${0:N2}", expansion.UnlockPrice);
        var description = expansion.UnlockWarehouse ? "• Unlock Warehouse" : "• Add more room to your store";
        if (expansion.AdditionalCustomers > 0)
            description += string.Format(CultureInfo.InvariantCulture, "\n• Customer capacity +{0}", expansion.AdditionalCustomers);
        DescriptionText.Text = description;
        // An owned expansion returns before any subscription, as its requirements no longer
        // matter.
        var manager = store.Get();
        if (manager?.IsExpansionPurchased(expansion) == true)
        {
            ShowOwned(Owned);
            return;
        }
        listenedData = data.Get();
        listenedStore = manager;
        if (listenedData is not null) listenedData.OnLevelUp += HandleLevelUp;
        if (listenedStore is not null) listenedStore.OnExpansionPurchased += HandleExpansionPurchased;
        UpdateRequirement();
    }

    /// <summary>
    /// With level 3 required and reached but the previous expansion missing, this gives a red
    /// UNAVAILABLE, a green "Requires Level 3" and a red "Purchase previous expansion".
    /// </summary>
    public static string RequirementFor(int requiredLevel, bool levelOk, bool isNext) =>
        (levelOk && isNext ? "<color=green>AVAILABLE" : "<color=red>UNAVAILABLE")
        + (levelOk ? "\n<color=green>" : "\n<color=red>") + string.Format(CultureInfo.InvariantCulture, "Requires Level {0}", requiredLevel)
        + (isNext ? "\n<color=green>Previous expansion purchased" : "\n<color=red>Purchase previous expansion");

    private void UpdateRequirement()
    {
        if (Expansion is not { } expansion) return;
        // Without a data manager the level counts as 1; without a store manager the next line
        // yields false, so the button stays disabled.
        var levelOk = (listenedData?.Data.CurrentLevel ?? 1) >= expansion.RequiredLevel;
        var isNext = listenedStore?.IsCurrentExpansion(expansion) == true;
        RequirementText.Text = RequirementFor(expansion.RequiredLevel, levelOk, isNext);
        PurchaseButton.Interactable = levelOk && isNext;
        if (!PurchaseButton.Interactable) return;
        Bind(Purchase);
        StopListening();
    }

    private void Purchase()
    {
        // PurchaseExpansion is not told which expansion to buy, so this relies on being bound only
        // after IsCurrentExpansion held for this row's own.
        if (store.Get()?.PurchaseExpansion() == true) ShowOwned(Owned);
    }

    private void HandleLevelUp(int _) => UpdateRequirement();

    /// <summary>
    /// The event's argument is ignored because the check asks the store afresh.
    /// </summary>
    private void HandleExpansionPurchased(int _) => UpdateRequirement();

    private void StopListening()
    {
        if (listenedData is not null) listenedData.OnLevelUp -= HandleLevelUp;
        if (listenedStore is not null) listenedStore.OnExpansionPurchased -= HandleExpansionPurchased;
    }
}
