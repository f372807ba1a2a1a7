using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

// Visiting shelving units: claim one, walk to it, weigh its price, take a unit or complain, let it go.
public sealed partial class Customer
{
    /// <summary>Seconds the goods take to settle into the hand after the pick.</summary>
    public const float IntoHandSeconds = 0.25f;

    /// <summary>Longest wait, seconds, for the reach to meet the goods and for the reach to end.</summary>
    private const float PickPatience = 4f;

    private IEnumerator Shopping()
    {
        do
        {
            yield return FindShelvingUnit();
            yield return PickProduct();
        }
        while (GameRandom.Current.Value < 0.5f);

        if (shelvingUnit is { IsOpen: true } unit) unit.Close(forced: true, playSFX: false);
        if (inventory.Count == 0)
        {
            UpdateChatBubble(GameConfig.Instance?.NotFoundDialogue.GetRandomLine() ?? "");
            yield return Leave();
            yield break;
        }
        yield return Checkout();
        yield return Leave();
    }

    private IEnumerator FindShelvingUnit()
    {
        var store = this.store.Get();
        var next = store?.GetShelvingUnit();
        if (shelvingUnit is { } previous && previous != next && !previous.IsDestroyed && previous.IsOpen)
            previous.Close(forced: true, playSFX: false);
        shelvingUnit = next;
        if (next is null || store is null) yield break;

        store.UnregisterShelvingUnit(next);
        WalkTowards(next.Front);
        while (true)
        {
            if (HasArrived())
            {
                // The doors open while the shopper turns to the unit, so they have swung clear before the shopper
                // steps up to it.
                if (!next.IsOpen) next.Open(forced: true, playSFX: false);
                yield return LookAt(next.Transform.Position);
                yield break;
            }
            // A unit the player picks up (or packs away) is given up on the spot; it is checked in again where it is put down.
            if (next.IsMoving || next.IsDestroyed)
            {
                WalkTowards(Transform.Position);
                shelvingUnit = null;
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator PickProduct()
    {
        if (shelvingUnit is not { } unit) yield break;
        var store = this.store.Get();
        var shelf = unit.GetShelf();
        if (shelf?.Product is not { } product || unit.IsMoving)
        {
            store?.RegisterShelvingUnit(unit);
            yield break;
        }
        if (!IsWillingToBuy(product))
        {
            var line = GameConfig.Instance?.OverpricedDialogue.GetRandomLine() ?? "";
            UpdateChatBubble(line.Replace("{product}", product.Name));
            store?.RegisterShelvingUnit(unit);
            yield break;
        }

        inventory.Add(product);
        var model = shelf.TakeProductModel();
        if (!unit.IsOpen) unit.Open(forced: true, playSFX: false);
        var height = shelf.Transform.Position.Y;
        var home = (Transform.Position, Transform.Rotation);
        var volume = unit.GetComponent<BoxCollider>() ?? shelf.GetComponent<BoxCollider>();
        // The step up to the shelf goes with the reach's first half, and the step back with its last, so taking
        // goods from close up costs a shopper no more time than reaching from where the walk ended.
        if (model is not null && volume is not null
            && ReachStand(home.Position, model.Transform.Position, shelf.Transform.Forward, volume, height) is { } stand)
            StartSequence(StepTo(stand.Position, stand.Rotation, ReachInSeconds));
        animator?.SetBool(CustomerAnimation.ReachDown, height < CustomerAnimation.WaistShelfBelow);
        animator?.SetBool(CustomerAnimation.ReachFloor, height < CustomerAnimation.FloorShelfBelow);
        animator?.SetTrigger(CustomerAnimation.PickFor(height));
        ReachFor(model);
        // An animator that never plays the reach (switched off, or a template without it) must not freeze the shopper.
        var waited = 0f;
        yield return new WaitUntil(() => isPicking || animator is not { IsActiveAndEnabled: true } || (waited += Time.DeltaTime) > PickPatience);

        ReachFor(null);
        if (model is not null && HandAttachments?.Grip is { } grip)
        {
            model.Transform.SetParent(grip, keepWorldPose: true);
            model.Transform.LocalRotateTo(Quaternion.Identity, IntoHandSeconds);
            model.Transform.LocalMoveTo(Vector3.Zero, IntoHandSeconds);
        }
        isPicking = false;
        var stepBack = StartSequence(StepTo(home.Position, home.Rotation, ReachOutSeconds + IntoHandSeconds));

        // Back at rest: the reach has played out, on the frame after it is seen idle.
        waited = 0f;
        while (true)
        {
            var idle = animator is not { IsActiveAndEnabled: true } || animator.GetCurrentStateName(0) == CustomerAnimation.Idle || (waited += Time.DeltaTime) > PickPatience;
            yield return null;
            if (idle) break;
        }

        if (model is not null) SceneObject.Destroy(model);
        yield return stepBack;
        if (agent is not null) agent.IsStopped = false;
        yield return new WaitForSeconds(0.5f);
        if (!unit.IsDestroyed) store?.RegisterShelvingUnit(unit);
    }

    /// <summary>
    /// Draws this customer's tolerance and tests the store's selling price of <paramref name="product"/> against it.
    /// </summary>
    public bool IsWillingToBuy(Product product)
    {
        var price = prices.Get()?.GetCustomProductPrice(product) ?? product.Price;
        return IsWillingToBuy(price, product.MarketPrice, GameRandom.Current.Value);
    }

    /// <summary>Whether a price passes the tolerance of a shopper with draw <paramref name="r"/> (<see cref="PriceTolerance"/>).</summary>
    public static bool IsWillingToBuy(decimal sellingPrice, decimal marketPrice, float r) =>
        PriceTolerance.Accepts(sellingPrice, marketPrice, r);
}
