using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The two amounts a saved store owes back: orders paid for and not yet delivered are refunded, and goods customers
/// carried count as sold. Both are credited when the store is loaded, each as revenue of the day, and written
/// afresh at every save.
/// </summary>
public sealed class RefundSaving(DataManager money, StoreManager store) : ISaveParticipant
{
    public SavedKind Kind => SavedKind.Refunds;

    /// <summary>The value of the orders paid for and still on their way; the store computer supplies it.</summary>
    public Func<decimal> PendingOrdersValue { get; set; } = () => 0m;

    public void Restore(GameData data)
    {
        // Two credits, not one: each is its own change of the balance.
        var pending = data.PendingOrdersValue;
        data.PendingOrdersValue = 0;
        money.Earn(pending);
        var unpaid = data.UnpaidProductsValue;
        data.UnpaidProductsValue = 0;
        money.Earn(unpaid);
    }

    public void Capture(GameData data)
    {
        data.PendingOrdersValue = PendingOrdersValue();
        data.UnpaidProductsValue = store.UnpaidProductsValue(money);
    }
}
