using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The open/closed board by the entrance: tapping it turns it round and opens or closes the store. It shows its
/// open side at no rotation and its closed side turned half round; a tap while it is still turning is ignored.
/// </summary>
public sealed class StoreSign : Behaviour, IInteractable
{
    public const float TurnSeconds = 0.5f;
    private bool isTurning;
    private readonly InteractPrompt prompt = new("The store sign");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The store sign");

    /// <summary>The side the sign shows; set it to match the board's authored rotation.</summary>
    public bool IsOpen { get; set; }

    /// <summary>True while the board turns.</summary>
    public bool IsTurning => isTurning;

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.SetLayerRecursively(layer);
    }

    public void Interact(PlayerController player)
    {
        if (isTurning) return;
        IsOpen = !IsOpen;
        // Closing the store also sends home every customer who has taken nothing.
        store.Get()?.ToggleOpenState(IsOpen);
        isTurning = true;
        Transform.LocalRotateTo(IsOpen ? Vector3.Zero : new Vector3(0, 180, 0), TurnSeconds).OnComplete(() => isTurning = false);
        PlayerSounds.Play(AudioID.Flip);
        prompt.Hide();
    }

    public void OnFocused() => prompt.Display("Tap to close or open the store");

    public void OnDefocused() => prompt.Hide();
}
