using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// <c>tallybrook save import FILE.json SLOTFILE</c>, the inverse of <c>save show</c>: the JSON is read strictly, the
/// record is written by the save writer, read back as a load reads a slot, and only a record that comes back as it
/// went in is written, through a temporary file like every save. Anything wrong is one line on standard error naming
/// the member, exit code 1, and no file.
/// </summary>
public static partial class SaveImporter
{
    // A store's JSON runs to a few megabytes; far more is no save.
    private const long MaxJsonBytes = 256L * 1024 * 1024;

    // Lists are stored with their spare room; no store comes near this much.
    private const int MaxListRoom = 1 << 20;

    /// <summary>The exit code: 0 when the slot file was written, 1 when it was not.</summary>
    public static int Run(string jsonPath, string slotPath, TextWriter stderr)
    {
        var problem = Import(jsonPath, slotPath);
        if (problem is null) return 0;
        // Names and values in the line come from the file: printed safely.
        stderr.WriteLine(SafeText.Message($"tallybrook save import: {jsonPath}: {problem}"));
        return 1;
    }

    /// <summary>Null when the slot file was written, otherwise why not.</summary>
    private static string? Import(string jsonPath, string slotPath)
    {
        string json;
        try
        {
            json = BoundedFile.ReadAllText(jsonPath, MaxJsonBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"cannot be read ({e.Message})";
        }

        GameData data;
        try
        {
            (data, var room) = SaveJson.Read(json);
            if (room?.FirstOrDefault(r => r.Value is < 0 or > MaxListRoom) is { Key: { } odd })
                return $"{SaveJson.ListCapacities}.{odd}: a list's room is 0 to {MaxListRoom}";
            if (SaveListRoom.Apply(data, room) is [var unknown, ..]) return $"{SaveJson.ListCapacities}.{unknown}: the store has no such list";
        }
        catch (JsonException e)
        {
            return Describe(e);
        }

        if (AsLoaded(data) is { } changed) return changed;
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(slotPath)) is { } folder && !Directory.Exists(folder)) return $"{slotPath} cannot be written: there is no folder {folder}";
            SaveSystem.SaveFile(data, slotPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{slotPath} cannot be written ({e.Message})";
        }
        return null;
    }

    /// <summary>Null when a load reads the record back as it is; otherwise the first member it would read otherwise, or its refusal.</summary>
    private static string? AsLoaded(GameData data)
    {
        using var file = new MemoryStream();
        SaveSystem.Write(file, data);
        file.Position = 0;
        GameData back;
        try
        {
            back = SaveSystem.Read(file);
        }
        catch (UnreadableSaveException e)
        {
            return $"a load would refuse the store: {e.Message}";
        }
        var loaded = JsonNode.Parse(SaveJson.Write(back));
        var difference = FirstDifference(JsonNode.Parse(SaveJson.Write(data)), loaded, "");
        if (difference is not null) return $"{difference.Value.Path}: a load would read {difference.Value.Loaded} instead of {difference.Value.Given}";

        // What a load reads, it then makes playable: a value it would clamp or a record it would set aside is refused here.
        var (warning, _) = Warnings(() => SavedValues.Check(back));
        if (warning is null) return null;
        var changed = FirstDifference(loaded, JsonNode.Parse(SaveJson.Write(back)), "")?.Path;
        var why = warning.StartsWith(UnplayablePrefix, StringComparison.Ordinal) ? warning[UnplayablePrefix.Length..].TrimEnd('.') : warning;
        return $"{(string.IsNullOrEmpty(changed) ? "" : changed + ": ")}a load would not play it as it stands: {why}";
    }

    private const string UnplayablePrefix = "The save cannot be played as it stands: ";

    /// <summary>Runs <paramref name="check"/> with its warnings kept off the console; the first of them, if any.</summary>
    private static (string? First, T Result) Warnings<T>(Func<T> check)
    {
        string? first = null;
        void Keep(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) first ??= line;
        }
        var console = DevLog.ConsoleLevel;
        DevLog.ConsoleLevel = LogLevel.Error;
        DevLog.Written += Keep;
        try
        {
            var result = check();
            return (first, result);
        }
        finally
        {
            DevLog.Written -= Keep;
            DevLog.ConsoleLevel = console;
        }
    }

    private static (string Path, string Given, string Loaded)? FirstDifference(JsonNode? given, JsonNode? loaded, string path)
    {
        switch (given, loaded)
        {
            case (JsonObject a, JsonObject b):
                foreach (var (name, value) in a)
                    if (FirstDifference(value, b[name], path.Length == 0 ? name : $"{path}.{name}") is { } d) return d;
                return null;
            case (JsonArray a, JsonArray b) when a.Count == b.Count:
                for (var i = 0; i < a.Count; i++)
                    if (FirstDifference(a[i], b[i], $"{path}[{i}]") is { } d) return d;
                return null;
            case (JsonArray a, JsonArray b):
                // An entry left out (or added) is the first one the two lists no longer share.
                var at = 0;
                while (at < Math.Min(a.Count, b.Count) && JsonNode.DeepEquals(a[at], b[at])) at++;
                return ($"{path}[{at}]", Text(a), Text(b));
            default:
                return JsonNode.DeepEquals(given, loaded) ? null : (path, Text(given), Text(loaded));
        }
    }

    private static string Text(JsonNode? node) => node?.ToJsonString() ?? "null";

    /// <summary>One line for a value that does not fit: the member's path, what is wrong, the line of the file.</summary>
    private static string Describe(JsonException e)
    {
        var path = e.Path is null or "$" ? "" : e.Path.StartsWith("$.", StringComparison.Ordinal) ? e.Path[2..] : e.Path.TrimStart('$');
        var message = PathSuffix().Replace(e.Message, "");
        message = message switch
        {
            _ when Converted().Match(message) is { Success: true } m => $"is not {TypeWords(m.Groups[1].Value)}",
            _ when Missing().Match(message) is { Success: true } m => $"lacks {m.Groups[1].Value.Replace("'", "")} (a save has every member)",
            _ when Unmapped().Match(message) is { Success: true } m => $"{m.Groups[2].Value.Split('.')[^1]} has no member {m.Groups[1].Value}",
            _ when message.Contains("doesn't allow setting null values", StringComparison.Ordinal) => "may not be null",
            _ => message.TrimEnd('.'),
        };
        var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
        return path.Length == 0 ? $"{message}{where}" : $"{path}: {message}{where}";
    }

    private static string TypeWords(string type) => type switch
    {
        "System.Int32" or "System.Int64" => "a whole number",
        "System.Single" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "text",
        _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) || type.StartsWith("System.Collections.Generic.HashSet", StringComparison.Ordinal) => "a list",
        _ when Type.GetType($"{type}, {typeof(GameData).Assembly.FullName}") is { IsEnum: true } kind => $"one of {string.Join(", ", Enum.GetNames(kind))}",
        _ => $"a {type.Split('.')[^1]}",
    };

    [GeneratedRegex(@" ?Path: \S* \| LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex PathSuffix();

    [GeneratedRegex(@"could not be converted to ([^\s.]+(?:\.[^\s.]+)*(?:`1\[\[[^\]]*\]\])?)\.?$")]
    private static partial Regex Converted();

    [GeneratedRegex(@"was missing required properties including: (.*)\.$")]
    private static partial Regex Missing();

    [GeneratedRegex(@"The JSON property '(.*)' could not be mapped to any \.NET member contained in type '(.*)'\.$")]
    private static partial Regex Unmapped();
}
