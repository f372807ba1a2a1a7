using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The mission chain: one mission is current, gameplay reports what happens (<see cref="UpdateMission"/>), the
/// reports that match the current goal count towards it, and collecting a reached goal's reward moves the chain on.
/// The current mission and its progress live in the save (<see cref="GameData.CurrentMission"/>).
/// </summary>
public sealed partial class MissionManager : Behaviour
{
    public const string AssetFolder = "Missions";
    public const string RewardCollected = "Reward Collected!";

    private readonly SortedDictionary<int, Mission> missionDict = new();
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The mission manager");

    /// <summary>The live mission manager, set when it is created.</summary>
    public static MissionManager? Instance { get; private set; }

    /// <summary>The chain to run instead of the authored "Missions" (tests and demo scenes); set before the manager wakes.</summary>
    public IReadOnlyList<Mission>? Chain { get; init; }

    /// <summary>Raised with the current mission and its record after a report for its goal, and with the next ones (or none) after collecting.</summary>
    public event Action<Mission?, MissionData?>? OnMissionUpdated;

    /// <summary>Every mission, in ID order.</summary>
    public IEnumerable<Mission> Missions => missionDict.Values;

    protected override void Awake()
    {
        Instance = this;
        foreach (var mission in Chain ?? AssetFolders.LoadAll<Mission>(AssetFolder))
            if (!missionDict.TryAdd(mission.MissionId, mission))
                DevLog.Warning($"Mission {mission.MissionId} is authored twice; the first one is kept.");
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public Mission? GetMission(int missionId) => missionDict.GetValueOrDefault(missionId);

    /// <summary>The mission the save is on; none once the chain is finished, and none with a warning when the save names an unknown one.</summary>
    public Mission? GetCurrentMission()
    {
        if (CurrentRecord is not { } record) return null;
        if (missionDict.TryGetValue(record.MissionID, out var mission)) return mission;
        DevLog.Warning($"Mission with ID {record.MissionID} not found.");
        return null;
    }

    private MissionData? CurrentRecord => data.Get()?.Data.CurrentMission;
}
