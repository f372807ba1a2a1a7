using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

/// <summary>The HUD's one-line hint for the focused fixture; nothing shows while the scene has no HUD.</summary>
internal static class InteractPrompt
{
    public static void Display(string message) => UIManager.Instance?.InteractMessage?.Display(message);

    public static void Hide() => UIManager.Instance?.InteractMessage?.Hide();
}
