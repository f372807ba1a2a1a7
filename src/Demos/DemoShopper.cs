/*
 * Gives the checkout counter a customer that needs no walking or decisions. Create assembles the
 * body and fills the basket; the counter then reads the inventory and runs HandsPayment, which
 * holds until the demo's sequence calls HandOver. IsHoldingOut tells that sequence when the call
 * will count.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Demos;

/// <summary>A stand-in shopper for the checkout demo: a body, a head, and a note or card held out when paying.</summary>
internal sealed class DemoShopper : Behaviour, ICheckoutCustomer
{
    private readonly List<Product> inventory = [];
    /// <summary>
    /// Both payment props are null until Create sets them, hence the null checks later on.
    /// </summary>
    private SceneObject? cash;
    private SceneObject? card;
    private bool handedOver;

    public IReadOnlyList<Product> Inventory => inventory;

    /// <summary>Whether the shopper is holding its money out now.</summary>
    public bool IsHoldingOut { get; private set; }

    public static DemoShopper Create(Color shirt, IEnumerable<Product> goods)
    {
        var root = new SceneObject("Shopper");
        Part(root.Transform, MeshShapes.Capsule(0.2f, 1.2f), shirt, new Vector3(0, 0.75f, 0));
        Part(root.Transform, MeshShapes.Sphere(0.14f), new Color(0.93f, 0.78f, 0.64f), new Vector3(0, 1.52f, 0));
        var shopper = root.AddComponent<DemoShopper>();
        shopper.inventory.AddRange(goods);
        // Note and card share one spot in front of the body, since one at most is shown at a time.
        shopper.cash = Part(root.Transform, MeshShapes.Box(new Vector3(0.16f, 0.07f, 0.004f)), new Color(0.52f, 0.76f, 0.6f), new Vector3(0.1f, 1.1f, 0.35f));
        shopper.card = Part(root.Transform, MeshShapes.RoundedBox(new Vector3(0.086f, 0.054f, 0.006f), 0.004f), new Color(0.25f, 0.45f, 0.8f), new Vector3(0.1f, 1.1f, 0.35f));
        shopper.cash.SetActive(false);
        shopper.card.SetActive(false);
        return shopper;
    }

    public void ClearInventory() => inventory.Clear();

    /// <summary>
    /// Handlers are accepted and dropped: this shopper never announces that it leaves, and the demo
    /// removes it itself.
    /// </summary>
    public event Action? OnLeave { add { } remove { } }

    public void AskToLeave() { }

    /// <summary>The demo's stand-in for the player's tap on the money held out.</summary>
    public void HandOver() => handedOver = true;

    /// <summary>
    /// Shows the note or the card and ends after HandOver; the cashier is not used. The flag is
    /// cleared at the start, so a call made before this point does not count. There is no yield
    /// between raising IsHoldingOut and clearing the flag, so a sequence that waits for the first
    /// cannot slip in between.
    /// </summary>
    public IEnumerator HandsPayment(bool isUsingCash, IPaymentTaker? cashier)
    {
        (isUsingCash ? cash : card)?.SetActive(true);
        IsHoldingOut = true;
        handedOver = false;
        yield return new WaitUntil(() => handedOver);
        IsHoldingOut = false;
        cash?.SetActive(false);
        card?.SetActive(false);
    }

    private static SceneObject Part(Transform root, Mesh mesh, Color colour, Vector3 local)
    {
        var part = new SceneObject("Part", root);
        part.Transform.LocalPosition = local;
        part.AddComponent(new MeshRenderer(mesh, new Material(colour)));
        return part;
    }
}
