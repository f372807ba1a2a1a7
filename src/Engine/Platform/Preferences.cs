using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// Device preferences: named integers and floats, read with a default and written at once to a small JSON file.
/// A damaged file means defaults and one warning; it stays as it is until the next write, which first keeps a
/// copy of it beside the new file (".damaged"), so nothing the player had is lost unseen. A file that is only partly
/// usable (a key twice — the last counts — or a value that is not a number — its default is used) keeps the rest,
/// and is copied aside the same way.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    private const long MaxFileBytes = 64 * 1024;
    private const int MaxDepth = 8;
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
            // A settings file is a few hundred bytes; anything far bigger is not ours and is not read into memory.
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(FilePath, MaxFileBytes), new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold a JSON object");
            foreach (var property in document.RootElement.EnumerateObject()) Read(property);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException
                                      or ArgumentException or InvalidDataException or FormatException)
        {
            damaged = true;
            values.Clear();
            DevLog.Warning($"The preferences file {SafeText.Message(FilePath)} cannot be read ({SafeText.Message(e.Message)}); defaults are used until a setting changes.");
        }
    }

    private void Read(JsonProperty property)
    {
        var key = SafeText.Name(property.Name);
        if (values.ContainsKey(property.Name))
        {
            // Only part of the file is used: the next write keeps a copy of it first.
            damaged = true;
            DevLog.Warning($"Preference \"{key}\" appears more than once in {SafeText.Message(FilePath)}; the last one counts.");
        }
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            values[property.Name] = JsonNode.Parse(property.Value.GetRawText())!.AsValue();
            return;
        }
        damaged = true;
        values.Remove(property.Name);
        DevLog.Warning($"Preference \"{key}\" in {SafeText.Message(FilePath)} is not a number; its default is used.");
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
