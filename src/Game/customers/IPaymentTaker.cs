namespace Quorrin.Tallybrook.Customers;

/// <summary>Someone behind the till who takes the cash or card a customer holds out (a hired cashier).</summary>
public interface IPaymentTaker
{
    /// <summary>Plays the reach for the payment; the customer waits its own fixed time for it.</summary>
    void TakePayment();
}
