using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The attachment points of a customer's hand: where a picked product is held, and the cash and card the customer
/// holds out at the checkout. The cash and card sit on the payment layer, where the checkout's pointer ray looks
/// for them, and are hidden until the customer pays.
/// </summary>
public sealed class HandAttachments : Behaviour
{
    /// <summary>The point a picked product is attached to.</summary>
    public Transform? Grip { get; init; }

    public SceneObject? Cash { get; init; }
    public SceneObject? Card { get; init; }

    protected override void Awake()
    {
        if (Cash is null || Card is null) DevLog.Warning($"{SceneObject.Name}: the hand has no cash or no card object to hold out.");
        var layer = GameConfig.Instance?.PaymentLayer.ToSingleLayer() ?? 0;
        foreach (var payment in new[] { Cash, Card })
        {
            if (payment is null) continue;
            if (layer > 0) payment.SetLayerRecursively(layer);
            payment.SetActive(false);
        }
    }

    /// <summary>Shows the cash when <paramref name="isUsingCash"/>, else the card.</summary>
    public void ActivatePaymentObject(bool isUsingCash)
    {
        (isUsingCash ? Cash : Card)?.SetActive(true);
    }

    public void DeactivatePaymentObjects()
    {
        Cash?.SetActive(false);
        Card?.SetActive(false);
    }
}
