using System.Text.Json;
using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Store;

// The history's own file, "GameData{N}.history.json" beside the slot's save. It is only a record for the chart:
// a missing or damaged file means an empty chart, never a lost game.
public sealed partial class DayHistory
{
    private const long MaxFileBytes = 16L << 20;
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string PathOf(int slot) => Path.Combine(DataFolder.Path, SaveSystem.SlotFileName(slot) + ".history.json");

    /// <summary>Replaces what is kept with the slot's file; nothing is kept when there is no file or it cannot be read.</summary>
    public void Load(int slot)
    {
        days.Clear();
        var path = PathOf(slot);
        if (!File.Exists(path)) return;
        try
        {
            // Years of days are a few hundred kilobytes; a far bigger file is not read into memory.
            var stored = JsonSerializer.Deserialize<Stored>(BoundedFile.ReadAllText(path, MaxFileBytes), Json);
            foreach (var day in stored?.Days ?? [])
                if (day.Day >= 1) Add(new DayFigures(day.Day, day.Revenue, day.Spending));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            days.Clear();
            DevLog.Warning($"The day history {path} cannot be read ({SafeText.Message(e.Message)}); the chart starts empty and the next save replaces it.");
        }
    }

    /// <summary>Writes the slot's file, whole or not at all; a failure is logged and loses only the chart.</summary>
    public bool Save(int slot)
    {
        var path = PathOf(slot);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, Serialize());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"The day history could not be written to {path}: {e.Message}");
            // A full disk leaves half a file behind; it is no use to anyone.
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>The file's text for what is kept.</summary>
    internal string Serialize() =>
        JsonSerializer.Serialize(new Stored { Days = days.Select(d => new StoredDay { Day = d.Day, Revenue = d.Revenue, Spending = d.Spending }).ToList() }, Json);

    /// <summary>Removes the slot's history file, if there is one; deleting a slot deletes it with the save.</summary>
    public static void Delete(int slot)
    {
        var path = PathOf(slot);
        if (File.Exists(path)) File.Delete(path);
    }

    private sealed class Stored
    {
        [JsonPropertyName("days")]
        public List<StoredDay>? Days { get; set; }
    }

    private sealed class StoredDay
    {
        public int Day { get; set; }
        public decimal Revenue { get; set; }
        public decimal Spending { get; set; }
    }
}
