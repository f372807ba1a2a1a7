using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

// Taking a piece up and walking it round the store: it follows the floor point ahead of the player on the 0.1 m
// grid, shows green where it may stand and red where it touches anything but the floor, turns in quarter turns,
// and is put down or packed back into its box.
public partial class Furniture
{
    public const string Hint = "Hold to move this furniture around the store";
    public const string PlaceRefusal = "Can't place furnitures here!";

    /// <summary>Seconds a turn takes.</summary>
    public const float TurnSeconds = 0.5f;

    public static readonly Color FreeColour = new(0f, 1f, 0f, 0.5f);
    public static readonly Color BlockedColour = new(1f, 0f, 0f, 0.5f);

    private readonly List<Collider> others = new();
    private Material? movingMaterial;
    private PlayerController? player;
    private PhysicsBody? movingBody;
    private (Vector3 Position, Quaternion Rotation)? placedPose;

    /// <summary>The see-through material shown while moving; its colour says whether the piece may be put down.</summary>
    public Material MovingMaterial => movingMaterial ??= new Material(FreeColour, $"{SceneObject.Name} moving") { Transparent = true };

    /// <summary>What the moving piece touches now (the floor aside).</summary>
    public IReadOnlyList<Collider> Others => others;

    /// <summary>Where the piece last stood placed; null for a piece just unpacked and never put down.</summary>
    public (Vector3 Position, Quaternion Rotation)? PlacedPose => placedPose;

    /// <summary>The player moving the piece, while moving.</summary>
    public PlayerController? Player => player;

    public virtual void OnFocused() => hud.Get()?.InteractMessage?.Display(Hint);

    public virtual void OnDefocused() => hud.Get()?.InteractMessage?.Hide();

    /// <summary>Takes the piece up: it follows <paramref name="player"/> until placed or packed.</summary>
    public virtual void Interact(PlayerController player)
    {
        this.player = player;
        StartSequence(Moving());
        hud.Get()?.InteractMessage?.Hide();
    }

    /// <summary>A piece fresh out of its box: it has never stood anywhere, so a save while it moves boxes it again.</summary>
    internal void StartUnpacked(PlayerController player)
    {
        placedPose = null;
        hasStood = false;
        Interact(player);
    }

    private bool hasStood = true;

    private IEnumerator Moving()
    {
        if (hasStood) placedPose = (Transform.Position, Transform.Rotation);
        SetMovingState(true);
        player?.StateManager.PushState(PlayerState.Moving);
        if (CurrentDirection == Direction.North) Transform.RotateTo(Quaternion.Identity, TurnSeconds);
        while (IsMoving && player is not null)
        {
            Transform.Position = player.GetFrontPosition();
            DropVanishedOthers();
            yield return null;
        }
    }

    /// <summary>Starts or ends moving: the body, the trigger, the see-through look and the actions that go with it.</summary>
    public virtual void SetMovingState(bool isMoving)
    {
        IsMoving = isMoving;
        others.Clear();
        var ui = hud.Get();
        if (isMoving)
        {
            movingBody = GetComponent<PhysicsBody>() ?? SceneObject.AddComponent(new PhysicsBody());
            movingBody.IsKinematic = true;
            if (Volume is { } volume) volume.IsTrigger = true;
            if (MainRenderer is { } renderer) renderer.Material = MovingMaterial;
            RefreshColour();
            ui?.ToggleActionUI(ActionType.Place, true, Place);
            ui?.ToggleActionUI(ActionType.Rotate, true, Rotate);
            ui?.ToggleActionUI(ActionType.Pack, true, Pack);
            ui?.ToggleActionUI(ActionType.Open, false);
            ui?.ToggleActionUI(ActionType.Close, false);
            return;
        }
        if (movingBody is not null) SceneObject.Destroy(movingBody);
        movingBody = null;
        if (Volume is { } solid) solid.IsTrigger = false;
        if (MainRenderer is { } shown) shown.Material = DefaultMaterial;
        ui?.ToggleActionUI(ActionType.Place, false);
        ui?.ToggleActionUI(ActionType.Rotate, false);
        ui?.ToggleActionUI(ActionType.Pack, false);
    }

    /// <summary>Puts the piece down where it is, if it touches nothing; otherwise says so in red and keeps moving.</summary>
    public void Place()
    {
        if (!IsMoving) return;
        DropVanishedOthers();
        if (others.Count > 0)
        {
            PlayerMessages.Log(PlaceRefusal, PlayerMessages.Refusal);
            return;
        }
        SetMovingState(false);
        var mover = player;
        player = null;
        hasStood = true;
        placedPose = (Transform.Position, Transform.Rotation);
        mover?.StateManager.PopState();
        store.Get()?.UpdateNavMeshSurface();
        OnPlaced();
    }

    /// <summary>What a kind of furniture does once it stands again (registering with the store or the warehouse).</summary>
    protected virtual void OnPlaced() { }

    /// <summary>A quarter turn clockwise.</summary>
    public void Rotate()
    {
        CurrentDirection = (Direction)(((int)CurrentDirection + 1) % 4);
        Transform.RotateTo(new Vector3(0, 90f * (int)CurrentDirection, 0), TurnSeconds);
    }

    /// <summary>Packs the piece, with everything on it, back into a box that goes straight into the player's hands.</summary>
    public void Pack()
    {
        if (player is not { } mover) return;
        mover.StateManager.PopState();
        var ui = hud.Get();
        ui?.ToggleActionUI(ActionType.Place, false);
        ui?.ToggleActionUI(ActionType.Rotate, false);
        ui?.ToggleActionUI(ActionType.Pack, false);
        var hold = mover.HoldPoint ?? mover.Transform;
        if (FurnitureBox.Create(FurnitureID, hold.Position, hold.Rotation) is { } box) box.Interact(mover);
        IsMoving = false;
        player = null;
        Transform.KillTweens();
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsMoving || IsGround(other) || others.Contains(other)) return;
        others.Add(other);
        RefreshColour();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsMoving || !others.Remove(other)) return;
        RefreshColour();
    }

    // A collider switched off or destroyed while it touched the piece never says it left; without this the piece
    // could never be put down again.
    private void DropVanishedOthers()
    {
        if (others.RemoveAll(c => c.IsDestroyed || !c.IsActiveAndEnabled || !c.SceneObject.ActiveInHierarchy) > 0) RefreshColour();
    }

    private static bool IsGround(Collider other) => GameConfig.Instance is { } config && config.GroundLayer.Contains(other);

    private void RefreshColour() => MovingMaterial.Color = others.Count == 0 ? FreeColour : BlockedColour;
}
