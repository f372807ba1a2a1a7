using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// What every carryable box shares, product box, furniture box or plain carton: its body and volume, being taken
/// into the hands and thrown, and the thud of a hard landing for a few seconds after a throw. The box that owns it
/// decides which actions and states go with each step.
/// </summary>
public sealed class BoxHandling(Behaviour owner)
{
    /// <summary>Seconds after the pick-up at which the body stops taking part in physics.</summary>
    public const float PhysicsOffDelay = 0.2f;

    /// <summary>Seconds the box takes to settle into the hands.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Impulse of a throw along the box's forward, newton-seconds.</summary>
    public const float ThrowImpulse = 3.5f;

    /// <summary>Approach speed above which a landing is heard, m/s.</summary>
    public const float ImpactSpeed = 2f;

    /// <summary>The layer a thrown or stored box's parts return to.</summary>
    public const int DefaultLayer = 0;

    public const string ThrowRefusal = "Can't throw object here!";

    private readonly List<Collider> overlaps = new();
    private Sequence? physicsOffTimer;
    private float checkTimer;

    /// <summary>Seconds after a throw during which hard impacts are heard.</summary>
    public float CollisionCheckDuration { get; set; } = 3f;

    /// <summary>Thrown and not picked up or stored since: only such a box is swallowed by a trash can.</summary>
    public bool IsDisposable { get; set; }

    /// <summary>Impact sounds are armed.</summary>
    public bool IsCheckingCollision { get; private set; }

    /// <summary>The player holding the box, while held.</summary>
    public PlayerController? Player { get; private set; }

    public PhysicsBody? Body => owner.GetComponent<PhysicsBody>();

    public BoxCollider? Volume => owner.GetComponent<BoxCollider>();

    /// <summary>Whether the body falls and collides (dynamic, volume on) or stays where it is put (kinematic, volume off).</summary>
    public bool IsPhysicsOn { get; private set; }

    /// <summary>Creation: the owner goes on the interactable layer, out of the walkable-surface build, and holds still.</summary>
    public void Create()
    {
        var sceneObject = owner.SceneObject;
        if (GameConfig.Instance is { } config) sceneObject.Layer = Math.Max(0, config.InteractableLayer.ToSingleLayer());
        if (sceneObject.GetComponent<NavigationOptOut>() is null) sceneObject.AddComponent<NavigationOptOut>();
        SetActivePhysics(false);
    }

    /// <summary>
    /// First frame: the body joins physics once the store is loaded, so a box made while the save is read does not
    /// fall through furniture still being rebuilt; unless by then it is in the hands or <paramref name="staysPut"/>.
    /// </summary>
    public void StartWhenLoaded(Func<bool> staysPut) => owner.StartSequence(WakeWhenLoaded(staysPut));

    private IEnumerator WakeWhenLoaded(Func<bool> staysPut)
    {
        yield return new WaitUntil(() => DataManager.Instance is not { IsLoaded: false });
        if (Player is null && !staysPut()) SetActivePhysics(true);
    }

    public void SetActivePhysics(bool on)
    {
        IsPhysicsOn = on;
        if (Body is { } body)
        {
            body.IsKinematic = !on;
            if (!on) body.ContinuousCollision = false;
        }
        if (Volume is { } volume) volume.Enabled = on;
    }

    /// <summary>
    /// Takes the box into <paramref name="player"/>'s hands: no longer disposable, physics off a moment later, its
    /// parts on the held-object layer (out of the player's own rays), and eased to the hold point. The sound and the
    /// state are the owner's.
    /// </summary>
    public void PickUp(PlayerController player)
    {
        IsDisposable = false;
        Player = player;
        owner.StopSequence(physicsOffTimer);
        // The body stops falling at once, so it does not fight the ease into the hands; its volume stays a moment.
        if (Body is { } body) body.IsKinematic = true;
        physicsOffTimer = owner.StartSequence(PhysicsOffSoon());
        var held = GameConfig.Instance?.HeldObjectLayer.ToSingleLayer() ?? -1;
        if (held >= 0) SetChildLayers(held);
        var transform = owner.Transform;
        transform.KillTweens();
        if (player.HoldPoint is { } hold) transform.SetParent(hold, keepWorldPose: true);
        transform.LocalMoveTo(Vector3.Zero, SettleSeconds).WithEase(Ease.OutQuint);
        transform.LocalRotateTo(Quaternion.Identity, SettleSeconds).WithEase(Ease.OutQuint);
    }

    private IEnumerator PhysicsOffSoon()
    {
        yield return new WaitForSeconds(PhysicsOffDelay);
        SetActivePhysics(false);
        physicsOffTimer = null;
    }

    /// <summary>
    /// Whether anything but the box itself and the player fills the space the box would be let go in. The box's
    /// own flaps, units and volume sit inside that space, so they never count; nor do trigger volumes.
    /// </summary>
    public bool IsSpaceTaken()
    {
        var volume = Volume;
        var size = volume?.Size ?? Vector3.One * 0.1f;
        var transform = owner.Transform;
        var centre = volume?.WorldCenter ?? transform.Position;
        var scale = transform.LossyScale;
        var playerLayers = GameConfig.Instance?.PlayerLayer ?? 0;
        Physics.SyncTransforms();
        Physics.OverlapBox(centre, size * scale * 0.5f, transform.Rotation, overlaps, ~playerLayers, QueryTriggers.Ignore);
        foreach (var collider in overlaps)
            if (!collider.Transform.IsChildOf(transform)) return true;
        return false;
    }

    /// <summary>
    /// Lets go of the box with a push along its forward: refused with a red message when the space is taken (the box
    /// stays in the hands). Returns whether it flew.
    /// </summary>
    public bool TryThrow()
    {
        if (IsSpaceTaken())
        {
            PlayerMessages.Log(ThrowRefusal, PlayerMessages.Refusal);
            return false;
        }
        owner.StopSequence(physicsOffTimer);
        physicsOffTimer = null;
        var transform = owner.Transform;
        transform.KillTweens();
        transform.SetParent(null, keepWorldPose: true);
        SetActivePhysics(true);
        // A throw is fast enough to pass through a thin wall between two steps; the sweep runs while it flies.
        if (Body is { } body)
        {
            body.ContinuousCollision = true;
            body.AddImpulse(transform.Forward * ThrowImpulse);
        }
        ArmImpacts();
        PlayerSounds.Play(AudioID.Throw);
        SetChildLayers(DefaultLayer);
        IsDisposable = true;
        Player = null;
        return true;
    }

    /// <summary>Forgets the hands without a throw (stored on a rack, unpacked).</summary>
    public void Release()
    {
        owner.StopSequence(physicsOffTimer);
        physicsOffTimer = null;
        Player = null;
    }

    public void ArmImpacts()
    {
        IsCheckingCollision = true;
        checkTimer = CollisionCheckDuration;
    }

    /// <summary>Counts the armed time down; call once a frame.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsCheckingCollision) return;
        checkTimer -= deltaTime;
        if (checkTimer > 0f) return;
        IsCheckingCollision = false;
        if (Body is { } body) body.ContinuousCollision = false;
    }

    public void HandleCollision(Collision collision)
    {
        if (IsCheckingCollision && collision.RelativeSpeed > ImpactSpeed) PlayerSounds.Play(AudioID.Impact);
    }

    /// <summary>Every direct child (flaps, units) onto <paramref name="layer"/>.</summary>
    public void SetChildLayers(int layer)
    {
        foreach (var child in owner.Transform.Children) child.SceneObject.SetLayerRecursively(layer);
    }
}
