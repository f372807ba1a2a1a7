using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// The hired staff's records are the employee manager's own live list (<see cref="GameData.HiredEmployees"/>):
/// hiring and firing change it at once, so a save writes it as it stands. The manager puts the saved staff back
/// to work itself, shortly after the store's first frame, once the counters and posts are there.
/// </summary>
public sealed class EmployeeSaving : ISaveParticipant
{
    public SavedKind Kind => SavedKind.Employees;

    public void Restore(GameData data) { }

    public void Capture(GameData data) { }
}
