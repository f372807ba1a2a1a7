using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Finance;

/// <summary>
/// The store's running costs and borrowing: it issues bills from the recurring templates at each day start,
/// charges bills left unpaid past their grace period, takes loans and issues their instalments as bills. Bills and
/// loans live in the save record, so they survive saving; loading a game issues and charges nothing. Fill
/// <see cref="RecurringBills"/> before it wakes. Build it before the staff, so that at a day start the bills fall
/// due before the wages do.
/// </summary>
public sealed partial class FinanceManager : Behaviour
{
    private readonly Needed<StoreManager> neededStore = new(static () => StoreManager.Instance, "The finance manager's day start");
    private StoreManager? store;

    /// <summary>The live finance manager, set when it is created.</summary>
    public static FinanceManager? Instance { get; private set; }

    /// <summary>The authored costs issued on every day whose number is a multiple of their frequency, in order.</summary>
    public List<BillTemplate> RecurringBills { get; } = new();

    /// <summary>The store's bills: unpaid ones, and settled ones until the next day start.</summary>
    public List<Bill> Bills => DataManager.Data.Bills;

    /// <summary>Loans whose instalments are not all issued yet.</summary>
    public List<Loan> Loans => DataManager.Data.Loans;

    /// <summary>The in-game day of the live save.</summary>
    public int CurrentDay => DataManager.Data.TotalDays;

    /// <summary>A bill was added to the list.</summary>
    public event Action<Bill>? OnBillCreated;

    /// <summary>One bill was paid by the player.</summary>
    public event Action? OnBillPaid;

    /// <summary>The day start settled and charged the bills, or the player paid them all.</summary>
    public event Action? OnBillsUpdated;

    public event Action? OnLoanTaken;

    /// <summary>The day start issued instalments and let go of the loans repaid in full.</summary>
    public event Action? OnLoansUpdated;

    private static DataManager DataManager =>
        Core.DataManager.Instance ?? throw new InvalidOperationException("The finance manager works on the store's data manager, and there is none.");

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (Core.DataManager.Instance is null) DevLog.Error("The finance manager found no data manager: there are no bills or loans.");
        store = neededStore.Get();
        if (store is not null) store.OnDayStarted += HandleDayStarted;
    }

    protected override void OnDestroy()
    {
        if (store is not null) store.OnDayStarted -= HandleDayStarted;
        if (Instance == this) Instance = null;
    }

    /// <summary>A new day: last day's settled bills go and overdue ones are charged, then today's bills and instalments come.</summary>
    public void HandleDayStarted(int day)
    {
        UpdateBills(day);
        IssueRecurringBills(day);
        IssueInstalments(day);
        OnLoansUpdated?.Invoke();
    }
}
