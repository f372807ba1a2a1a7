using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>The store itself: the trash can, building work and the bell over the door.</summary>
internal static class StoreSounds
{
    /// <summary>The trash can's metal lid flipping up: a hollow clang that dies quickly.</summary>
    public static AudioClip TrashCan()
    {
        var samples = new float[SoundSynth.FramesOf(0.5f)];
        Strike(samples, 0f, 310, [new(1f, 0.4f, 0.12f), new(1.47f, 0.3f, 0.09f), new(2.09f, 0.2f, 0.07f), new(2.93f, 0.12f, 0.05f)]);
        SoundSynth.MixInto(samples, Decay(BandNoise(0.05f, 51, 500, 4000, 0.3f), 0.01f, 0.0005f), 0f);
        return Effect("TrashCan", SoundSynth.LowPass(samples, 5000));
    }

    /// <summary>Builders at work: three hammer knocks and a short burst of a drill.</summary>
    public static AudioClip Construction()
    {
        var samples = new float[SoundSynth.FramesOf(1.3f)];
        float[] knocks = [0f, 0.2f, 0.45f];
        for (var i = 0; i < knocks.Length; i++)
        {
            Strike(samples, knocks[i], 240 + 15 * i, [new(1f, 0.5f, 0.04f), new(2.6f, 0.25f, 0.02f), new(4.1f, 0.1f, 0.01f)], attack: 0.0008f);
            SoundSynth.MixInto(samples, Decay(BandNoise(0.04f, 52 + i, 800, 5000, 0.25f), 0.008f, 0.0005f), knocks[i]);
        }
        var drill = SoundSynth.LowPass(SoundSynth.Sweep(Waveform.Saw, 130, 150, 0.55f, 0.25f), 1200);
        SoundSynth.Shape(drill, new Envelope(0.05f, 0.05f, 0.8f, 0.12f));
        SoundSynth.MixInto(samples, drill, 0.7f);
        return Effect("Construction", samples);
    }

    /// <summary>The little brass bell above the entrance, knocked twice by the door.</summary>
    public static AudioClip Bell()
    {
        var samples = new float[SoundSynth.FramesOf(1.3f)];
        Partial[] brass = [new(1f, 0.45f, 0.4f), new(2.32f, 0.25f, 0.25f), new(4.25f, 0.12f, 0.12f), new(6.1f, 0.05f, 0.06f)];
        var hz = SoundSynth.Note(88);
        Strike(samples, 0f, hz, brass, attack: 0.001f);
        Strike(samples, 0.14f, hz * 1.003f, brass, 0.6f, 0.001f);
        return Effect("Bell", samples);
    }
}
