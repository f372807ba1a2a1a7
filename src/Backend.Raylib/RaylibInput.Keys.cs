/*
 * Translates the engine's keys to raylib's through a table built once, when the class is
 * initialised. ReadDevice walks the table from index 1 each frame and asks raylib about the keys
 * that have a counterpart, leaving the others untouched. A new engine key therefore does nothing
 * until it is given an entry here.
 */
using Quorrin.Tallybrook.Engine.Input;
using Raylib_cs;

namespace Quorrin.Tallybrook.Backend.Raylib;

public sealed partial class RaylibInput
{
    // Indexed by our key; KeyboardKey.Null where a key has no counterpart.
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();

    /// <summary>
    /// Fills the runs of letters, digits, function and keypad keys by offset, then the remaining
    /// keys one by one.
    /// </summary>
    private static KeyboardKey[] BuildKeyMap()
    {
        // A new array is all zeros, which is KeyboardKey.Null, so a key not assigned below counts
        // as unmapped.
        var map = new KeyboardKey[Keys.Count];
        // The offset works only while both enums keep these keys consecutive and in the same
        // order: Key.C is 2 past Key.A and becomes KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        for (var k = Key.Keypad0; k <= Key.Keypad9; k++) map[(int)k] = KeyboardKey.Kp0 + (k - Key.Keypad0);
        (Key, KeyboardKey)[] named =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.KeypadMultiply, KeyboardKey.KpMultiply), (Key.KeypadDivide, KeyboardKey.KpDivide), (Key.KeypadDecimal, KeyboardKey.KpDecimal),
        ];
        // Written after the runs, so a pair naming a key already mapped would replace its entry.
        foreach (var (ours, theirs) in named) map[(int)ours] = theirs;
        return map;
    }
}
