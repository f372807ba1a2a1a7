using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Turns a transform about one of its own axes by any angle, a full turn or more included: hinged flaps, lids and
/// spinning wheels, which a rotation to a target (always the shortest way) cannot express.
/// </summary>
internal sealed class TurnTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 axis;
    private readonly float radians;
    private Quaternion start;

    public TurnTween(Transform transform, Vector3 axis, float degrees, float duration)
        : base(transform.SceneObject.Loop.Tweens, transform, duration, Easing.Default)
    {
        if (!(axis.LengthSquared() > 1e-12f) || !float.IsFinite(axis.LengthSquared()))
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "The axis to turn about needs a direction.");
        if (!float.IsFinite(degrees)) throw new ArgumentOutOfRangeException(nameof(degrees), degrees, "The angle is a finite number of degrees.");
        this.transform = transform;
        this.axis = Vector3.Normalize(axis);
        radians = degrees * MathF.PI / 180f;
    }

    internal override bool CanBeSpeedBased => true;

    private protected override void Begin() => start = transform.LocalRotation;

    private protected override float DistanceToCover() => MathF.Abs(radians) * 180f / MathF.PI;

    private protected override void Render(int loopIndex, float fraction, float eased) =>
        transform.LocalRotation = start * Quaternion.CreateFromAxisAngle(axis, radians * eased);
}
