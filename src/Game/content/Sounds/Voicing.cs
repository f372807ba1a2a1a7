using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// What the sound families share on top of the engine's synthesis: struck tones of decaying partials, noise cut to
/// a band, exponential fades and the level every effect is brought to.
/// </summary>
internal static partial class Voicing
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

    /// <summary>
    /// An effect's clip: brought to the common peak, its last sixth faded so a ringing sound dies away rather than
    /// stopping short.
    /// </summary>
    public static AudioClip Effect(string name, float[] samples, float peakDb = EffectPeakDb) =>
        SoundSynth.ToClip(name, Normalise(FadeOut(samples, MathF.Max(0.005f, samples.Length / (6f * SoundSynth.SampleRate))), peakDb));
}
