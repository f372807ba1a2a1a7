using System.Collections;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

/// <summary>What a checkout counter asks of the shopper it serves.</summary>
public interface ICheckoutCustomer : ICustomer
{
    /// <summary>Where the shopper stands; goods leave from in front of its chest.</summary>
    Transform Transform { get; }

    /// <summary>Empties the goods once they are paid for.</summary>
    void ClearInventory();

    /// <summary>
    /// The paying gesture, as a step sequence the counter waits for: cash or card held out until the cashier takes
    /// it (<paramref name="cashier"/> given) or the player taps it.
    /// </summary>
    IEnumerator HandsPayment(bool isUsingCash, IPaymentTaker? cashier);
}
