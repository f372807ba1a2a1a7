namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The door through which gameplay reports progress towards missions. The mission manager subscribes to
/// <see cref="OnProgress"/> and decides whether a report counts; until one does, reports are dropped.
/// </summary>
public static class MissionProgress
{
    /// <summary>Raised with the goal, the amount of progress and the product, furniture or licence it concerns (0 when none).</summary>
    public static event Action<Mission.Goal, int, int>? OnProgress;

    public static void Report(Mission.Goal goal, int amount, int itemId = 0) => OnProgress?.Invoke(goal, amount, itemId);
}
