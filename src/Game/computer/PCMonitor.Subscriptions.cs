using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

// What the monitor follows: licences bought elsewhere add catalogue rows, and the cart page follows the cart.
public sealed partial class PCMonitor
{
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The back office");
    private StoreManager? subscribedStore;

    private void SubscribeToManagers()
    {
        subscribedStore = store.Get();
        if (subscribedStore is not null) subscribedStore.OnLicensePurchased += UpdateProductListing;
    }

    private void UnsubscribeFromManagers()
    {
        if (subscribedStore is not null) subscribedStore.OnLicensePurchased -= UpdateProductListing;
        if (subscribedComputer is not null) subscribedComputer.OnCartChanged -= HandleCartChanged;
    }

    private void BuildManagementPages() { }
}
