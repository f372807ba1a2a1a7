using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Content.Sounds;

// Whole-buffer arithmetic, vectorised and compiled optimised from the first call: the music runs through these
// millions of times at start-up.
internal static partial class Voicing
{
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

    /// <summary>A straight fade to silence over the last <paramref name="seconds"/>; in place. Only the tail is touched, so long music pays for its ending alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FadeOut(float[] samples, float seconds, int rate = SoundSynth.SampleRate)
    {
        var n = Math.Min(samples.Length, Math.Max(1, (int)Math.Round(seconds * rate)));
        var from = samples.Length - n;
        for (var i = 0; i < n; i++) samples[from + i] *= (n - 1 - i) / (float)n;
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
}
