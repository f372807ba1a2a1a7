using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Customers;

// Change laid out on the counter note by note, and the two checks that end a sale the player serves.
public sealed partial class CheckoutCounter
{
    public const string InsufficientChangeMessage = "Insufficient change. Please provide the correct amount.";
    public const string InvalidAmountMessage = "Invalid amount. Please enter a valid amount.";

    /// <summary>Seconds a note or coin takes to fly on or off the counter.</summary>
    public const float MoneyFlightSeconds = 0.3f;

    /// <summary>Picture pixels per sprite unit; with the 0.05 scale of laid-out money a 240-pixel note is 16 cm long.</summary>
    public const float MoneyPixelsPerUnit = 75f;

    private bool paymentComplete;

    /// <summary>Whether this sale's money has been accepted.</summary>
    public bool IsPaymentComplete => paymentComplete;

    private Vector3 TakeBackPoint => CashierPoint.Position + Vector3.UnitY;

    /// <summary>
    /// Lays out one note or coin of <paramref name="amount"/> cents. Silently refused when the change would exceed
    /// what the player holds plus what the customer handed over.
    /// </summary>
    public void UpdateGivenChange(int amount)
    {
        var after = (GivenChangeCents() + amount) / 100m;
        var balance = dataManager.Get()?.PlayerMoney ?? 0m;
        if (balance + customerMoney < after) return;
        givenChange.Push(new ChangeMoney(amount, SpawnMoney(amount)));
        UpdateMonitorText();
    }

    /// <summary>Takes the newest note or coin back; nothing when none is laid out.</summary>
    public void UndoGivenChange()
    {
        if (!givenChange.TryPop(out var last)) return;
        FlyAway(last.Money, TakeBackPoint, MoneyFlightSeconds);
        UpdateMonitorText();
    }

    /// <summary>Takes every laid-out note and coin back.</summary>
    public void ClearGivenChange() => StartSequence(ClearGivenChange(TakeBackPoint, MoneyFlightSeconds));

    /// <summary>Empties the laid-out change at once and sends it flying to <paramref name="endPoint"/>; ends when it has arrived.</summary>
    public IEnumerator ClearGivenChange(Vector3 endPoint, float duration)
    {
        var laidOut = givenChange.ToArray();
        givenChange.Clear();
        UpdateMonitorText();
        foreach (var change in laidOut) FlyAway(change.Money, endPoint, duration);
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Accepts the change when it covers what is due; the player keeps what was handed over less the change given.</summary>
    public bool CheckGivenChange()
    {
        // A second confirm before the drawer has closed must not be paid twice.
        if (paymentComplete) return true;
        var given = GivenChangeTotal;
        var due = customerMoney - totalPrice;
        if (given < due)
        {
            PlayerMessages.Log(InsufficientChangeMessage, PlayerMessages.Refusal);
            return false;
        }
        CompletePayment(customerMoney - given);
        return true;
    }

    /// <summary>Accepts a card amount equal to the total (7.5 matches 7.50).</summary>
    public bool CheckEnteredAmount(decimal amount)
    {
        if (paymentComplete) return true;
        if (amount != totalPrice)
        {
            PlayerMessages.Log(InvalidAmountMessage, PlayerMessages.Refusal);
            return false;
        }
        CompletePayment(amount);
        return true;
    }

    /// <summary>A note or coin of <paramref name="amount"/> cents flying from the drawer side onto the money point.</summary>
    public SceneObject SpawnMoney(int amount)
    {
        var money = new SceneObject($"Money_{amount}");
        var yaw = GameRandom.Current.Range(0f, 360f);
        money.Transform.SetPositionAndRotation(TakeBackPoint, Rotation.Euler(90f, yaw, 0f));
        money.Transform.LocalScale = new Vector3(0.05f);
        var index = IndexOfDenomination(amount);
        if (index < 0) DevLog.Warning($"{amount} cents is not a denomination of this till.");
        var picture = index >= 0 && index < MoneySprites.Count ? MoneySprites[index] : null;
        money.AddComponent(new SpriteRenderer
        {
            Texture = picture,
            Size = picture is null ? new Vector2(3f, 1.4f) : new Vector2(picture.Width, picture.Height) / MoneyPixelsPerUnit,
            SortingOrder = givenChange.Count,
        });
        var scatter = GameRandom.Current.InsideUnitCircle() * 0.15f;
        money.Transform.MoveTo(Transform.TransformPoint(MoneyPoint) + new Vector3(scatter.X, 0, scatter.Y), MoneyFlightSeconds);
        return money;
    }

    /// <summary>Puts the counter at the money step of a sale of <paramref name="total"/> paid with <paramref name="handedOver"/>, for tests of the checks.</summary>
    internal void BeginPayment(decimal total, decimal handedOver)
    {
        totalPrice = total;
        customerMoney = handedOver;
        paymentComplete = false;
        CurrentState = State.CashPay;
    }

    private void CompletePayment(decimal takings)
    {
        // Short change is a loss: Earn takes it as spending.
        dataManager.Get()?.Earn(takings);
        missions.Get()?.UpdateMission(Mission.Goal.Checkout, 1);
        paymentComplete = true;
    }

    private int IndexOfDenomination(int amount)
    {
        for (var i = 0; i < Denominations.Count; i++)
            if (Denominations[i] == amount) return i;
        return -1;
    }

    private static void FlyAway(SceneObject money, Vector3 endPoint, float duration) =>
        money.Transform.MoveTo(endPoint, duration).OnComplete(() => SceneObject.Destroy(money));
}
