using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Ready-made tweens of a <see cref="Transform"/>; the transform is their target, so killing by it stops them,
/// and they stop quietly when its object is destroyed. Positions in metres, angles in degrees (Euler angles in the
/// game's z, x, y order), durations in seconds.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, position, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    public static Tween LocalMoveZTo(this Transform t, float z, float duration) =>
        Scalar(t, () => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration);

    /// <summary>Travels to a world point in <paramref name="jumps"/> hops that rise <paramref name="height"/> metres.</summary>
    public static Tween JumpTo(this Transform t, Vector3 position, float height, int jumps, float duration) =>
        new JumpTween(t, local: false, position, height, jumps, duration);

    /// <summary>As <see cref="JumpTo"/>, to a point in the parent's space; the hops rise along the parent's up.</summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 localPosition, float height, int jumps, float duration) =>
        new JumpTween(t, local: true, localPosition, height, jumps, duration);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tween RotateTo(this Transform t, Quaternion rotation, float duration) =>
        Rotation(t, () => t.Rotation, q => t.Rotation = q, rotation, duration);

    public static Tween RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        t.RotateTo(Platform.Rotation.Euler(eulerDegrees), duration);

    /// <summary>Turns the shortest way to a rotation relative to the parent.</summary>
    public static Tween LocalRotateTo(this Transform t, Quaternion localRotation, float duration) =>
        Rotation(t, () => t.LocalRotation, q => t.LocalRotation = q, localRotation, duration);

    public static Tween LocalRotateTo(this Transform t, Vector3 localEulerDegrees, float duration) =>
        t.LocalRotateTo(Platform.Rotation.Euler(localEulerDegrees), duration);

    /// <summary>
    /// Turns by <paramref name="degrees"/> about <paramref name="axis"/> of the transform itself, however far (hinges
    /// past 180 degrees, whole turns of a wheel); speed-based, the duration is degrees per second.
    /// </summary>
    public static Tween LocalTurnBy(this Transform t, Vector3 axis, float degrees, float duration) =>
        new TurnTween(t, axis, degrees, duration);

    public static Tween ScaleTo(this Transform t, Vector3 localScale, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, localScale, duration);

    public static Tween ScaleTo(this Transform t, float uniformScale, float duration) =>
        t.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>
    /// Knocks the local position by <paramref name="punch"/> and lets it swing back to where it was:
    /// <paramref name="vibrato"/> swings, going past the start by <paramref name="elasticity"/> (0..1) of each one.
    /// Linear unless an ease is set.
    /// </summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Position, punch, duration, vibrato, elasticity);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Scale, punch, duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchPosition"/>, for the local rotation: <paramref name="punchDegrees"/> are Euler angles.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Rotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Kills the tweens of this transform (and sequences holding one); returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.SceneObject.Loop.Tweens.Kill(t, complete);

    private static Tween Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new PropertyTween<Vector3, Vector3Math>(t.SceneObject.Loop.Tweens, t, get, set, to, duration);

    private static Tween Scalar(Transform t, Func<float> get, Action<float> set, float to, float duration) =>
        new PropertyTween<float, FloatMath>(t.SceneObject.Loop.Tweens, t, get, set, to, duration);

    private static Tween Rotation(Transform t, Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration) =>
        new PropertyTween<Quaternion, RotationMath>(t.SceneObject.Loop.Tweens, t, get, set, to, duration);
}
