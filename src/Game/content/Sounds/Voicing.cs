using System.Runtime.CompilerServices;
using System.Numerics;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>One sine partial of a struck sound: its frequency as a multiple of the note's, its level, and the seconds it takes to fall to about a third.</summary>
internal readonly record struct Partial(float Ratio, float Amplitude, float Decay);

/// <summary>
/// What the sound families share on top of the engine's synthesis: struck tones of decaying partials, noise cut to
/// a band, exponential fades and the level every effect is brought to.
/// </summary>
internal static class Voicing
{
    /// <summary>The peak every effect is brought to (about −2.5 dBFS), so effects sit together in the mix.</summary>
    public const float EffectPeakDb = -2.5f;

    /// <summary>
    /// Adds a struck tone into <paramref name="into"/> from <paramref name="atSeconds"/>: each partial starts at its
    /// level after a short linear rise (<paramref name="attack"/> seconds) and falls away exponentially. After
    /// <paramref name="hold"/> seconds it is damped, falling to a third every <paramref name="damping"/> seconds more,
    /// as a player lifting a key would. It ends below about −90 dB.
    /// </summary>
    /// <param name="rate">Frames a second of <paramref name="into"/>.</param>
    public static void Strike(float[] into, float atSeconds, float hz, ReadOnlySpan<Partial> partials, float gain = 1f,
        float attack = 0.003f, float hold = float.PositiveInfinity, float damping = 0.03f, int rate = SoundSynth.SampleRate)
    {
        double Rate = rate;
        var start = (int)Math.Round(atSeconds * Rate);
        if (start >= into.Length) return;
        var rise = Math.Max(1, (int)Math.Round(attack * Rate));
        var held = hold * Rate;
        foreach (var p in partials)
        {
            var f = hz * p.Ratio;
            var level = gain * p.Amplitude;
            if (f >= Rate / 2 || level <= 0) continue;
            var fall = Math.Exp(-1.0 / (p.Decay * Rate));
            var damped = fall * Math.Exp(-1.0 / (Math.Max(1e-4, damping) * Rate));
            var untilHold = Math.Min(held, AudibleFrames(level, fall));
            var afterHold = untilHold < held ? 0 : AudibleFrames(level * Math.Pow(fall, held), damped);
            var length = (int)Math.Min(into.Length - start, untilHold + afterHold);
            var oscillator = new Oscillator(2 * Math.PI * f / Rate, fall, damped, level, rise, (int)Math.Min(int.MaxValue, held));
            oscillator.AddTo(into.AsSpan(start, length));
        }
    }

    private static double AudibleFrames(double level, double fall) => Math.Log(Math.Max(1.0, level / 3e-5)) / -Math.Log(fall);

    /// <summary>Adds <paramref name="part"/> × <paramref name="gain"/> into <paramref name="into"/> from frame <paramref name="offset"/>, cut at its end; vectorised, for the music's long adds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddInto(float[] into, ReadOnlySpan<float> part, int offset, float gain)
    {
        var n = Math.Min(part.Length, into.Length - offset);
        if (n <= 0) return;
        var target = into.AsSpan(offset, n);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            ref var to = ref MemoryMarshal.GetReference(target);
            ref var from = ref MemoryMarshal.GetReference(part);
            for (; i <= n - Vector<float>.Count; i += Vector<float>.Count)
                Vector.StoreUnsafe(Vector.LoadUnsafe(ref to, (nuint)i) + g * Vector.LoadUnsafe(ref from, (nuint)i), ref to, (nuint)i);
        }
        for (; i < n; i++) target[i] += gain * part[i];
    }

    /// <summary>A struck tone alone, <paramref name="seconds"/> long at <paramref name="rate"/> frames a second.</summary>
    public static float[] Struck(float seconds, float hz, ReadOnlySpan<Partial> partials, float gain = 1f, float attack = 0.003f, int rate = SoundSynth.SampleRate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        Strike(samples, 0f, hz, partials, gain, attack, rate: rate);
        return samples;
    }

    /// <summary>White noise kept between two corner frequencies (gentle one-pole slopes).</summary>
    public static float[] BandNoise(float seconds, int seed, float lowHz, float highHz, float amplitude = 0.5f)
    {
        var noise = SoundSynth.LowPass(SoundSynth.Noise(seconds, seed, amplitude), highHz);
        return HighPass(noise, lowHz);
    }

    /// <summary>Takes away what lies below about <paramref name="cutoffHz"/>; in place.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz)
    {
        var low = SoundSynth.LowPass((float[])samples.Clone(), cutoffHz);
        for (var i = 0; i < samples.Length; i++) samples[i] -= low[i];
        return samples;
    }

    /// <summary>An exponential fall to about a third every <paramref name="seconds"/>, with a click-free rise; in place.</summary>
    public static float[] Decay(float[] samples, float seconds, float attack = 0.002f)
    {
        var fall = (float)Math.Exp(-1.0 / (seconds * SoundSynth.SampleRate));
        var rise = Math.Max(1, SoundSynth.FramesOf(attack));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= i < rise ? level * i / rise : level;
            level *= fall;
        }
        return samples;
    }

    /// <summary>Every other frame of a sound made at the standard rate, each the mean of a pair: half the rate, with what would fold back dulled first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Halve(float[] samples)
    {
        var half = new float[samples.Length / 2];
        for (var i = 0; i < half.Length; i++) half[i] = 0.5f * (samples[2 * i] + samples[2 * i + 1]);
        return half;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS; silence stays silence.</summary>
    public static float[] Normalise(float[] samples, float peakDb = EffectPeakDb)
    {
        var peak = PeakOf(samples);
        if (peak > 0) Scale(samples, Decibels.ToGain(peakDb) / peak);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PeakOf(float[] samples)
    {
        var i = 0;
        var peak = 0f;
        if (Vector.IsHardwareAccelerated && samples.Length >= Vector<float>.Count)
        {
            var most = Vector<float>.Zero;
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
                most = Vector.Max(most, Vector.Abs(new Vector<float>(samples, i)));
            for (var k = 0; k < Vector<float>.Count; k++) peak = MathF.Max(peak, most[k]);
        }
        for (; i < samples.Length; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(float[] samples, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(samples, i) * gain).CopyTo(samples, i);
        for (; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>A straight fade to silence over the last <paramref name="seconds"/>; in place. Only the tail is touched, so long music pays for its ending alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FadeOut(float[] samples, float seconds, int rate = SoundSynth.SampleRate)
    {
        var n = Math.Min(samples.Length, Math.Max(1, (int)Math.Round(seconds * rate)));
        var from = samples.Length - n;
        for (var i = 0; i < n; i++) samples[from + i] *= (n - 1 - i) / (float)n;
        return samples;
    }

    /// <summary>An effect's clip: brought to the common peak, its tail faded so it never ends on a click.</summary>
    public static AudioClip Effect(string name, float[] samples, float peakDb = EffectPeakDb) =>
        SoundSynth.ToClip(name, Normalise(FadeOut(samples, 0.01f), peakDb));
}
