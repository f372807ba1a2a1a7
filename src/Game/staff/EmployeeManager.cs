using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// The store's staff: who may be hired (one slot per template, by type and index), hiring and firing, the saved
/// staff brought back to work shortly after a store opens, and the wages that fall due at a day's start. A worker
/// spawned at a post becomes the post's child, so a post with a child is taken; a cashier stands at its counter.
/// </summary>
public sealed partial class EmployeeManager : Behaviour
{
    /// <summary>Seconds after the first frame before the saved staff come back.</summary>
    public const float RespawnDelay = 0.1f;

    private readonly Dictionary<EmployeeType, List<EmployeeTemplate>> lookup = new();
    private readonly Dictionary<EmployeeData, Employee> working = new();
    private StoreManager? subscribed;
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The staff");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The staff");
    private readonly Needed<FinanceManager> finance = new(static () => FinanceManager.Instance, "The staff's wages");

    public static EmployeeManager? Instance { get; private set; }

    public List<Transform?> JanitorPoints { get; } = new();
    public List<Transform?> SorterPoints { get; } = new();
    public List<Transform?> StockerPoints { get; } = new();

    /// <summary>Every hireable slot.</summary>
    public List<EmployeeTemplate> EmployeePrefabs { get; } = new();

    /// <summary>The slots grouped by type, each in the order of <see cref="EmployeePrefabs"/>; a slot that cannot be hired as written is left out.</summary>
    public IReadOnlyDictionary<EmployeeType, List<EmployeeTemplate>> EmployeeLookup => lookup;

    /// <summary>Raised after a wage could not be paid and the worker was let go.</summary>
    public event Action? OnUnpaidEmployeeFired;

    /// <summary>Raised when a worker starts or leaves, and once the saved staff are back.</summary>
    public event Action? OnWorkersChanged;

    /// <summary>True once the saved staff have been brought back (or tried to be).</summary>
    public bool IsRespawned { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        foreach (var template in EmployeePrefabs)
        {
            if (template.Fault is { } fault)
            {
                DevLog.Warning($"The staff slot {SafeText.Name(template.Profile.DisplayName)} cannot be hired: {fault}.");
                continue;
            }
            if (!lookup.TryGetValue(template.Type, out var list)) lookup[template.Type] = list = new();
            list.Add(template);
        }
        foreach (var type in Enum.GetValues<EmployeeType>())
            if (!lookup.ContainsKey(type)) DevLog.Warning($"No staff slot can be hired as a {type}: no usable template.");
    }

    protected override void Start()
    {
        subscribed = store.Get();
        if (subscribed is not null) subscribed.OnDayStarted += HandleDayStarted;
        StartSequence(RespawnSaved());
    }

    protected override void OnDisable()
    {
        if (subscribed is not null) subscribed.OnDayStarted -= HandleDayStarted;
        subscribed = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator RespawnSaved()
    {
        yield return new WaitForSeconds(RespawnDelay);
        if (data.Get() is { } manager)
        {
            // A record that cannot be spawned stays hired: the staff page shows it idle and it may be let go. One
            // hired in the moments before this is at work already.
            foreach (var record in manager.Data.HiredEmployees.ToArray())
                if (GetWorker(record) is null && GetEmployeePrefab(record) is { } template) SpawnEmployee(record, template);
        }
        IsRespawned = true;
        OnWorkersChanged?.Invoke();
    }

    /// <summary>The slot's template: its type's list, entry <see cref="EmployeeData.PointIndex"/> clamped into it.</summary>
    public EmployeeTemplate? GetEmployeePrefab(EmployeeData record)
    {
        if (!lookup.TryGetValue(record.Type, out var list) || list.Count == 0)
        {
            DevLog.Error($"No prefabs found for employee type: {record.Type}");
            return null;
        }
        return list[Math.Clamp(record.PointIndex, 0, list.Count - 1)];
    }

    /// <summary>Every hireable position, by type and then by index within the type.</summary>
    public IEnumerable<EmployeeData> Positions =>
        Enum.GetValues<EmployeeType>().Where(lookup.ContainsKey).SelectMany(type => lookup[type].Select((_, i) => new EmployeeData(type, i)));

    /// <summary>Whether the slot is hired (whether or not its worker could come to work).</summary>
    public bool IsHired(EmployeeData record) => data.Get()?.Data.HiredEmployees.Contains(record) == true;

    /// <summary>The slot's worker on the floor, or null when it is not hired or could not be spawned.</summary>
    public Employee? GetWorker(EmployeeData record) =>
        working.TryGetValue(record, out var worker) && !worker.IsDestroyed && !worker.SceneObject.IsDestroyPending ? worker : null;

    /// <summary>Every worker on the floor now.</summary>
    public IEnumerable<Employee> Workers => working.Values.Where(w => !w.IsDestroyed && !w.SceneObject.IsDestroyPending);
}
