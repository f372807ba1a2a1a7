namespace Quorrin.Tallybrook.Store;

public sealed partial class StoreManager
{
    /// <summary>
    /// A new day started, with its number (<see cref="GameData.TotalDays"/>): exactly once per day number. Bills and
    /// loan instalments fall due on it first, then salaries.
    /// </summary>
    public event Action<int>? OnDayStarted;

    internal void RaiseDayStarted(int day) => OnDayStarted?.Invoke(day);
}
