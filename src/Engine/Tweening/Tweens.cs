using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Tweens of any value, sequences, and stopping, on the current loop's <see cref="TweenEngine"/>. A getter/setter
/// tween reads its start through the getter when it starts; a value tween goes from a fixed start and hands each
/// new value to its callback. Durations are in seconds.
/// </summary>
public static class Tweens
{
    private static TweenEngine Engine => GameLoop.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new PropertyTween<float, FloatMath>(Engine, null, getter, setter, to, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new PropertyTween<Vector2, Vector2Math>(Engine, null, getter, setter, to, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new PropertyTween<Vector3, Vector3Math>(Engine, null, getter, setter, to, duration);

    /// <summary>Turns the shortest way from the current rotation to <paramref name="to"/>.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration) =>
        new PropertyTween<Quaternion, RotationMath>(Engine, null, getter, setter, to, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new PropertyTween<Color, ColorMath>(Engine, null, getter, setter, to, duration);

    public static Tween Value(float from, float to, float duration, Action<float> onValue) =>
        new PropertyTween<float, FloatMath>(Engine, from, to, duration, onValue);

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue) =>
        new PropertyTween<Vector2, Vector2Math>(Engine, from, to, duration, onValue);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        new PropertyTween<Vector3, Vector3Math>(Engine, from, to, duration, onValue);

    public static Tween Value(Color from, Color to, float duration, Action<Color> onValue) =>
        new PropertyTween<Color, ColorMath>(Engine, from, to, duration, onValue);

    /// <summary>An empty sequence, to be filled in this frame.</summary>
    public static TweenSequence Sequence() => new(Engine);

    /// <inheritdoc cref="TweenEngine.Kill"/>
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    /// <inheritdoc cref="TweenEngine.KillAll"/>
    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <inheritdoc cref="TweenEngine.IsTweening"/>
    public static bool IsTweening(object target) => Engine.IsTweening(target);
}
