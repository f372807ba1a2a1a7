using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>Mission managers over a short chain of our own, started at its first mission.</summary>
internal static class MissionChain
{
    public static Mission Link(int id, Mission.Goal goal, int amount, int target = 0, int reward = 100) =>
        new() { MissionId = id, GoalType = goal, TargetId = target, GoalAmount = amount, Reward = reward };

    /// <summary>A mission manager running <paramref name="chain"/> from its lowest ID, over the loaded data manager.</summary>
    public static MissionManager Start(DataManager data, params Mission[] chain)
    {
        data.Data.CurrentMission = new MissionData(chain.Min(m => m.MissionId));
        return new SceneObject("Mission Manager").AddComponent(new MissionManager { Chain = chain });
    }
}
