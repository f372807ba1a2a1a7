using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

// Paid boxes arrive one after another at the delivery mark, each after its own order time in game seconds, with
// the countdown to the next one on the HUD.
public sealed partial class PC
{
    private readonly List<IPurchasable> purchaseOrders = new();
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The store computer's deliveries");
    private bool isProcessing;

    // How high above the delivery point a pile is looked for, and how far above its top the next box appears.
    private const float DropCheckHeight = 2.4f;
    private const float DropClearance = 0.3f;

    /// <summary>Paid boxes not yet delivered, the next one first.</summary>
    public IReadOnlyList<IPurchasable> PurchaseOrders => purchaseOrders;

    /// <summary>Seconds until the next box arrives; 0 when none is on its way.</summary>
    public float NextDeliveryIn { get; private set; }

    public bool IsProcessing => isProcessing;

    /// <summary>What the boxes on their way cost; a save refunds it, since the queue itself is not saved.</summary>
    public decimal PendingOrdersValue => CalculateOrderPrice(purchaseOrders);

    private IEnumerator ProcessOrder()
    {
        if (isProcessing) yield break;
        isProcessing = true;
        while (purchaseOrders.Count > 0)
        {
            var order = purchaseOrders[0];
            float time = order.OrderTime;
            while (time > 0)
            {
                time -= 1;
                NextDeliveryIn = time;
                hud.Get()?.UpdateDeliveryTimer(time);
                yield return new WaitForSeconds(1f);
            }
            NextDeliveryIn = 0;
            DeliverOrder(order);
            purchaseOrders.RemoveAt(0);
        }
        isProcessing = false;
    }

    private void DeliverOrder(IPurchasable order)
    {
        if (store.Get()?.DeliveryPoint is not { } point)
        {
            DevLog.Warning($"The store has no delivery point; {order.Name} is not delivered.");
            return;
        }
        var at = DropPoint(point.Position);
        switch (order)
        {
            case Product product:
                Box.Deliver(product, at, point.Rotation);
                break;
            case FurnitureDefinition furniture:
                FurnitureBox.Create(furniture.FurnitureID, at, point.Rotation);
                break;
        }
    }

    /// <summary>
    /// Where the next box appears: the delivery point, or just above whatever already lies on it, so a box never
    /// appears inside the last one and is thrown out of it; it drops onto the pile instead.
    /// </summary>
    private static Vector3 DropPoint(Vector3 point)
    {
        var from = point + Vector3.UnitY * DropCheckHeight;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, DropCheckHeight, Layers.Everything, QueryTriggers.Ignore)) return point;
        return hit.Point.Y <= point.Y - DropClearance ? point : hit.Point + Vector3.UnitY * DropClearance;
    }
}
