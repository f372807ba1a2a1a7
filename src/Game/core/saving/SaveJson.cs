using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Xml;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// The JSON form of a save, shared by <c>save show</c> and <c>save import</c>: the record's own member names, money
/// as text that keeps its scale ("3.1250"), dates in ISO 8601 (local time, as saved), play time as an ISO 8601
/// duration, and last a "$listCapacities" table of the lists that had spare room in the file. Reading is strict:
/// every member present, none unknown, no null where the record has none, each value of its member's type.
/// </summary>
internal static class SaveJson
{
    public const string ListCapacities = "$listCapacities";

    private static readonly JsonSerializerOptions ShowOptions = Options(reading: null);

    public static string Write(GameData data) => JsonSerializer.Serialize(data, ShowOptions);

    /// <summary>The record in <paramref name="json"/> and the list room it names; <see cref="JsonException"/> when a value does not fit.</summary>
    public static (GameData Data, Dictionary<string, int>? Room) Read(string json)
    {
        var reading = new Reading();
        var data = JsonSerializer.Deserialize<GameData>(json, Options(reading)) ?? throw new JsonException("the file holds null, not a store");
        return (data, reading.Room);
    }

    /// <summary>What one read collects besides the record.</summary>
    private sealed class Reading
    {
        public Dictionary<string, int>? Room;
        public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    }

    private static JsonSerializerOptions Options(Reading? reading)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = true,
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new JsonStringEnumConverter(), new MoneyText(), new LocalDate(), new Duration() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { info => WithListCapacities(info, reading) } },
        };
        if (reading is null) return options;

        options.AllowTrailingCommas = true;
        options.ReadCommentHandling = JsonCommentHandling.Skip;
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        options.RespectNullableAnnotations = true;
        options.Converters.Add(new SharedText(reading.Texts));
        ((DefaultJsonTypeInfoResolver)options.TypeInfoResolver).Modifiers.Add(EveryMemberRequired);
        return options;
    }

    private static void WithListCapacities(JsonTypeInfo info, Reading? reading)
    {
        if (info.Type != typeof(GameData)) return;
        var table = info.CreateJsonPropertyInfo(typeof(Dictionary<string, int>), ListCapacities);
        table.Get = data => SaveListRoom.Uneven((GameData)data);
        table.ShouldSerialize = (_, value) => value is not null;
        if (reading is not null) table.Set = (_, value) => reading.Room = (Dictionary<string, int>?)value;
        info.Properties.Add(table);
    }

    // A file names every member, so a hand-made one must too; members without a setter are no part of the file.
    private static void EveryMemberRequired(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i];
            if (member.Set is null) info.Properties.RemoveAt(i);
            else if (member.Name != ListCapacities) member.IsRequired = true;
        }
    }

    /// <summary>Equal texts become one string, as the game's own records share their names, so the file stores each once.</summary>
    private sealed class SharedText(Dictionary<string, string> texts) : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("is not text (text is in double quotes)");
            var text = reader.GetString()!;
            if (texts.TryGetValue(text, out var shared)) return shared;
            texts[text] = text;
            return text;
        }

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }

    private sealed class MoneyText : JsonConverter<decimal>
    {
        public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetDecimal(out var number)) return number;
            if (reader.TokenType == JsonTokenType.String
                && decimal.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
                return amount;
            throw new JsonException("is not an amount of money such as \"12.50\"");
        }

        public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class LocalDate : JsonConverter<DateTime>
    {
        private const string Local = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";
        private const string Utc = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'";

        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
            if (DateTime.TryParseExact(text, Utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
                return utc;
            if (!DateTime.TryParseExact(text, Local, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local))
                throw new JsonException("is not a date such as \"2026-12-30T14:05:09\"");
            // Saves are dated in local time; the one date without a kind is the "never saved" minimum.
            return local == DateTime.MinValue ? local : DateTime.SpecifyKind(local, DateTimeKind.Local);
        }

        // Saves keep the wall-clock time without its offset, so the offset is not invented here either.
        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(value.Kind == DateTimeKind.Utc ? Utc : Local, CultureInfo.InvariantCulture));
    }

    private sealed class Duration : JsonConverter<TimeSpan>
    {
        public override TimeSpan Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            try
            {
                return XmlConvert.ToTimeSpan(reader.TokenType == JsonTokenType.String ? reader.GetString()! : "");
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new JsonException("is not a duration such as \"PT1H23M45.5S\"");
            }
        }

        public override void Write(Utf8JsonWriter writer, TimeSpan value, JsonSerializerOptions options) =>
            writer.WriteStringValue(XmlConvert.ToString(value));
    }
}
