namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release loudness curve over a whole sound: it rises from 0 to 1 in
/// <see cref="Attack"/> seconds, falls to <see cref="Sustain"/> (0..1) in <see cref="Decay"/> seconds, holds, and
/// fades to 0 over the last <see cref="Release"/> seconds. Phases that do not fit the sound are shortened: the
/// release keeps its length first, then the attack, then the decay.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short click-free pluck: fast attack, quick decay to nothing.</summary>
    public static Envelope Pluck => new(0.005f, 0.15f, 0f, 0.02f);

    /// <summary>A held note: soft attack, full sustain, gentle release.</summary>
    public static Envelope Pad => new(0.05f, 0.1f, 0.8f, 0.15f);

    /// <summary>Only the edges softened, so a tone starts and stops without a click.</summary>
    public static Envelope Edges => new(0.004f, 0f, 1f, 0.004f);

    /// <summary>The curve's value <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        var release = MathF.Min(Math.Max(Release, 0f), length);
        var releaseStart = length - release;
        var attack = MathF.Min(Math.Max(Attack, 0f), releaseStart);
        var decay = MathF.Min(Math.Max(Decay, 0f), releaseStart - attack);
        var sustain = Math.Clamp(Sustain, 0f, 1f);

        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f + (sustain - 1f) * (t - attack) / decay;
        else level = sustain;
        if (t >= releaseStart && release > 0) level *= MathF.Max(0f, (length - t) / release);
        return Math.Clamp(level, 0f, 1f);
    }
}
