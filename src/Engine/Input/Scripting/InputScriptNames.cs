namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// The names input scripts use for keys and mouse buttons: the ones the README's controls table uses (letters,
/// digits, Return, Escape, Tab, Space, Backspace, LeftShift, F1 to F12, the arrows), the rest by their
/// <see cref="Key"/> names, and LeftButton, RightButton, MiddleButton. Any case is accepted; recordings write
/// the names as listed here.
/// </summary>
public static class InputScriptNames
{
    private static readonly string[] KeyNames = BuildKeyNames();
    private static readonly Dictionary<string, Key> KeysByName = BuildKeysByName();
    private static readonly string[] ButtonNames = ["LeftButton", "RightButton", "MiddleButton"];

    public static string Of(Key key) => KeyNames[(int)key];

    public static string Of(PointerButton button) => ButtonNames[(int)button];

    public static bool TryParseKey(string name, out Key key) => KeysByName.TryGetValue(name, out key);

    public static bool TryParseButton(string name, out PointerButton button)
    {
        for (var i = 0; i < ButtonNames.Length; i++)
        {
            if (!string.Equals(ButtonNames[i], name, StringComparison.OrdinalIgnoreCase)) continue;
            button = (PointerButton)i;
            return true;
        }
        button = default;
        return false;
    }

    private static string[] BuildKeyNames()
    {
        var names = new string[Keys.Count];
        for (var k = 1; k < Keys.Count; k++) names[k] = ((Key)k).ToString();
        for (var k = Key.Digit0; k <= Key.Digit9; k++) names[(int)k] = ((char)('0' + (k - Key.Digit0))).ToString();
        names[(int)Key.Enter] = "Return";
        return names;
    }

    private static Dictionary<string, Key> BuildKeysByName()
    {
        var byName = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        for (var k = 1; k < Keys.Count; k++)
        {
            byName[KeyNames[k]] = (Key)k;
            // The enumeration's own names (Enter, Digit1) are understood too.
            byName.TryAdd(((Key)k).ToString(), (Key)k);
        }
        return byName;
    }
}
