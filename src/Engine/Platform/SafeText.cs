using System.Globalization;
using System.Text;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// Text that came from a file or a player, made fit to print in one line of a terminal or the log: control
/// characters (escape sequences, line breaks, tabs, bidirectional overrides) are written as visible escapes, and a
/// long text is cut with an ellipsis, so a damaged file can neither take over the terminal nor flood the log.
/// </summary>
public static class SafeText
{
    /// <summary>Characters kept of a name before it is cut.</summary>
    public const int NameLength = 80;

    /// <summary>Characters kept of a longer message (a reason that quotes a name) before it is cut.</summary>
    public const int MessageLength = 400;

    public static string Name(string? text) => Of(text, NameLength);

    public static string Message(string? text) => Of(text, MessageLength);

    /// <summary><paramref name="text"/> with control characters escaped, cut to <paramref name="maxLength"/> characters and "…".</summary>
    public static string Of(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length <= maxLength && !NeedsEscaping(text)) return text;
        var result = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        foreach (var rune in text.EnumerateRunes())
        {
            if (result.Length >= maxLength)
            {
                result.Append('…');
                break;
            }
            if (IsUnsafe(rune)) result.Append(Escape(rune));
            else result.Append(rune.ToString());
        }
        return result.ToString();
    }

    /// <summary>
    /// A log line with what could take over a terminal escaped (escape sequences, carriage returns, bells,
    /// direction overrides) but its own line breaks and tabs kept, and nothing cut: the log's last line of defence,
    /// for text that reached a message without being made safe first.
    /// </summary>
    public static string Terminal(string text)
    {
        if (!NeedsEscaping(text, keepLayout: true)) return text;
        var result = new StringBuilder(text.Length + 8);
        foreach (var rune in text.EnumerateRunes())
            result.Append(IsUnsafe(rune) && !IsLayout(rune) ? Escape(rune) : rune.ToString());
        return result.ToString();
    }

    private static bool NeedsEscaping(string text, bool keepLayout = false)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsUnsafe(rune) && !(keepLayout && IsLayout(rune))) return true;
        return false;
    }

    private static bool IsLayout(Rune rune) => rune.Value is '\n' or '\t';

    // C0 and C1 controls (ESC, CR, LF, BEL…), DEL, the replacement for a lone surrogate, and the format characters
    // that reorder or hide text (bidirectional overrides, zero-width joiners, line and paragraph separators).
    private static bool IsUnsafe(Rune rune) =>
        Rune.IsControl(rune)
        || rune.Value == 0xFFFD
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static string Escape(Rune rune) => rune.Value switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        0x1B => "\\e",
        _ => rune.Value <= 0xFFFF
            ? string.Format(CultureInfo.InvariantCulture, "\\u{0:X4}", rune.Value)
            : string.Format(CultureInfo.InvariantCulture, "\\U{0:X8}", rune.Value),
    };
}
