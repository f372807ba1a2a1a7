using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// The lid of a trash can: a thrown box or furniture box that reaches its round trigger is swallowed (the lid
/// flips up, the box slides in and shrinks away). Boxes still in the hands, or picked up again since they were
/// thrown, are left alone.
/// </summary>
public sealed class TrashCanLid : Behaviour
{
    public const float OpenSeconds = 0.35f;
    public const float CloseSeconds = 0.25f;
    public const float CloseDelay = 0.5f;
    public const float SwallowSeconds = 0.5f;

    /// <summary>How far above the lid a furniture carton is drawn in (it is bigger than the opening).</summary>
    public const float FurnitureBoxLift = 0.8f;

    private static readonly Vector3 OpenAngles = new(80, 0, 0);

    /// <summary>The trash can this lid belongs to.</summary>
    public Furniture? Furniture { get; private set; }

    protected override void Awake()
    {
        Furniture = GetComponentInParent<Furniture>();
        if (GetComponent<SphereCollider>() is { } trigger) trigger.IsTrigger = true;
    }

    /// <summary>Flips the lid up and back; <paramref name="action"/> runs as it starts.</summary>
    public void Open(bool playAudio, Action? action = null)
    {
        if (playAudio) PlayerSounds.Play(AudioID.TrashCan);
        Transform.KillTweens();
        action?.Invoke();
        Transform.LocalRotateTo(OpenAngles, OpenSeconds).OnComplete(() =>
            Transform.LocalRotateTo(Vector3.Zero, CloseSeconds).WithDelay(CloseDelay));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Box>() is { IsDisposable: true, IsSwallowed: false } box)
        {
            box.Swallow();
            Open(true, () => DrawIn(box.SceneObject, Mouth));
        }
        else if (other.GetComponentInParent<FurnitureBox>() is { IsDisposable: true, IsSwallowed: false } carton)
        {
            carton.Swallow();
            Open(true, () => DrawIn(carton.SceneObject, Mouth + Vector3.UnitY * FurnitureBoxLift));
        }
    }

    // The middle of the opening: the trigger's centre, the lid itself turning on its hinge at the back.
    private Vector3 Mouth => GetComponent<SphereCollider>()?.WorldCenter ?? Transform.Position;

    private static void DrawIn(SceneObject swallowed, Vector3 into)
    {
        var t = swallowed.Transform;
        t.KillTweens();
        t.MoveTo(into, SwallowSeconds);
        t.ScaleTo(Vector3.Zero, SwallowSeconds / 2).WithDelay(SwallowSeconds / 2).OnComplete(() => SceneObject.Destroy(swallowed));
    }
}
