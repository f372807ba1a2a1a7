namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// A sound made in code: 32-bit float PCM, mono or stereo (interleaved left, right), within full scale (−1..1).
/// The game builds clips at start-up with <see cref="SoundSynth"/>; the backend uploads one on first play.
/// </summary>
public sealed class AudioClip
{
    public const int StandardSampleRate = 44100;

    /// <exception cref="ArgumentException">For samples that are not finite or beyond full scale, or that do not fill whole frames.</exception>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = StandardSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2).");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate is a positive number of frames a second.");
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip \"{name}\": {samples.Length} samples do not make whole {channels}-channel frames.", nameof(samples));
        for (var i = 0; i < samples.Length; i++)
            if (!(MathF.Abs(samples[i]) <= 1f))
                throw new ArgumentException($"Clip \"{name}\": sample {i} is {samples[i]}, outside full scale; pass the sound through SoundSynth.Limit first.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Interleaved samples; do not change them after the clip has been played.</summary>
    public float[] Samples { get; }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public float LengthSeconds => Frames / (float)SampleRate;

    /// <summary>The backend's resource for this clip; engine code never looks inside.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A stereo clip from two channels of equal length.</summary>
    public static AudioClip Stereo(string name, float[] left, float[] right, int sampleRate = StandardSampleRate)
    {
        if (left.Length != right.Length) throw new ArgumentException($"Clip \"{name}\": the left channel has {left.Length} samples and the right {right.Length}.", nameof(right));
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[2 * i + 1] = right[i];
        }
        return new AudioClip(name, interleaved, 2, sampleRate);
    }

    public override string ToString() => $"AudioClip({Name}, {LengthSeconds:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
