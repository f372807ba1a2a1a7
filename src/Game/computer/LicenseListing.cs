/*
 * Fills a row for one product licence and opens its buy button once the licence's needs are met.
 * Initialize lists the goods and either marks the row as owned or subscribes to level-ups and
 * licence purchases. Both events end in UpdateAvailability, which takes its text and verdict from
 * RequirementFor; on the first positive verdict it binds Purchase and drops the subscriptions.
 */
using System.Globalization;
using System.Text;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// A licence on the licences page: the goods it lets the store sell and what it needs. Until it can be bought it
/// follows level-ups and other licences bought; from then on its button buys it.
/// </summary>
public sealed class LicenseListing : ManagementRow
{
    public const string Owned = "You already own this license.";

    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "A licence row");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A licence row");
    private DataManager? listenedData;
    private StoreManager? listenedStore;

    public LicenseListing() : base("License Listing", "Buy License") { }

    public License? License { get; private set; }

    public void Initialize(License license)
    {
        License = license;
        NameText.Text = $"<b>{license.Name}</b>";
        PriceText.Text = string.Format(CultureInfo.InvariantCulture, "Price: ${0:N2}", license.Price);
        var description = new StringBuilder("Permission to sell the following products:");
        foreach (var product in license.Products)
            description.Append(CultureInfo.InvariantCulture, $"\n• {product.Name} ({product.Section})");
        DescriptionText.Text = description.ToString();
        // Default and bought licences both count as owned, here and for the prerequisite in
        // RequirementFor.
        if (license.IsOwnedByDefault || license.IsPurchased)
        {
            ShowOwned(Owned);
            return;
        }
        listenedData = data.Get();
        listenedStore = store.Get();
        if (listenedData is not null) listenedData.OnLevelUp += HandleLevelUp;
        if (listenedStore is not null) listenedStore.OnLicensePurchased += HandleLicensePurchased;
        UpdateAvailability(listenedData?.Data.CurrentLevel ?? 1);
    }

    /// <summary>What the licence needs at <paramref name="level"/>, each need green when met and red when not.</summary>
    public static string RequirementFor(License license, int level, out bool available)
    {
        var levelOk = level >= license.Level;
        var required = license.RequiredLicense;
        // A licence with no prerequisite passes this test, and the text then has no third line.
        // For example, a licence of level 5 seen at level 4 with its prerequisite bought shows a
        // red UNAVAILABLE, a red level line and a green prerequisite line.
        var prerequisiteOk = required is null || required.IsOwnedByDefault || required.IsPurchased;
        available = levelOk && prerequisiteOk;
        var text = (available ? "<color=green>AVAILABLE" : "<color=red>UNAVAILABLE") + "</color>\n"
            + string.Format(CultureInfo.InvariantCulture, "{0}Requires Level {1}</color>", levelOk ? "<color=green>" : "<color=red>", license.Level);
        if (required is not null) text += "\n" + (prerequisiteOk ? "<color=green>" : "<color=red>") + "Requires " + required.Name + "</color>";
        return text;
    }

    private void UpdateAvailability(int level)
    {
        if (License is not { } license) return;
        RequirementText.Text = RequirementFor(license, level, out var available);
        PurchaseButton.Interactable = available;
        // While a need is unmet the subscriptions stay, so a later event can try again.
        if (!available) return;
        Bind(Purchase);
        StopListening();
    }

    private void Purchase()
    {
        // The row turns to owned only when the store reports success; a refusal leaves the button
        // as it is for another try.
        if (License is not null && store.Get()?.PurchaseLicense(License) == true) ShowOwned(Owned);
    }

    /// <summary>
    /// Uses the level carried by the event, whereas a licence purchase carries none and has to read
    /// it from the data manager.
    /// </summary>
    private void HandleLevelUp(int level) => UpdateAvailability(level);

    /// <summary>
    /// Which licence was bought does not matter, since RequirementFor looks at the prerequisite
    /// itself.
    /// </summary>
    private void HandleLicensePurchased(License _) => UpdateAvailability(listenedData?.Data.CurrentLevel ?? 1);

    private void StopListening()
    {
        if (listenedData is not null) listenedData.OnLevelUp -= HandleLevelUp;
        if (listenedStore is not null) listenedStore.OnLicensePurchased -= HandleLicensePurchased;
        // Clearing the references makes a second call do nothing.
        listenedData = null;
        listenedStore = null;
    }
}
