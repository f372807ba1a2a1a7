using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// A volume that stops the player's interaction ray, so objects behind it (behind a counter's glass, inside a
/// closed fridge) cannot be used through it. Focusing it hides the Interact button and offers nothing.
/// </summary>
public sealed class InteractionBlocker : Behaviour, IInteractable
{
    protected override void Awake()
    {
        if (GameConfig.Instance is { } config) SceneObject.Layer = config.InteractableLayer.ToSingleLayer();
    }

    public void Interact(PlayerController player) { }

    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "An interaction blocker");

    public void OnFocused() => hud.Get()?.ToggleInteractButton(false);

    public void OnDefocused() { }
}
