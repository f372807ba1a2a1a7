/*
 * Turns a key into its key-cap text through one switch, falling back to the enum name for keys
 * without a case.
 */
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.UI;

/// <summary>How a key is written on its key cap.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits use their offset from Digit0, so Digit7 reads "7". Left and right modifiers share a
    /// name, so the text cannot identify the key.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        _ => key.ToString(),
    };
}
