using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Store;

// Counting reports towards the current mission, and collecting its reward.
public sealed partial class MissionManager
{
    /// <summary>
    /// Reports <paramref name="progressAmount"/> of <paramref name="goalType"/>, about the product, furniture or licence
    /// <paramref name="itemId"/> where the goal names one. It counts only towards a current, unfinished mission of that
    /// goal, and for Sell, Restock and Furnish only when the item is the mission's target. Progress stops at the goal.
    /// </summary>
    public void UpdateMission(Mission.Goal goalType, int progressAmount, int itemId = 0)
    {
        if (GetCurrentMission() is not { } mission || CurrentRecord is not { } record) return;
        if (mission.GoalType != goalType || record.IsComplete) return;
        // Saturating: a loaded progress near the top of the count must not wrap round to a negative one.
        if (Counts(mission, itemId, data.Get()!.Data.OwnedLicenses))
            record.Progress = (int)Math.Clamp((long)record.Progress + progressAmount, int.MinValue, int.MaxValue);
        if (record.Progress >= mission.GoalAmount)
        {
            record.Progress = mission.GoalAmount;
            record.IsComplete = true;
        }
        OnMissionUpdated?.Invoke(mission, record);
    }

    /// <summary>Whether a report about <paramref name="itemId"/> counts towards <paramref name="mission"/>, whose goal it has.</summary>
    public static bool Counts(Mission mission, int itemId, IReadOnlySet<int> ownedLicenses) => mission.GoalType switch
    {
        Mission.Goal.Checkout or Mission.Goal.Revenue => true,
        Mission.Goal.Sell or Mission.Goal.Restock or Mission.Goal.Furnish => itemId == mission.TargetId,
        // Whichever licence was just bought: what counts is that the wanted one is held.
        Mission.Goal.License => ownedLicenses.Contains(mission.TargetId),
        _ => false,
    };

    /// <summary>
    /// Pays the current mission's reward and makes the next mission by ID current (none after the last). Only a
    /// reached goal pays: with no current mission, or one still in progress (a second press before the card has
    /// caught up), nothing happens.
    /// </summary>
    public void AdvanceMission()
    {
        if (GetCurrentMission() is not { } mission || CurrentRecord is not { IsComplete: true } || data.Get() is not { } manager) return;
        manager.Earn(mission.Reward);
        PlayerMessages.Log(RewardCollected);
        PlayerSounds.Play(AudioID.Kaching);

        var next = NextAfter(mission.MissionId);
        manager.Data.CurrentMission = next is null ? null : new MissionData(next.MissionId);
        OnMissionUpdated?.Invoke(next, manager.Data.CurrentMission);
        // A licence bought before its mission came up completes the mission as soon as it starts.
        if (next is { GoalType: Mission.Goal.License }) UpdateMission(Mission.Goal.License, 1, next.TargetId);
    }

    private Mission? NextAfter(int missionId)
    {
        foreach (var (id, mission) in missionDict)
            if (id > missionId) return mission;
        return null;
    }
}
