using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// Saves the clock's minute of the day, and with it the day history's own file. The clock reads the minute back on
/// its first frame, so restoring only brings back the history.
/// </summary>
public sealed class ClockSaveParticipant(TimeManager clock, DayHistory history) : ISaveParticipant
{
    public SavedKind Kind => SavedKind.Clock;

    public void Restore(GameData data) => history.Load(Slot);

    public void Capture(GameData data)
    {
        // A clock that never started (a save on the very first frame) leaves the saved minute as it was.
        if (clock.IsClockSet) data.TotalMinutes = clock.TotalMinutes;
        history.Save(Slot);
    }

    // The history's file is written only by a real save.
    public void Prime(GameData scratch)
    {
        if (clock.IsClockSet) scratch.TotalMinutes = clock.TotalMinutes;
        history.Serialize();
    }

    // The data manager is the one capturing, so it is there; a participant a test drives on its own writes slot 1.
    private static int Slot => DataManager.Instance?.Slot ?? 1;
}
