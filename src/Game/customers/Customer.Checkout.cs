using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Customers;

// Queueing, paying and going home.
public sealed partial class Customer
{
    /// <summary>How far the player's tap reaches for the cash or card held out, metres.</summary>
    public const float PaymentTapDistance = 10f;

    private IEnumerator Checkout()
    {
        // A store without a till cannot take the money; the customer goes rather than wait for ever (and keep the day from ending).
        if (store.Get()?.GetShortestQueueCounter() is not { } counter)
        {
            DevLog.Warning($"{SceneObject.Name} found no checkout counter to queue at and leaves without paying.");
            yield break;
        }
        yield return QueueAndPay(new TillLine(counter));
    }

    /// <summary>A checkout counter as the line a customer queues in.</summary>
    private sealed class TillLine(CheckoutCounter counter) : ICheckoutLine
    {
        public List<ICustomer> LiningCustomers => counter.LiningCustomers;
        public int GetQueueNumber(ICustomer customer) => counter.GetQueueNumber(customer);
        public Vector3 GetQueuePosition(ICustomer customer, out Vector3 lookDirection) => counter.GetQueuePosition(customer, out lookDirection);
        public IEnumerator PlaceProducts(ICheckoutCustomer customer) => counter.PlaceProducts(customer);
        public bool IsStandby => counter.CurrentState == CheckoutCounter.State.Standby;
    }

    /// <summary>Joins <paramref name="line"/>, moves up to the front, has the goods placed and waits for the sale to end.</summary>
    internal IEnumerator QueueAndPay(ICheckoutLine line)
    {
        checkoutCounter = line;
        line.LiningCustomers.Add(this);
        yield return UpdateQueue();
        yield return line.PlaceProducts(this);
        yield return new WaitUntil(() => line.IsStandby);
    }

    /// <summary>
    /// Skips the shopping: the customer takes <paramref name="goods"/>, queues at <paramref name="line"/>, pays and
    /// leaves. Called before its first frame, it never shops at all.
    /// </summary>
    internal void GoStraightToLine(ICheckoutLine line, params Product[] goods)
    {
        inventory.AddRange(goods);
        directedLine = line;
        if (!started) return;
        StopAllSequences();
        StartSequence(QueueThenLeave(line));
    }

    private IEnumerator QueueThenLeave(ICheckoutLine line)
    {
        yield return QueueAndPay(line);
        yield return Leave();
    }

    private IEnumerator UpdateQueue()
    {
        var line = checkoutCounter!;
        while (queueNumber > 0)
        {
            var place = line.GetQueueNumber(this);
            // Not in the line (taken out by someone else): keep waiting rather than claim the front.
            if (place >= 0 && place < queueNumber)
            {
                queueNumber = place;
                var position = line.GetQueuePosition(this, out var lookDirection);
                yield return MoveTo(position);
                yield return LookAlong(lookDirection);
            }
            else yield return TenthOfASecond;
        }
    }

    /// <summary>
    /// Holds out the cash (or the card) until it is taken: by <paramref name="cashier"/> after about a second, or,
    /// when the player serves, by a tap on it. The till starts this and waits for it.
    /// </summary>
    public IEnumerator HandsPayment(bool isUsingCash, IPaymentTaker? cashier)
    {
        animator?.SetBool(CustomerAnimation.IsPaying, true);
        HandAttachments?.ActivatePaymentObject(isUsingCash);
        // Looked up again while there is none, so a camera that comes after the payment began still serves.
        var cam = Camera.Main;
        var paymentMask = GameConfig.Instance?.PaymentLayer ?? 0;
        var handedOver = false;
        while (!handedOver)
        {
            if (cashier is not null)
            {
                yield return new WaitForSeconds(0.3f);
                cashier.TakePayment();
                yield return new WaitForSeconds(0.7f);
                handedOver = true;
            }
            else if (Input.WasPressed(PointerButton.Left) && (cam ??= Camera.Main) is { } eye)
            {
                var ray = eye.ScreenPointToRay(Input.PointerPosition);
                handedOver = PhysicsQueries.Raycast(ray, out _, PaymentTapDistance, paymentMask);
            }
            yield return null;
        }
        animator?.SetBool(CustomerAnimation.IsPaying, false);
        HandAttachments?.DeactivatePaymentObjects();
    }

    private IEnumerator Leave()
    {
        checkoutCounter?.LiningCustomers.Remove(this);
        RaiseLeave();
        yield return MoveTo(store.Get()?.GetExitPoint() ?? default);
        yield return WaitForEndOfFrame.Instance;
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// Sends a customer who has taken nothing home at once (the store is closing); one holding goods goes on to pay.
    /// </summary>
    public void AskToLeave()
    {
        if (inventory.Count > 0 || hasLeft) return;
        StopAllSequences();
        if (shelvingUnit is { IsMoving: false, IsDestroyed: false } unit) store.Get()?.RegisterShelvingUnit(unit);
        StartSequence(Leave());
    }
}
