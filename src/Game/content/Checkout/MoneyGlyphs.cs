namespace Quorrin.Tallybrook.Content.Checkout;

/// <summary>
/// The few characters printed on our notes and coins, as 5 × 7 dot patterns: painting them needs no font, so the
/// money looks the same with and without a window.
/// </summary>
internal static class MoneyGlyphs
{
    public const int Width = 5;
    public const int Height = 7;

    private static readonly Dictionary<char, string[]> Patterns = new()
    {
        ['0'] = ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
        ['1'] = ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
        ['2'] = ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
        ['5'] = ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
        ['$'] = ["00100", "01111", "10100", "01110", "00101", "11110", "00100"],
        ['c'] = ["00000", "00100", "01111", "10100", "10100", "01111", "00100"],
    };

    /// <summary>Whether the dot at column <paramref name="x"/>, row <paramref name="y"/> (top down) of <paramref name="glyph"/> is inked.</summary>
    public static bool IsInked(char glyph, int x, int y) =>
        Patterns.TryGetValue(glyph, out var rows) && y is >= 0 and < Height && x is >= 0 and < Width && rows[y][x] == '1';

    /// <summary>Width of <paramref name="text"/> in dots, one dot between characters.</summary>
    public static int Measure(string text) => text.Length == 0 ? 0 : text.Length * (Width + 1) - 1;
}
