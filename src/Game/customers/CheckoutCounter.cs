using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// A till customers queue at. So far only its line: customers append and remove themselves, front first, and the
/// store sends new customers to the shortest line. It registers with the store on its first frame.
/// </summary>
public sealed class CheckoutCounter : Behaviour
{
    /// <summary>The queue, front first.</summary>
    public List<ICustomer> LiningCustomers { get; } = new();

    public int QueueCount => LiningCustomers.Count;

    protected override void Start() => StoreManager.Instance?.RegisterCounter(this);
}
