namespace Quorrin.Tallybrook.Customers;

/// <summary>A hired cashier standing at a counter, as the paying customer sees it.</summary>
public interface ICheckoutCashier
{
    /// <summary>Plays the cashier's taking gesture; the customer waits a moment after it.</summary>
    void TakePayment();
}
