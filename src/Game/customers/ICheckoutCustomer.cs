using System.Collections;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Customers;

/// <summary>What a checkout counter asks of the shopper it serves.</summary>
public interface ICheckoutCustomer
{
    /// <summary>Where the shopper stands; goods leave from in front of its chest.</summary>
    Transform Transform { get; }

    /// <summary>The goods taken and not yet paid for, one entry per unit, in the order taken.</summary>
    IReadOnlyList<Product> Inventory { get; }

    /// <summary>Empties the goods once they are paid for.</summary>
    void ClearInventory();

    /// <summary>
    /// The paying gesture, as a step sequence the counter waits for: cash or card held out until the cashier takes
    /// it (<paramref name="cashier"/> given) or the player taps it.
    /// </summary>
    IEnumerator HandsPayment(bool isUsingCash, ICheckoutCashier? cashier);
}
