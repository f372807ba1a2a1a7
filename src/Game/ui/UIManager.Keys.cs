using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

public sealed partial class UIManager
{
    // A key changed in the settings (over the pause menu): the prompts fire on it and show it at once.
    private void HandleKeysChanged()
    {
        foreach (var binding in KeyBindings.Current())
            foreach (var prompt in ActionPromptsParent.Descendants<ActionPrompt>())
                if (prompt.ActionType == binding.Action) prompt.Rebind(binding.Key);
    }
}
