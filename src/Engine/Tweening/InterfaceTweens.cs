using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Fades, colour changes and slides of anything that opts in through <see cref="IHasAlpha"/>,
/// <see cref="IHasColor"/> or <see cref="IHasAnchoredPosition"/>. The element is the tweens' target; they stop
/// quietly when it is a component that has been destroyed.
/// </summary>
public static class InterfaceTweens
{
    public static Tween FadeTo(this IHasAlpha target, float alpha, float duration) =>
        new PropertyTween<float, FloatMath>(Engine, target, () => target.Alpha, a => target.Alpha = a, alpha, duration);

    public static Tween ColorTo(this IHasColor target, Color color, float duration) =>
        new PropertyTween<Color, ColorMath>(Engine, target, () => target.Color, c => target.Color = c, color, duration);

    public static Tween AnchoredPositionTo(this IHasAnchoredPosition target, Vector2 position, float duration) =>
        new PropertyTween<Vector2, Vector2Math>(Engine, target, () => target.AnchoredPosition, p => target.AnchoredPosition = p, position, duration);

    public static Tween AnchoredXTo(this IHasAnchoredPosition target, float x, float duration) =>
        new PropertyTween<float, FloatMath>(Engine, target, () => target.AnchoredPosition.X,
            v => target.AnchoredPosition = target.AnchoredPosition with { X = v }, x, duration);

    public static Tween AnchoredYTo(this IHasAnchoredPosition target, float y, float duration) =>
        new PropertyTween<float, FloatMath>(Engine, target, () => target.AnchoredPosition.Y,
            v => target.AnchoredPosition = target.AnchoredPosition with { Y = v }, y, duration);

    private static TweenEngine Engine => GameLoop.Current.Tweens;
}
