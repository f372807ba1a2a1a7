using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The keys the player has bound to the store's actions, kept in the device preferences as "Key {action}" (the
/// key's number); an action without a valid stored key has its default. Walking, pausing, the summary's Continue,
/// the mission reward, skipping the night, the statistics and the free-cash key keep their own keys.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key>
    {
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Escape, Key.Enter, Key.KeypadEnter,
        Key.M, Key.Z, Key.F3, Key.F9,
    };

    /// <summary>Raised after a binding changed, so the key prompts can show it.</summary>
    public static event Action? OnChanged;

    public static string PreferenceKey(ActionType action) => $"Key {action}";

    /// <summary>The store's actions with the keys bound now, in the HUD's order.</summary>
    public static IReadOnlyList<ActionBinding> Current() => ActionBinding.Defaults.Select(b => b with { Key = KeyFor(b) }).ToList();

    public static Key KeyFor(ActionType action) => KeyFor(ActionBinding.Defaults.First(b => b.Action == action));

    private static Key KeyFor(ActionBinding binding)
    {
        var stored = Preferences.Shared.GetInt(PreferenceKey(binding.Action), (int)binding.Key);
        return stored is > 0 and < Keys.Count && !Reserved.Contains((Key)stored) ? (Key)stored : binding.Key;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>; an action that had the key takes this action's old
    /// one, so every action keeps a key of its own. Returns why not, for a reserved key.
    /// </summary>
    public static string? Bind(ActionType action, Key key)
    {
        if (key == Key.None || Reserved.Contains(key)) return $"{KeyNames.Of(key)} has a job of its own and cannot be bound.";
        var old = KeyFor(action);
        foreach (var other in Current())
            if (other.Action != action && other.Key == key) Preferences.Shared.SetInt(PreferenceKey(other.Action), (int)old);
        Preferences.Shared.SetInt(PreferenceKey(action), (int)key);
        OnChanged?.Invoke();
        return null;
    }

    /// <summary>Every action back to its default key.</summary>
    public static void Reset()
    {
        foreach (var b in ActionBinding.Defaults) Preferences.Shared.DeleteKey(PreferenceKey(b.Action));
        OnChanged?.Invoke();
    }
}
