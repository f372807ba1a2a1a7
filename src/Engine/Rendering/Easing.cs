namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>The two curves the camera needs; the tweening library has the full set.</summary>
internal static class Easing
{
    /// <summary>Smooth start and stop (the camera blend's ease in-out).</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public static float InOutSine(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f));
}
