using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>What a punch pushes: the local position, the local scale, or the local rotation (an offset in Euler degrees).</summary>
internal enum PunchKind { Position, Scale, Rotation }

/// <summary>
/// Pushes a transform by an amount and lets it swing back and forth, dying away to exactly where it began. The
/// swings are <c>vibrato</c> full oscillations over the duration; <c>elasticity</c> (0..1) is how far each swing
/// goes past the start, against the punch, as a share of the swing towards it.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform transform;
    private readonly PunchKind kind;
    private readonly Vector3 amount;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 startVector;
    private Quaternion startRotation;

    public PunchTween(Transform transform, PunchKind kind, Vector3 amount, float duration, int vibrato, float elasticity)
        : base(transform.SceneObject.Loop.Tweens, transform, duration, Ease.Linear)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A punch swings at least once.");
        if (!(elasticity is >= 0f and <= 1f)) throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity is between 0 and 1.");
        this.transform = transform;
        this.kind = kind;
        this.amount = amount;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
    }

    private protected override void Begin()
    {
        startVector = kind == PunchKind.Scale ? transform.LocalScale : transform.LocalPosition;
        startRotation = transform.LocalRotation;
    }

    private protected override void Render(int loopIndex, float fraction, float eased)
    {
        var swing = MathF.Sin(2f * MathF.PI * vibrato * eased) * (1f - eased);
        if (swing < 0f) swing *= elasticity;
        var offset = amount * swing;
        switch (kind)
        {
            case PunchKind.Position: transform.LocalPosition = startVector + offset; break;
            case PunchKind.Scale: transform.LocalScale = startVector + offset; break;
            default: transform.LocalRotation = startRotation * Platform.Rotation.Euler(offset); break;
        }
    }
}
