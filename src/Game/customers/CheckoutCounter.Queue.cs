using System.Numerics;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

// The line in front of the till.
public sealed partial class CheckoutCounter
{
    /// <summary>Metres between two customers in the line: room for the broadest build, so nobody stands inside another.</summary>
    public const float QueueSpacing = 0.75f;

    /// <summary>The customer's place in the line: 0 at the front, −1 when not in it.</summary>
    public int GetQueueNumber(ICustomer customer) => LiningCustomers.IndexOf(customer);

    /// <summary>
    /// Where the customer stands in the line and which way it faces there: the front customer on the checkout
    /// point facing the cashier, the others behind it along the lining direction, facing up the line.
    /// </summary>
    public Vector3 GetQueuePosition(ICustomer customer, out Vector3 lookDirection)
    {
        var front = Transform.TransformPoint(CheckoutPoint);
        var place = GetQueueNumber(customer);
        if (place <= 0)
        {
            var towardsCashier = CashierPoint.Position - front;
            lookDirection = towardsCashier.LengthSquared() > 0 ? Vector3.Normalize(towardsCashier) : Vector3.Zero;
        }
        else lookDirection = -LiningDirection;
        return front + LiningDirection * (place * QueueSpacing);
    }
}
