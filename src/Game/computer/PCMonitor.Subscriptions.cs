/*
 * Attaches the monitor's handlers to the store and finance events in Start and detaches them in
 * OnDestroy. A handler added in one method needs its match in the other, or the manager would go
 * on calling a destroyed monitor.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

// What the monitor follows: licences bought add catalogue rows, bills and loans keep their pages up to date, and the
// cart page follows the cart.
public sealed partial class PCMonitor
{
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The back office");
    /// <summary>
    /// Remembers the very object subscribed to, so that detaching reaches it even if Instance has
    /// changed since.
    /// </summary>
    private StoreManager? subscribedStore;
    private Finance.FinanceManager? subscribedFinance;

    private void SubscribeToManagers()
    {
        subscribedStore = store.Get();
        if (subscribedStore is not null) subscribedStore.OnLicensePurchased += UpdateProductListing;
        subscribedFinance = finance.Get();
        if (subscribedFinance is null) return;
        subscribedFinance.OnBillCreated += CreateBillUI;
        subscribedFinance.OnBillsUpdated += UpdateBillUIs;
        subscribedFinance.OnBillPaid += UpdateBillSummaryUI;
        subscribedFinance.OnLoanTaken += RefreshLoanInfoUI;
        subscribedFinance.OnLoansUpdated += RefreshLoanInfoUI;
    }

    private void UnsubscribeFromManagers()
    {
        if (subscribedStore is not null) subscribedStore.OnLicensePurchased -= UpdateProductListing;
        if (subscribedComputer is not null) subscribedComputer.OnCartChanged -= HandleCartChanged;
        // This early return skips everything below it, so releases that do not depend on finance
        // belong above.
        if (subscribedFinance is null) return;
        subscribedFinance.OnBillCreated -= CreateBillUI;
        subscribedFinance.OnBillsUpdated -= UpdateBillUIs;
        subscribedFinance.OnBillPaid -= UpdateBillSummaryUI;
        subscribedFinance.OnLoanTaken -= RefreshLoanInfoUI;
        subscribedFinance.OnLoansUpdated -= RefreshLoanInfoUI;
    }
}
