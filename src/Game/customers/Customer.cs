using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// A shopper who lives a life of its own once the store has spawned it: it walks in, visits shelving units one at
/// a time and takes a unit from each when the price suits it, queues at the shortest line, pays, and walks back out
/// to a spawn point, where it is removed. It opens the entrance door in its way and now and then says what it thinks
/// in a chat bubble. Needs an <see cref="Animator"/> playing the customer controller and a <see cref="NavAgent"/> on
/// its object.
/// </summary>
public sealed partial class Customer : Behaviour, ICheckoutCustomer
{
    /// <summary>The navigation area customers avoid: a walk through it counts this many times its length.</summary>
    public const int AvoidedArea = 3;
    public const float AvoidedAreaCost = 50f;

    private readonly List<Product> inventory = new();
    private Animator? animator;
    private NavAgent? agent;
    private ShelvingUnit? shelvingUnit;
    private bool isPicking;
    private ChatBubble? chatBubble;
    private ICheckoutLine? checkoutCounter;
    private int queueNumber = int.MaxValue;
    private bool hasLeft;
    private bool started;
    private ICheckoutLine? directedLine;
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A customer");
    private readonly Needed<DataManager> prices = new(static () => DataManager.Instance, "A customer");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A customer");

    /// <summary>The hand's grip and payment objects; set on the template.</summary>
    public HandAttachments? HandAttachments { get; init; }

    /// <summary>The goods taken so far, one entry per unit, in the order taken.</summary>
    public IReadOnlyList<Product> Inventory => inventory;

    /// <summary>Raised once, when the customer starts to leave (after paying, or with nothing).</summary>
    public event Action? OnLeave;

    /// <summary>The shelving unit this customer has claimed; null while it has none.</summary>
    public ShelvingUnit? ShelvingUnit => shelvingUnit;

    /// <summary>The line the customer joined; null before it queues.</summary>
    public ICheckoutLine? Line => checkoutCounter;

    /// <summary>The last queue place it walked to; the largest integer before the first.</summary>
    public int QueueNumber => queueNumber;

    /// <summary>Whether it has started to leave.</summary>
    public bool IsLeaving => hasLeft;

    /// <summary>The goods have been paid for: the till empties the customer's hands.</summary>
    public void ClearInventory() => inventory.Clear();

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        if (agent is not null)
        {
            agent.Speed = 1.5f;
            agent.AngularSpeed = 3600f;
            agent.Acceleration = 100f;
            // Shoppers step round one another on the way, so one leaving the till does not walk through the line.
            agent.ObstacleAvoidance = true;
            agent.SetAreaCost(AvoidedArea, AvoidedAreaCost);
        }
        animator?.AddEventHandler("OnPick", _ => OnPick());
    }

    protected override void Start()
    {
        started = true;
        StartSequence(CheckEnteringStore());
        StartSequence(directedLine is null ? Shopping() : QueueThenLeave(directedLine));
    }

    protected override void Update() => CheckStoreDoors();

    // Removed some other way than by leaving (the scene closing): nothing may stay claimed or queued for a shopper who is gone.
    protected override void OnDestroy()
    {
        checkoutCounter?.LiningCustomers.Remove(this);
        // When the scene closes the store manager may be gone first, and then there is nothing to give the unit back to.
        if (!hasLeft && shelvingUnit is { IsMoving: false, IsDestroyed: false } unit) StoreManager.Instance?.RegisterShelvingUnit(unit);
    }

    /// <summary>The pick animations call this as the hand reaches the goods.</summary>
    public void OnPick() => isPicking = true;

    private void RaiseLeave()
    {
        if (hasLeft) return;
        hasLeft = true;
        OnLeave?.Invoke();
    }
}
