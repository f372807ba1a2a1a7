/*
 * Turns a GameData into indented JSON and compares two records as strings, so a failed assertion
 * shows the differing text. The converters only write, since a dump is not read back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>Compares save records member by member, money by its text so that a lost scale shows.</summary>
internal static class SaveComparison
{
    /// <summary>
    /// Fields count as well as settable properties, computed read-only properties are left out, and
    /// NaN or infinity is written by name instead of throwing.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new MoneyAsText(), new DateWithKind() },
    };

    public static string Dump(GameData data) => JsonSerializer.Serialize(data, Options);

    public static void AssertSame(GameData expected, GameData actual) => Assert.Equal(Dump(expected), Dump(actual));

    private sealed class MoneyAsText : JsonConverter<decimal>
    {
        public override decimal Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o) => throw new NotSupportedException();
        /// <summary>
        /// 3.1250m equals 3.125m as a decimal, but the texts differ.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions o) => writer.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class DateWithKind : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o) => throw new NotSupportedException();
        /// <summary>
        /// DateTime equality ignores Kind, so the kind is written beside the ticks.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions o) => writer.WriteStringValue($"{value.Ticks} {value.Kind}");
    }
}
