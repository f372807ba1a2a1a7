using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// Building blocks for the game's sounds, all mono at <see cref="AudioClip.StandardSampleRate"/>: tones, sweeps,
/// chords, noise and silence as sample arrays, shaped with <see cref="Shape"/>, combined with <see cref="Mix"/> and
/// <see cref="Concat"/>, and made into a clip with <see cref="ToClip"/>, which limits the result so it never clips.
/// Amplitudes are fractions of full scale.
/// </summary>
public static partial class SoundSynth
{
    public const int SampleRate = AudioClip.StandardSampleRate;

    public static int FramesOf(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>The frequency in hertz of a MIDI note number (69 is the A at 440 Hz, 60 middle C).</summary>
    public static float Note(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float[] Silence(float seconds) => new float[FramesOf(seconds)];

    public static float[] Tone(Waveform wave, float frequency, float seconds, float amplitude = 0.5f) =>
        Sweep(wave, frequency, frequency, seconds, amplitude);

    /// <summary>A tone whose pitch glides from one frequency to another, evenly in octaves (both above 0 Hz).</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 0.5f)
    {
        if (!(fromHz > 0 && toHz > 0)) throw new ArgumentOutOfRangeException(nameof(fromHz), $"A tone's frequencies are above 0 Hz, not {fromHz} and {toHz}.");
        var samples = new float[FramesOf(seconds)];
        var ratio = MathF.Log2(toHz / fromHz);
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * Wave(wave, (float)phase);
            var progress = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            phase += fromHz * MathF.Pow(2f, ratio * progress) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    /// <summary>Several tones at once, sharing <paramref name="amplitude"/> so the chord is as loud as one tone.</summary>
    public static float[] Chord(Waveform wave, IReadOnlyList<float> frequencies, float seconds, float amplitude = 0.5f)
    {
        var samples = new float[FramesOf(seconds)];
        if (frequencies.Count == 0) return samples;
        foreach (var f in frequencies)
            Add(samples, Tone(wave, f, seconds, amplitude / frequencies.Count), 0);
        return samples;
    }

    /// <summary>White noise from a seeded source, so the same seed gives the same sound.</summary>
    public static float[] Noise(float seconds, int seed, float amplitude = 0.5f)
    {
        var random = new GameRandom(seed);
        var samples = new float[FramesOf(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * random.Range(-1f, 1f);
        return samples;
    }

    /// <summary>One period's value at <paramref name="phase"/> (0..1), between −1 and 1.</summary>
    public static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2 * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4 * phase - 1 : 3 - 4 * phase,
        _ => 2 * phase - 1,
    };
}
