namespace Quorrin.Tallybrook.Customers;

public sealed partial class CheckoutCounter
{
    /// <summary>Where a sale stands; the values are stable.</summary>
    public enum State
    {
        /// <summary>No sale in progress.</summary>
        Standby = 0,

        /// <summary>The front customer's goods are being put on the counter.</summary>
        Placing = 1,

        /// <summary>Goods lie on the counter and are being scanned.</summary>
        Scanning = 2,

        /// <summary>The customer pays cash.</summary>
        CashPay = 3,

        /// <summary>The customer pays by card.</summary>
        CardPay = 4,
    }
}
