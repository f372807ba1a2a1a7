using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A piece of furniture in its delivery carton. It is carried and thrown as a product box is; opened in the hands,
/// it unpacks into the piece, which the player then walks to its place. Saved by the furniture boxes' save participant.
/// </summary>
public sealed class FurnitureBox : Behaviour, IInteractable
{
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A furniture box");
    private readonly Needed<DataManager> catalogue = new(static () => DataManager.Instance, "A furniture box");

    /// <summary>The model every furniture box is made from.</summary>
    public const string ModelPath = "Boxes/FurnitureBox";

    public const string InvalidFurniture = "The Furniture ID is invalid!";

    private BoxLids? lids;
    private BoxHandling? handling;

    /// <summary>The piece inside.</summary>
    public int FurnitureID { get; set; }

    public Transform? LidFront { get; init; }
    public Transform? LidBack { get; init; }
    public Transform? LidLeft { get; init; }
    public Transform? LidRight { get; init; }

    public BoxLids Lids => lids ??= new BoxLids(LidFront, LidBack, LidLeft, LidRight);

    public BoxHandling Handling => handling ??= new BoxHandling(this);

    public bool IsDisposable => Handling.IsDisposable;

    /// <summary>The carton went into a trash can and is on its way out.</summary>
    public bool IsSwallowed { get; private set; }

    public PlayerController? Player => Handling.Player;

    /// <summary>A furniture box of <paramref name="furnitureId"/> at a world pose, from the store's model; null (with a warning) without one.</summary>
    public static FurnitureBox? Create(int furnitureId, Vector3 position, Quaternion rotation)
    {
        var model = StoreManager.Instance?.FurnitureBoxPrefab ?? AssetFolders.LoadTemplate(ModelPath);
        if (model is null)
        {
            DevLog.Warning($"There is no furniture box model at {ModelPath}; furniture {furnitureId} has no box.");
            return null;
        }
        var box = SceneObject.Instantiate(model, position, rotation).GetComponent<FurnitureBox>();
        if (box is null)
        {
            DevLog.Warning($"The model at {ModelPath} is not a furniture box.");
            return null;
        }
        box.FurnitureID = furnitureId;
        return box;
    }

    protected override void Awake() => Handling.Create();

    protected override void Start() => Handling.StartWhenLoaded(() => IsSwallowed);

    protected override void Update() => Handling.Advance(Time.DeltaTime);

    protected override void OnCollisionEnter(Collision collision) => Handling.HandleCollision(collision);

    /// <summary>Whether the store's furniture boxes include this one: not on its way into a trash can or out of the store.</summary>
    public bool IsSaved => !IsSwallowed && !IsDestroyPending && !SceneObject.IsDestroyPending;

    public FurnitureBoxData ToRecord() => new()
    {
        FurnitureID = FurnitureID,
        Location = new Location(Transform.Position),
        Orientation = new Orientation(Transform.Rotation),
    };

    public void OnFocused()
    {
        hud.Get()?.DisplayBoxInfo(this);
        hud.Get()?.InteractMessage?.Display(Box.Hint);
    }

    public void OnDefocused()
    {
        hud.Get()?.HideBoxInfo();
        hud.Get()?.InteractMessage?.Hide();
    }

    /// <summary>Picks the carton up; it offers Throw and Open (unpack).</summary>
    public void Interact(PlayerController player)
    {
        Handling.PickUp(player);
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Throw, true, Throw);
        ui?.ToggleActionUI(ActionType.Open, true, Open);
        ui?.HideBoxInfo();
        PlayerSounds.Play(AudioID.Pick);
        player.StateManager.PushState(PlayerState.Moving);
        ui?.InteractMessage?.Hide();
    }

    public void Throw()
    {
        var player = Player;
        if (!Handling.TryThrow()) return;
        if (hud.Get() is { } ui)
            foreach (var action in new[] { ActionType.Throw, ActionType.Open, ActionType.Close, ActionType.Place })
                ui.ToggleActionUI(action, false);
        player?.StateManager.PopState();
    }

    /// <summary>Opens the flaps and, once they are up, unpacks the piece; ignored while the flaps are moving.</summary>
    public void Open()
    {
        if (Lids.IsAnimating) return;
        hud.Get()?.ToggleActionUI(ActionType.Open, false);
        hud.Get()?.ToggleActionUI(ActionType.Throw, false);
        Lids.PlayOpen(sound: true, Unpack);
    }

    /// <summary>
    /// The piece comes out in front of the player and follows them at once; the carton goes. An unknown furniture ID
    /// is an authoring fault: the carton then stays open in the hands.
    /// </summary>
    private void Unpack()
    {
        if (catalogue.Get()?.GetFurnitureById(FurnitureID) is not { } definition)
        {
            DevLog.Warning(InvalidFurniture);
            return;
        }
        if (Player is not { } player) return;
        if (Furniture.Spawn(definition, player.GetFrontPosition(), Quaternion.Identity) is not { } piece) return;
        player.StateManager.PopState();
        piece.StartUnpacked(player);
        Handling.Release();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The trash can takes the carton: it stops moving and behaving as a box, and leaves the save.</summary>
    internal void Swallow()
    {
        IsSwallowed = true;
        Handling.SetActivePhysics(false);
        Enabled = false;
    }
}
