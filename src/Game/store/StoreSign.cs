using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The open/closed board by the entrance: tapping it turns it round and opens or closes the store. Both its faces
/// say the store's state, so it reads the same from the aisles and from the street; they change as the board is
/// edge-on, half way through its turn. A tap while it is still turning is ignored.
/// </summary>
public sealed class StoreSign : Behaviour, IInteractable
{
    public const float TurnSeconds = 0.5f;
    private bool isTurning;
    private readonly InteractPrompt prompt = new("The store sign");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The store sign");

    /// <summary>The side the sign shows; set it to match the board's authored rotation.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The board's faces, one each side; each shows <see cref="OpenText"/> or <see cref="ClosedText"/>.</summary>
    public List<WorldLabel> Faces { get; } = new();

    public const string OpenText = "OPEN";
    public const string ClosedText = "CLOSED";
    public static readonly Color OpenColour = new(0.16f, 0.55f, 0.32f);
    public static readonly Color ClosedColour = new(0.78f, 0.2f, 0.18f);

    /// <summary>True while the board turns.</summary>
    public bool IsTurning => isTurning;

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.SetLayerRecursively(layer);
        ShowState();
    }

    private void ShowState()
    {
        foreach (var face in Faces)
        {
            face.Text = IsOpen ? OpenText : ClosedText;
            face.Background = IsOpen ? OpenColour : ClosedColour;
        }
    }

    private IEnumerator ChangeFacesMidTurn()
    {
        yield return new WaitForSeconds(TurnSeconds / 2);
        ShowState();
    }

    public void Interact(PlayerController player)
    {
        if (isTurning) return;
        IsOpen = !IsOpen;
        // Closing the store also sends home every customer who has taken nothing.
        store.Get()?.ToggleOpenState(IsOpen);
        isTurning = true;
        Transform.LocalRotateTo(IsOpen ? Vector3.Zero : new Vector3(0, 180, 0), TurnSeconds).OnComplete(() => isTurning = false);
        StartSequence(ChangeFacesMidTurn());
        PlayerSounds.Play(AudioID.Flip);
        prompt.Hide();
    }

    // Beside the board, so the hint never covers the OPEN or CLOSED it is about.
    public void OnFocused() => prompt.DisplayBeside("Tap to close or open the store");

    public void OnDefocused() => prompt.Hide();
}
