using System.Text.RegularExpressions;

namespace Quorrin.Tallybrook.Core;

public static partial class StringExtensions
{
    /// <summary>An enumeration value's name for display: a space before every capital A–Z but the first ("FruitRack" is "Fruit Rack").</summary>
    public static string ToTitleCase(this string? s)
    {
        if (string.IsNullOrEmpty(s)) return s ?? "";
        return CapitalNotFirst().Replace(s, " $1").Trim();
    }

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex CapitalNotFirst();
}
