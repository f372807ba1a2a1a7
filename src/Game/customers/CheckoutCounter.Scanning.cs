using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

// Goods scanned into the total: by the player's taps, or by a cashier on a timer.
public sealed partial class CheckoutCounter
{
    private readonly Needed<MissionManager> missions = new(static () => MissionManager.Instance, "A checkout counter");

    /// <summary>Seconds a scanned product takes to reach the packing point.</summary>
    public const float PackingSeconds = 0.3f;

    /// <summary>Raised with each product scanned into a sale, by the player or a cashier.</summary>
    public event Action<Product>? OnItemScanned;

    /// <summary>The player scanned <paramref name="item"/>: worth one point of experience, and the last one starts the payment.</summary>
    private void HandleScanning(CheckoutItem item)
    {
        // Goods still landing cannot be scanned, and an item tapped twice in one frame counts once.
        if (CurrentState != State.Scanning || !checkoutItems.Contains(item)) return;
        // No walking away with goods half scanned: Return comes back when the sale is paid.
        hud.Get()?.ToggleActionUI(ActionType.Return, false);
        ScanItem(item);
        dataManager.Get()?.AddExperience(1);
        if (checkoutItems.Count == 0) StartSequence(ProcessPayment());
    }

    /// <summary>Adds the item's selling price, read now, to the total and packs it away.</summary>
    private void ScanItem(CheckoutItem item)
    {
        if (!checkoutItems.Remove(item)) return;
        var goods = item.SceneObject;
        goods.Transform.MoveTo(Transform.TransformPoint(PackingPoint), PackingSeconds).OnComplete(() => SceneObject.Destroy(goods));
        var product = item.Product!;
        OnItemScanned?.Invoke(product);
        var price = dataManager.Get()?.GetCustomProductPrice(product) ?? product.Price;
        totalPrice += price;
        UpdateMonitorText();
        if (!HasCashier) PlayerSounds.Play(AudioID.Scanner);
        var chain = missions.Get();
        chain?.UpdateMission(Mission.Goal.Revenue, Money.ToWholeCents(price));
        chain?.UpdateMission(Mission.Goal.Sell, 1, product.ProductID);
    }

    /// <summary>A cashier's scanning: one item every <see cref="AutoScanTime"/> seconds, then the payment.</summary>
    private IEnumerator AutoScan()
    {
        yield return new WaitForSeconds(AutoScanTime);
        while (true)
        {
            if (checkoutItems.Count == 0)
            {
                StartSequence(ProcessPayment());
                yield break;
            }
            ScanItem(checkoutItems[0]);
            yield return new WaitForSeconds(AutoScanTime);
        }
    }
}
