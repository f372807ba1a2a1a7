using System.Globalization;
using System.Text;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// The small pieces of an input script's text: numbers in the invariant culture, written so they read back to the
/// same value, and typed text in double quotes with backslash escapes (so a recording can type "#" or a line break).
/// </summary>
internal static class ScriptText
{
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public static bool TryWhole(string text, out long value) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                case < ' ' or '\u007f': quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
                default: quoted.Append(c); break;
            }
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// Splits off the comment: everything from a "#" that is not inside double quotes. Returns null when a quote is
    /// left open.
    /// </summary>
    public static string? WithoutComment(string line)
    {
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '\\') i++;
            else if (c == '"') quoted = !quoted;
            else if (c == '#' && !quoted) return line[..i];
        }
        return quoted ? null : line;
    }

    /// <summary>The text of a quoted string (quotes included in <paramref name="text"/>), or a problem.</summary>
    public static string Unquote(string text, out string? problem)
    {
        problem = null;
        var result = new StringBuilder(text.Length);
        for (var i = 1; i < text.Length - 1; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                problem = "a double quote inside the text is written \\\"";
                return "";
            }
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }
            var escape = ++i < text.Length - 1 ? text[i] : '\0';
            switch (escape)
            {
                case '"' or '\\': result.Append(escape); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                case 't': result.Append('\t'); break;
                case 'u' when i + 4 < text.Length - 1 && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    result.Append((char)code);
                    i += 4;
                    break;
                default:
                    problem = $"\"\\{escape}\" is not an escape: use \\\" \\\\ \\n \\r \\t or \\u and four hexadecimal digits";
                    return "";
            }
        }
        return result.ToString();
    }
}
