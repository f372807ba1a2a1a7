using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// What a shopper needs of a till to queue at it and be served: the line it joins and leaves itself, its place
/// and where that place stands, the placing of its goods, and whether the sale has come back to rest.
/// </summary>
public interface ICheckoutLine
{
    /// <summary>The queue, front first; customers append and remove themselves.</summary>
    List<ICustomer> LiningCustomers { get; }

    /// <summary>The customer's index in the line, 0 for the front; −1 when it is not in the line.</summary>
    int GetQueueNumber(ICustomer customer);

    /// <summary>Where the customer's place stands, and which way to face there (zero for no particular way).</summary>
    Vector3 GetQueuePosition(ICustomer customer, out Vector3 lookDirection);

    /// <summary>Lays the front customer's goods on the till, one by one; ends when they all lie there.</summary>
    IEnumerator PlaceProducts(ICheckoutCustomer customer);

    /// <summary>No sale in progress: true again once a customer's payment is complete.</summary>
    bool IsStandby { get; }
}
