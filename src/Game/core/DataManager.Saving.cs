using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

public sealed partial class DataManager
{
    /// <summary>
    /// Raised during every save, after every save participant has written its kind and before the file is written:
    /// the moment for anything else that keeps a value in the record to write it.
    /// </summary>
    public event Action? OnSave;

    /// <summary>
    /// Writes the slot, once the store is loaded whole (until then, false and the file untouched). A failure to write
    /// is reported to the player and logged; the previous save then stays whole.
    /// </summary>
    public bool SaveGameData()
    {
        if (!MaySave()) return false;
        var now = WallClock.Now;
        data.LastSaved = now;
        // Each stretch of real time counts once: from loading or the previous save, whichever is later.
        if (now > playtimeMark) data.TotalPlaytime += now - playtimeMark;
        playtimeMark = now;
        // Each participant replaces its kind's records; the kinds without one are written back as they were read.
        foreach (var participant in participants.Values) participant.Capture(data);
        OnSave?.Invoke();

        var fileName = SaveSystem.SlotFileName(Slot);
        try
        {
            if (slotUnreadable && SaveSystem.KeepUnreadable(fileName) is { } copy)
                DevLog.Warning($"Save slot {Slot} could not be read; the file was kept as {copy}.");
            slotUnreadable = false;
            // Records the store could not play go back into the file as they were read.
            SaveSystem.SaveData(setAside.AddedTo(data), fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Saving slot {Slot} failed: {e.Message}");
            PlayerMessages.Log(SaveFailure.MessageFor(e), PlayerMessages.Refusal, 3f);
            return false;
        }
    }
}
