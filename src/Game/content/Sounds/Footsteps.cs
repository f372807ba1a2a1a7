using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>Soft-soled shoes on the shop's tiled floor; each variant a slightly different heel and roll.</summary>
internal static class Footsteps
{
    private readonly record struct Step(float ThudHz, float HeelHz, float Roll, int Seed);

    private static readonly Step[] Variants =
    [
        new(95f, 2600f, 0.05f, 61),
        new(105f, 3000f, 0.065f, 62),
        new(88f, 2300f, 0.045f, 63),
        new(112f, 2800f, 0.06f, 64),
        new(100f, 3300f, 0.055f, 65),
    ];

    // Plain loops here and through the sound code: generic queries over our own value types are compiled on first
    // use, which a start-up pays for.
    public static IReadOnlyList<AudioClip> All()
    {
        var clips = new AudioClip[Variants.Length];
        for (var i = 0; i < clips.Length; i++) clips[i] = Make($"Footstep {i + 1}", Variants[i]);
        return clips;
    }

    private static AudioClip Make(string name, Step v)
    {
        var samples = new float[SoundSynth.FramesOf(0.16f)];
        var thud = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, v.ThudHz, v.ThudHz * 0.6f, 0.1f, 0.6f), new Envelope(0.003f, 0.09f, 0f, 0.01f));
        SoundSynth.MixInto(samples, thud, 0f);
        SoundSynth.MixInto(samples, Decay(BandNoise(0.05f, v.Seed, 500, v.HeelHz, 0.35f), 0.012f, 0.001f), 0f);
        SoundSynth.MixInto(samples, Decay(BandNoise(0.06f, v.Seed + 100, 300, 1500, 0.18f), 0.02f, 0.005f), v.Roll);
        return Effect(name, samples, -3f);
    }
}
