using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Customers;

// The front customer's goods flying onto the belt, each to a free spot.
public sealed partial class CheckoutCounter
{
    /// <summary>Seconds one product takes to land on the belt.</summary>
    public const float PlacingSeconds = 0.3f;

    /// <summary>Lays the customer's goods on the counter one by one, then waits for scanning (a cashier starts at once).</summary>
    public IEnumerator PlaceProducts(ICheckoutCustomer customer)
    {
        CurrentState = State.Placing;
        UpdateMonitorText();
        currentCustomer = customer;
        foreach (var product in customer.Inventory.ToArray())
        {
            var spot = Vector3.Zero;
            var turn = Quaternion.Identity;
            var placed = false;
            for (var attempts = 0; attempts < MaxPlacementAttempts && !placed; attempts++)
            {
                (spot, turn) = RandomSpot();
                placed = !Physics.CheckBox(spot, GoodsSize(product) / 2, turn, CheckoutItemMask);
                if (!placed) yield return null;
            }
            if (!placed)
                DevLog.Warning($"Could not place product '{product.ModelName}' after {MaxPlacementAttempts} attempts. Placing at last attempted position.");
            var goods = CreateGoods(product);
            goods.Transform.SetPositionAndRotation(customer.Transform.TransformPoint(new Vector3(0, 1, 0.5f)), Quaternion.Identity);
            goods.Transform.LocalScale = Vector3.Zero;
            goods.Transform.JumpTo(spot, 0.5f, 1, PlacingSeconds);
            goods.Transform.RotateTo(turn, PlacingSeconds);
            goods.Transform.ScaleTo(1f, PlacingSeconds);
            yield return new WaitForSeconds(PlacingSeconds);
            var item = goods.AddComponent<CheckoutItem>();
            checkoutItems.Add(item);
            item.Initialize(product, () => HandleScanning(item));
        }
        CurrentState = State.Scanning;
        UpdateMonitorText();
        if (HasCashier) StartSequence(AutoScan());
    }

    private static int CheckoutItemMask => GameConfig.Instance?.CheckoutItemLayer ?? 0;

    /// <summary>A point on the bottom face of the belt area, in the world, and a turn about the vertical.</summary>
    private (Vector3 Point, Quaternion Turn) RandomSpot()
    {
        var random = GameRandom.Current;
        var local = new Vector3(
            random.Range(PlacementCentre.X - PlacementExtents.X, PlacementCentre.X + PlacementExtents.X),
            PlacementCentre.Y - PlacementExtents.Y,
            random.Range(PlacementCentre.Z - PlacementExtents.Z, PlacementCentre.Z + PlacementExtents.Z));
        var yaw = random.Range(0f, 360f);
        return (Transform.TransformPoint(local), Rotation.Euler(0, yaw, 0));
    }
}
