using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// A till. Customers line up in front of it; the front customer's goods are laid on the belt, scanned into a
/// running total by the player (pointer taps) or a hired cashier (on a timer), and paid for in cash or by card.
/// Points given as counter-local are in the counter's own space; the layout is authored with the counter's model.
/// </summary>
public sealed partial class CheckoutCounter : Behaviour
{
    private readonly List<CheckoutItem> checkoutItems = [];
    private readonly Stack<ChangeMoney> givenChange = new();
    private readonly Transform? cashierPoint;
    private ICheckoutCustomer? currentCustomer;
    private decimal totalPrice;
    private decimal customerMoney;
    private readonly Needed<DataManager> dataManager = new(static () => DataManager.Instance, "A checkout counter");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A checkout counter");
    private readonly Needed<StoreManager> storeManager = new(static () => StoreManager.Instance, "A checkout counter");

    /// <summary>Where the front customer stands, counter-local.</summary>
    public Vector3 CheckoutPoint { get; init; }

    /// <summary>The world direction the line grows in from the checkout point.</summary>
    public Vector3 LiningDirection { get; init; } = new(-1, 0, 0);

    /// <summary>Where scanned goods fly to before they vanish, counter-local.</summary>
    public Vector3 PackingPoint { get; init; }

    /// <summary>Where change is laid out, counter-local.</summary>
    public Vector3 MoneyPoint { get; init; }

    /// <summary>The centre of the belt area goods are put on, counter-local; goods stand on its bottom face.</summary>
    public Vector3 PlacementCentre { get; init; }

    /// <summary>Half the size of the belt area.</summary>
    public Vector3 PlacementExtents { get; init; } = new(0.3f, 0.05f, 0.2f);

    /// <summary>Tries at finding a free spot for one product before it is put down anyway.</summary>
    public int MaxPlacementAttempts { get; init; } = 100;

    /// <summary>A cashier's seconds per scanned item, and before the first.</summary>
    public float AutoScanTime { get; init; } = 1f;

    /// <summary>The counter's monitor.</summary>
    public WorldLabel? MonitorText { get; init; }

    /// <summary>One picture per denomination, in the order of <see cref="Denominations"/>.</summary>
    public IReadOnlyList<Texture> MoneySprites { get; init; } = [];

    /// <summary>Where a cashier stands (as its child); change taken back flies there too. The counter itself when not given.</summary>
    public Transform CashierPoint { get => cashierPoint ?? Transform; init => cashierPoint = value; }

    /// <summary>Made live while the player works the counter, so the camera rig blends the view to it.</summary>
    public VirtualCamera? CashierCamera { get; init; }

    /// <summary>The notes and coins, in cents, largest first.</summary>
    public IReadOnlyList<int> Denominations { get; } = MoneyDenominations.All;

    public State CurrentState { get; private set; } = State.Standby;

    public bool HasCashier { get; private set; }

    /// <summary>The queue, front first. Customers append and remove themselves.</summary>
    public List<ICustomer> LiningCustomers { get; } = [];

    public int QueueCount => LiningCustomers.Count;

    /// <summary>Goods on the counter not yet scanned, in the order placed.</summary>
    public IReadOnlyList<CheckoutItem> CheckoutItems => checkoutItems;

    /// <summary>The sum of the selling prices scanned so far in this sale.</summary>
    public decimal TotalPrice => totalPrice;

    /// <summary>What the customer handed over in this sale.</summary>
    public decimal CustomerMoney => customerMoney;

    /// <summary>The change laid out so far, newest first.</summary>
    public IReadOnlyCollection<ChangeMoney> GivenChange => givenChange;

    public ICheckoutCustomer? CurrentCustomer => currentCustomer;

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.Layer = layer;
        if (CashierCamera is not null) CashierCamera.Enabled = false;
        UpdateMonitorText();
    }

    // The store numbers counters in the order they register; saved cashiers find their counter by that number.
    protected override void Start() => storeManager.Get()?.RegisterCounter(this);
}
