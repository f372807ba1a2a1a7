using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// A hinged door: its object is the hinge, turning to <see cref="OpenAngle"/> to open and back to no rotation to
/// close, over half a second. The collider is off while it swings, so nothing is shoved by a moving leaf, and the
/// walkable surface is built as if the door were not there, so customers and staff path through it.
/// </summary>
public class Door : Behaviour, IInteractable
{
    public const float TurnSeconds = 0.5f;
    private BoxCollider? boxCollider;
    private bool? turningOpen;
    private protected readonly InteractPrompt prompt = new("A door");

    /// <summary>The hinge's local Euler angles when open, degrees.</summary>
    public Vector3 OpenAngle { get; set; } = new(0, 90, 0);

    /// <summary>True once an opening swing has ended; false once a closing one has.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How the door names itself in its prompt.</summary>
    protected virtual string PromptNoun => " the door.";

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.Layer = layer;
        if (GetComponent<NavigationOptOut>() is null) SceneObject.AddComponent<NavigationOptOut>();
        boxCollider = GetComponent<BoxCollider>();
    }

    public virtual void Interact(PlayerController player)
    {
        if (IsOpen) Swing(open: false, playSound: true);
        else Swing(open: true, playSound: true);
        prompt.Hide();
    }

    public void OnFocused() => prompt.Display("Tap to " + (IsOpen ? "close" : "open") + PromptNoun);

    public void OnDefocused() => prompt.Hide();

    /// <summary>Opens a shut door; a door already open, or already swinging open, is left alone (staff ask every frame).</summary>
    public virtual void OpenIfClosed() => OpenLeafIfClosed();

    protected void OpenLeafIfClosed()
    {
        if (OpensWhenAsked) Swing(open: true, playSound: false);
    }

    /// <summary>Whether being asked to open would swing it: shut, and not already on its way open.</summary>
    public bool OpensWhenAsked => !IsOpen && turningOpen != true;

    /// <summary>Whether some of the leaf's volume may lie within <paramref name="reach"/> metres of <paramref name="point"/> (always, without a volume).</summary>
    public bool MayBeWithin(Vector3 point, float reach)
    {
        if (boxCollider is null) return true;
        var scale = boxCollider.Transform.LossyScale;
        var radius = boxCollider.Size.Length() / 2 * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return Vector3.DistanceSquared(point, boxCollider.WorldCenter) <= (reach + radius) * (reach + radius);
    }

    protected void Swing(bool open, bool playSound)
    {
        if (playSound) PlayerSounds.Play(open ? AudioID.EntranceOpen : AudioID.EntranceClose);
        Transform.KillTweens();
        turningOpen = open;
        if (boxCollider is not null) boxCollider.Enabled = false;
        Transform.LocalRotateTo(open ? OpenAngle : Vector3.Zero, TurnSeconds).OnComplete(() =>
        {
            IsOpen = open;
            turningOpen = null;
            if (boxCollider is not null) boxCollider.Enabled = true;
        });
    }
}
