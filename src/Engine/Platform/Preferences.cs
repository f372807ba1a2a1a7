using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// Device preferences: named integers and floats, read with a default and written at once to a small JSON file.
/// A damaged file means defaults and one warning; it stays as it is until the next write, which first keeps a
/// copy of it beside the new file (".damaged"), so nothing the player had is lost unseen.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    private static Preferences? shared;
    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    private bool damaged;

    public Preferences(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    /// <summary>The preferences of this device, in <see cref="DataFolder.ConfigPath"/>.</summary>
    public static Preferences Shared => shared ??= new Preferences(Path.Combine(DataFolder.ConfigPath(), FileName));

    /// <summary>Forgets the shared instance, so the next use reads the file again (after the data folder changes).</summary>
    public static void ResetShared() => shared = null;

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetValue(out double d) && d is >= int.MinValue and <= int.MaxValue && d == Math.Floor(d)
            ? (int)d : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.TryGetValue(out double d) && double.IsFinite(d) ? (float)d : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Preferences hold finite numbers only.");
        Set(key, JsonValue.Create(value));
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    private void Set(string key, JsonValue value)
    {
        // Kept as parsed JSON, like values read from the file: a value made from an int will not read back as a double.
        values[key] = JsonNode.Parse(value.ToJsonString())!.AsValue();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue v && v.TryGetValue(out double _)) values[key] = v;
                else DevLog.Warning($"Preference \"{key}\" in {FilePath} is not a number; its default is used.");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            damaged = true;
            values.Clear();
            DevLog.Warning($"The preferences file {FilePath} cannot be read ({e.Message}); defaults are used until a setting changes.");
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (damaged && File.Exists(FilePath)) File.Copy(FilePath, FilePath + ".damaged", overwrite: true);
            damaged = false;
            var root = new JsonObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) root[key] = value.DeepClone();
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"The preferences file {FilePath} cannot be written ({e.Message}); the setting lasts until the game closes.");
        }
    }
}
