using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// Runs the shop floor: whether the store is open, the stream of customers and how many it takes, and the
/// registries of counters, shelving units, messes and customers that shoppers, staff and the computer ask. The
/// walkable surface is a <see cref="NavSurface"/> on the same object. Fill the authored lists before it wakes.
/// </summary>
public sealed partial class StoreManager : Behaviour
{
    private NavSurface? navMeshSurface;
    private TimeRange openTime;
    private Template? furnitureBoxPrefab;
    private bool isOpen;
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The store manager");
    private readonly Needed<AudioManager> audio = new(static () => AudioManager.Instance, "The store manager");

    /// <summary>The live store manager, set when it is created.</summary>
    public static StoreManager? Instance { get; private set; }

    /// <summary>The store's interior: which shelving units count, and when a customer is inside.</summary>
    public StoreBounds StoreBounds { get; set; }

    /// <summary>Where ordered goods appear.</summary>
    public Transform? DeliveryPoint { get; set; }

    /// <summary>Where customers appear, and where they walk to when they leave.</summary>
    public List<Transform> SpawnPoints { get; } = new();

    /// <summary>The kinds of customer that may be spawned; none spawns while it is empty.</summary>
    public List<Template> CustomerPrefabs { get; } = new();

    /// <summary>The store's expansions in the order they are bought.</summary>
    public List<Expansion> Expansions { get; } = new();

    /// <summary>The furniture box model, loaded on first use from "Boxes/FurnitureBox"; null while there is none.</summary>
    public Template? FurnitureBoxPrefab => furnitureBoxPrefab ??= AssetFolders.LoadTemplate("Boxes/FurnitureBox");

    /// <summary>The open/closed state the store sign sets; closed whenever the scene starts.</summary>
    public bool IsOpen => isOpen;

    /// <summary>From the end of the opening hours until the next day starts.</summary>
    public bool IsTodayEnded { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        navMeshSurface = GetComponent<NavSurface>();
        openTime = GameConfig.Instance?.OpenTime ?? default;
    }

    protected override void Start() => StartSequence(StartUp());

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator StartUp()
    {
        yield return new WaitUntil(() => DataManager.Instance is { IsLoaded: true });
        var data = DataManager.Instance!;
        for (var i = 0; i < Expansions.Count; i++) Expansions[i].SetPurchasedState(i < data.Data.ExpansionLevel);

        // The restored furniture stands by the end of this frame; customers path round it.
        yield return WaitForEndOfFrame.Instance;
        UpdateNavMeshSurface();
        if (Clock is { IsClockSet: false } clock) yield return new WaitUntil(() => clock.IsClockSet);
        if (IsOpenTime())
        {
            StartSpawning();
            audio.Get()?.PlayBGMQueue();
        }
    }

    /// <summary>
    /// Whether the opening hours contain the clock's minute of the day. Until the clock has read the save, the minute
    /// is the one the save recorded.
    /// </summary>
    public bool IsOpenTime() => openTime.IsWithinRange(CurrentMinuteOfDay());

    private int CurrentMinuteOfDay() =>
        Clock is { IsClockSet: true } clock ? clock.TotalMinutes : (data.Get()?.Data.TotalMinutes ?? 0) % 1440;

    /// <summary>Opens or closes the store; closing sends every customer who has taken nothing home.</summary>
    public void ToggleOpenState(bool open)
    {
        isOpen = open;
        if (!open) AskCustomersToLeave();
    }

    /// <summary>Rebuilds the walkable surface; call after furniture is placed.</summary>
    public void UpdateNavMeshSurface() => navMeshSurface?.Build();
}
