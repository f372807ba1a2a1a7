using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The computer's screen texts give sizes and character widths in screen units (a tenth of the screen's height
/// or so: "&lt;size=0.5&gt;"); the world label that shows them lays text out in texture pixels. This turns the one
/// into the other.
/// </summary>
public static partial class ScreenMarkup
{
    public static string ToPixels(string text, float pixelsPerUnit) =>
        UnitlessTag().Replace(text, m => string.Format(CultureInfo.InvariantCulture, "<{0}={1:0.##}>", m.Groups[1].Value,
            float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) * pixelsPerUnit));

    [GeneratedRegex(@"<(size|mspace)=([0-9]*\.?[0-9]+)>")]
    private static partial Regex UnitlessTag();
}
