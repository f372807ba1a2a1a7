using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>The street: a passing car's engine.</summary>
internal static class StreetSounds
{
    /// <summary>
    /// An engine idling along at town speed: a low rumble of whole-hertz partials and a slow throb, so that one second
    /// is exactly one period and the clip loops without a seam.
    /// </summary>
    public static AudioClip CarEngine()
    {
        var frames = SoundSynth.FramesOf(1f);
        var samples = new float[frames];
        (float Hz, float Amplitude)[] partials = [(42, 0.5f), (84, 0.3f), (126, 0.18f), (168, 0.1f), (252, 0.05f), (377, 0.025f)];
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SoundSynth.SampleRate;
            var sum = 0f;
            foreach (var (hz, amplitude) in partials) sum += amplitude * MathF.Sin(MathF.Tau * hz * t);
            var throb = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 6 * t);
            samples[i] = 0.4f * sum * throb;
        }
        return SoundSynth.ToClip("CarEngine", SoundSynth.Limit(samples, 0.7f));
    }
}
