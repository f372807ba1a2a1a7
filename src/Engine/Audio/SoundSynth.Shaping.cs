namespace Quorrin.Tallybrook.Engine.Audio;

public static partial class SoundSynth
{
    /// <summary>The loudest peak <see cref="Mix"/> leaves: about −1 dB below full scale.</summary>
    public const float Headroom = 0.89f;

    /// <summary>Applies the envelope in place and returns the same array.</summary>
    public static float[] Shape(float[] samples, Envelope envelope)
    {
        var length = samples.Length / (float)SampleRate;
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.At(i / (float)SampleRate, length);
        return samples;
    }

    /// <summary>Multiplies in place and returns the same array.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Sounds one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>
    /// Sounds on top of each other, all starting together, as long as the longest. If the sum peaks above
    /// <see cref="Headroom"/> the whole mix is turned down to it, so layering never distorts.
    /// </summary>
    public static float[] Mix(params float[][] parts)
    {
        var result = new float[parts.Length == 0 ? 0 : parts.Max(p => p.Length)];
        foreach (var p in parts) Add(result, p, 0);
        var peak = Peak(result);
        return peak > Headroom ? Gain(result, Headroom / peak) : result;
    }

    /// <summary>Adds <paramref name="part"/> into <paramref name="into"/> from <paramref name="atSeconds"/> on, cut at its end; returns <paramref name="into"/>.</summary>
    public static float[] MixInto(float[] into, float[] part, float atSeconds, float gain = 1f)
    {
        Add(into, part, FramesOf(atSeconds), gain);
        return into;
    }

    /// <summary>Smooths away high frequencies above about <paramref name="cutoffHz"/> (one pole): dull thuds from noise.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz)
    {
        var k = 1f - MathF.Exp(-2 * MathF.PI * cutoffHz / SampleRate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] = y += k * (samples[i] - y);
        return samples;
    }

    /// <summary>
    /// Leaves quiet passages untouched and bends peaks smoothly under <paramref name="ceiling"/>, which nothing
    /// exceeds afterwards; in place, returns the same array.
    /// </summary>
    public static float[] Limit(float[] samples, float ceiling = 0.98f)
    {
        var knee = 0.75f * ceiling;
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (float.IsNaN(x)) samples[i] = 0;
            else if (a > knee) samples[i] = MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), x);
        }
        return samples;
    }

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>A mono clip of the samples after <see cref="Limit"/>.</summary>
    public static AudioClip ToClip(string name, float[] samples) => new(name, Limit(samples), 1, SampleRate);

    /// <summary>A stereo clip of two equally long channels after <see cref="Limit"/>.</summary>
    public static AudioClip ToClip(string name, float[] left, float[] right) => AudioClip.Stereo(name, Limit(left), Limit(right), SampleRate);

    private static void Add(float[] into, float[] part, int offset, float gain = 1f)
    {
        var n = Math.Min(part.Length, into.Length - offset);
        for (var i = 0; i < n; i++) into[offset + i] += gain * part[i];
    }
}
