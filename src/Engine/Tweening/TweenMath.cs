/*
 * Gives generic tweens such as PropertyTween<float, FloatMath> their arithmetic: each struct
 * passed as the type argument blends, offsets and measures one value type through static methods,
 * and holds no state.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>How one kind of value is blended, offset and measured; static so tweens of it cost no dispatch.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped: eases that overshoot (back, elastic) go past the ends.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Offset(T start, T by);

    static abstract float Distance(T from, T to);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// At t = 1.1, going from 2 to 4 gives 4.2. Rounding can make t = 1 miss the end when the
    /// magnitudes differ widely.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Offset(float start, float by) => start + by;
    public static float Distance(float from, float to) => MathF.Abs(to - from);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Offset(Vector2 start, Vector2 by) => start + by;
    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 Offset(Vector3 start, Vector3 by) => start + by;
    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public static Color Offset(Color start, Color by) => new(start.R + by.R, start.G + by.G, start.B + by.B, start.A + by.A);

    public static float Distance(Color from, Color to)
    {
        // Alpha weighs as much as each colour channel, so (0,0,0,0) to (1,1,1,1) measures 2.
        var d = new Vector4(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
        return d.Length();
    }
}

/// <summary>Rotations take the shortest way round; an offset turns further from the start; distance is in degrees.</summary>
internal readonly struct RotationMath : ITweenMath<Quaternion>
{
    /// <summary>
    /// Slerp flips the sign when the dot product is negative, so a 270 degree turn plays as 90 the
    /// other way.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    /// <summary>
    /// The order matters: by turns about the start's own axes. Normalizing removes length drift.
    /// </summary>
    public static Quaternion Offset(Quaternion start, Quaternion by) => Quaternion.Normalize(start * by);

    public static float Distance(Quaternion from, Quaternion to)
    {
        // q and -q are the same rotation, hence Abs.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to)));
        // The dot is the cosine of half the angle: 0.7071 gives 45, doubled to 90. Rounding above
        // 1 would make Acos return NaN.
        return 2f * MathF.Acos(Math.Min(dot, 1f)) * 180f / MathF.PI;
    }
}
