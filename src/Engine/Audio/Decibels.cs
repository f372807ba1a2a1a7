namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>The mixer's level scale: gain = 10^(dB / 20), with <see cref="Silence"/> and below meaning no sound at all.</summary>
public static class Decibels
{
    /// <summary>The bottom of the scale: a level of −80 dB or less is silence (gain 0).</summary>
    public const float Silence = -80f;

    /// <summary>The highest level a group takes; above 0 dB a sound is amplified.</summary>
    public const float Max = 20f;

    public static float ToGain(float decibels) =>
        float.IsNaN(decibels) || decibels <= Silence ? 0f : MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);

    /// <summary>The level of a linear volume (a slider's 0..1): 20·log10(v), or <see cref="Silence"/> for 0 and below.</summary>
    public static float FromGain(float gain) =>
        float.IsNaN(gain) || gain <= 0f ? Silence : Math.Clamp(20f * MathF.Log10(gain), Silence, Max);
}
