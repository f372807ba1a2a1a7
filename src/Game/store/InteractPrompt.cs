using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The HUD's one-line hint for a focused fixture. The hint line is a setting the player may turn off, so a HUD
/// without one shows nothing; a store without a HUD is an authoring fault.
/// </summary>
internal sealed class InteractPrompt(string who)
{
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, who);

    public void Display(string message) => hud.Get()?.InteractMessage?.Display(message);

    /// <summary>The hint to the right of the crosshair, clear of the object's own lettering.</summary>
    public void DisplayBeside(string message) => hud.Get()?.InteractMessage?.DisplayBeside(message);

    public void Hide() => hud.Get()?.InteractMessage?.Hide();
}
