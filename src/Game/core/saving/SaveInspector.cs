using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// <c>tallybrook save show FILE</c>: prints a save as indented JSON under the record's own member names, money as
/// text that keeps its scale ("3.1250"), dates in ISO 8601 (local time, as saved) and play time as an ISO 8601
/// duration. An unreadable file gets one line on standard error saying why.
/// </summary>
public static class SaveInspector
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new MoneyText(), new LocalDate(), new Duration() },
    };

    /// <summary>The exit code: 0 when the save was printed, 1 when it could not be read.</summary>
    public static int Run(string path, TextWriter stdout, TextWriter stderr)
    {
        var result = SaveSystem.LoadFile(path);
        if (result.Data is { } data)
        {
            stdout.WriteLine(ToJson(data));
            return 0;
        }
        var why = result.Problem ?? "there is no such file";
        stderr.WriteLine($"tallybrook save: {SafeText.Message(path)} cannot be read: {SafeText.Message(why)}.");
        return 1;
    }

    public static string ToJson(GameData data) => JsonSerializer.Serialize(data, Options);

    private sealed class MoneyText : JsonConverter<decimal>
    {
        public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            decimal.Parse(reader.GetString()!, NumberStyles.Number, CultureInfo.InvariantCulture);

        public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class LocalDate : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            DateTime.Parse(reader.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

        // Saves keep the wall-clock time without its offset, so the offset is not invented here either.
        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(value.Kind == DateTimeKind.Utc ? "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'" : "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture));
    }

    private sealed class Duration : JsonConverter<TimeSpan>
    {
        public override TimeSpan Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            XmlConvert.ToTimeSpan(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, TimeSpan value, JsonSerializerOptions options) =>
            writer.WriteStringValue(XmlConvert.ToString(value));
    }
}
