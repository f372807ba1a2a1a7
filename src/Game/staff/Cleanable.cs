using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// A mess on the floor: a cloud of small pieces that a few strokes of the right tool clear away, a few pieces a
/// stroke. While it lies there the store counts it as dirt. The player taps it to clean it; a janitor cleans it on
/// its own. A mess has a trigger volume the size of its cloud, so customers' paths and spawners see it.
/// </summary>
public sealed class Cleanable : Behaviour, IInteractable
{
    public const string Hint = "Tap to clean the mess";

    /// <summary>The field of view while the player cleans, degrees.</summary>
    public const float CleaningFieldOfView = 40f;

    public const float FovSeconds = 0.5f;

    /// <summary>Seconds a cleaned mess lingers (its last pieces' dust settling) before it is removed.</summary>
    public const float RemoveDelay = 1f;

    private readonly List<SceneObject> messInstances = new();
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A mess");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A mess");
    private ParticleEffect? messParticle;
    private Cleaner? activeCleaner;
    private PlayerController? player;
    private float playerFieldOfView;
    private bool registered;
    private bool isCleaned;

    public int CleanableID { get; init; }

    /// <summary>Builds one mess piece, lying flat at its parent's origin.</summary>
    public Func<Transform, SceneObject>? MessVisual { get; init; }

    public int TotalMessUnits { get; init; } = 10;
    public float ScatterRadius { get; init; } = 0.5f;
    public int InteractionsToClean { get; init; } = 3;
    public CleaningToolType ToolType { get; init; }

    public int CurrentInteractionCount { get; private set; }
    public IReadOnlyList<SceneObject> MessInstances => messInstances;
    public bool HasCleaner => activeCleaner is not null;

    /// <summary>Whether its last stroke has been made (it is on its way out).</summary>
    public bool IsCleaned => isCleaned;

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.Layer = layer;
        messParticle = GetComponentInChildren<ParticleEffect>();
        var trigger = SceneObject.AddComponent<SphereCollider>();
        trigger.Radius = ScatterRadius;
        trigger.IsTrigger = true;
        var random = GameRandom.Current;
        for (var i = 0; i < TotalMessUnits; i++)
        {
            var spot = random.InsideUnitCircle() * ScatterRadius;
            var holder = new SceneObject($"Mess piece {i + 1}", Transform);
            holder.Transform.LocalPosition = new Vector3(spot.X, 0.01f, spot.Y);
            holder.Transform.LocalRotation = Rotation.Euler(0, random.Range(0f, 360f), 0);
            MessVisual?.Invoke(holder.Transform);
            if (layer > 0) holder.SetLayerRecursively(layer);
            messInstances.Add(holder);
        }
    }

    protected override void Start()
    {
        if (store.Get() is not { } manager) return;
        manager.RegisterCleanable(this);
        registered = true;
    }

    // Removed with its scene or by a load: the store must not count dirt that is gone.
    protected override void OnDestroy() => Unregister();

    public void OnFocused()
    {
        if (!isCleaned) hud.Get()?.InteractMessage?.Display(Hint);
    }

    public void OnDefocused() => hud.Get()?.InteractMessage?.Hide();

    /// <summary>
    /// The player's tap: with a janitor (or the player) already at it, or once its last stroke is made, nothing but
    /// the hint going; otherwise the player's cleaner takes the right tool to it, and only then is the player held
    /// at work and the view narrowed.
    /// </summary>
    public void Interact(PlayerController player)
    {
        var ui = hud.Get();
        ui?.InteractMessage?.Hide();
        if (HasCleaner || isCleaned) return;
        if (player.GetComponentInChildren<Cleaner>() is not { } cleaner)
        {
            DevLog.Warning("The player has no cleaner; a mess cannot be cleaned.");
            return;
        }
        if (!cleaner.StartCleaning(this, HandleCleaningStep)) return;
        activeCleaner = cleaner;
        this.player = player;
        player.StateManager.PushState(PlayerState.Working);
        if (player.GetComponentInChildren<CameraRig>() is { } rig)
        {
            playerFieldOfView = rig.FieldOfView;
            rig.TweenFieldOfView(CleaningFieldOfView, FovSeconds);
        }
    }

    /// <summary>A janitor starts on it: false (and nothing changes) when someone is already cleaning it or its tool is missing.</summary>
    public bool StartCleaningStep(Cleaner cleaner)
    {
        if (HasCleaner || isCleaned) return false;
        if (!cleaner.StartCleaning(this, HandleCleaningStep)) return false;
        activeCleaner = cleaner;
        return true;
    }

    /// <summary>A cleaner gave up on it before it was clean (a janitor dismissed mid-stroke): another may take it.</summary>
    public void ReleaseCleaner(Cleaner cleaner)
    {
        if (activeCleaner == cleaner) activeCleaner = null;
    }

    /// <summary>One stroke: a few more pieces go; the last stroke lets the cleaner go at once and the mess leaves soon after.</summary>
    public void HandleCleaningStep()
    {
        if (CurrentInteractionCount >= InteractionsToClean) return;
        CurrentInteractionCount++;
        if (messParticle is not null)
        {
            messParticle.Clear();
            messParticle.Play();
        }
        HidePieces(HiddenFor(CurrentInteractionCount, InteractionsToClean, TotalMessUnits));
        if (CurrentInteractionCount < InteractionsToClean) return;

        isCleaned = true;
        var cleaner = activeCleaner;
        activeCleaner = null;
        cleaner?.StopCleaning();
        if (player is { } cleaning)
        {
            cleaning.StateManager.PopState();
            cleaning.GetComponentInChildren<CameraRig>()?.TweenFieldOfView(playerFieldOfView, FovSeconds);
            player = null;
        }
        Unregister();
        SceneObject.Destroy(SceneObject, RemoveDelay);
    }

    /// <summary>How many pieces are hidden after <paramref name="strokes"/> of <paramref name="needed"/>, of <paramref name="pieces"/>.</summary>
    public static int HiddenFor(int strokes, int needed, int pieces) =>
        needed <= 0 ? pieces : (int)MathF.Floor(strokes / (float)needed * pieces);

    private void HidePieces(int target)
    {
        var hidden = messInstances.Count(p => !p.ActiveSelf);
        foreach (var piece in messInstances)
        {
            if (hidden >= target) break;
            if (!piece.ActiveSelf) continue;
            piece.SetActive(false);
            hidden++;
        }
    }

    private void Unregister()
    {
        if (!registered) return;
        registered = false;
        // At scene close the store manager may already be gone, and with it the dirt it counted.
        StoreManager.Instance?.UnregisterCleanable(this);
    }

    /// <summary>The record a save keeps of it.</summary>
    public CleanableData ToRecord() => new()
    {
        CleanableID = CleanableID,
        Location = new Location(Transform.Position),
        Orientation = new Orientation(Transform.Rotation),
    };
}
