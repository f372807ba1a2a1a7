/*
 * Tracks one mission by ID, starting at zero progress and not complete; a new game passes 1.
 */
namespace Quorrin.Tallybrook;

/// <summary>The mission in progress.</summary>
[Serializable]
public sealed class MissionData
{
    public MissionData() { }

    public MissionData(int missionId) => MissionID = missionId;

    public int MissionID { get; set; }
    public int Progress { get; set; }
    public bool IsComplete { get; set; }
}
