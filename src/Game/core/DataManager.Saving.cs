using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

public sealed partial class DataManager
{
    /// <summary>
    /// Raised during every save, after the world lists are emptied and before the file is written: each saved world
    /// object adds its own record, and the computer and the store manager write the two refund values.
    /// </summary>
    public event Action? OnSave;

    /// <summary>
    /// Writes the slot, once the store is loaded whole (until then, false and the file untouched). A failure to write
    /// is reported to the player and logged; the previous save then stays whole.
    /// </summary>
    public bool SaveGameData()
    {
        if (!MaySave()) return false;
        // Until their kinds have participants, furniture and boxes add their own records on OnSave.
        if (!participants.ContainsKey(SavedKind.Furniture)) data.SavedFurnitures.Clear();
        if (!participants.ContainsKey(SavedKind.Boxes)) data.SavedBoxes.Clear();
        if (!participants.ContainsKey(SavedKind.FurnitureBoxes)) data.SavedFurnitureBoxes.Clear();
        var now = WallClock.Now;
        data.LastSaved = now;
        // Each stretch of real time counts once: from loading or the previous save, whichever is later.
        if (now > playtimeMark) data.TotalPlaytime += now - playtimeMark;
        playtimeMark = now;
        foreach (var participant in participants.Values) participant.Capture(data);
        OnSave?.Invoke();

        var fileName = SaveSystem.SlotFileName(Slot);
        try
        {
            if (slotUnreadable && SaveSystem.KeepUnreadable(fileName) is { } copy)
                DevLog.Warning($"Save slot {Slot} could not be read; the file was kept as {copy}.");
            slotUnreadable = false;
            SaveSystem.SaveData(data, fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Saving slot {Slot} failed: {e.Message}");
            PlayerMessages.Log("The game could not be saved.", PlayerMessages.Refusal, 3f);
            return false;
        }
    }
}
