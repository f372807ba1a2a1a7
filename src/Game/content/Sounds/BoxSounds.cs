using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>Cardboard and the goods in it: lifting, throwing, landing, flaps and units set on a shelf.</summary>
internal static class BoxSounds
{
    /// <summary>A box lifted off the floor: a dull bump of cardboard and a short rustle.</summary>
    public static AudioClip Pick()
    {
        var bump = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 190, 120, 0.12f, 0.6f), Envelope.Pluck);
        var rustle = Decay(BandNoise(0.16f, 11, 600, 3200, 0.45f), 0.04f, 0.006f);
        return Effect("Pick", SoundSynth.Mix(bump, rustle));
    }

    /// <summary>A box leaving the hands: a short rising and falling rush of air.</summary>
    public static AudioClip Throw()
    {
        var air = BandNoise(0.32f, 12, 350, 1800, 0.6f);
        SoundSynth.Shape(air, new Envelope(0.13f, 0.05f, 0.6f, 0.14f));
        return Effect("Throw", air);
    }

    /// <summary>A box landing: a soft low thud with a papery slap on top.</summary>
    public static AudioClip Impact()
    {
        var thud = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 150, 55, 0.22f, 0.8f), new Envelope(0.002f, 0.2f, 0f, 0.02f));
        var slap = Decay(BandNoise(0.12f, 13, 200, 1400, 0.5f), 0.025f);
        return Effect("Impact", SoundSynth.Mix(thud, slap));
    }

    /// <summary>A unit slid onto a shelf, or a note from the drawer: a light papery swish ending in a tap.</summary>
    public static AudioClip Draw()
    {
        var swish = BandNoise(0.14f, 14, 1500, 6000, 0.35f);
        SoundSynth.Shape(swish, new Envelope(0.04f, 0.06f, 0.3f, 0.04f));
        var tap = new float[SoundSynth.FramesOf(0.16f)];
        Strike(tap, 0.1f, 520, [new(1f, 0.35f, 0.02f), new(2.4f, 0.12f, 0.01f)]);
        return Effect("Draw", SoundSynth.Mix(swish, tap));
    }

    /// <summary>A flap or the sign turning over: a quick flutter of air and a soft flick.</summary>
    public static AudioClip Flip()
    {
        var flutter = BandNoise(0.11f, 15, 800, 4000, 0.4f);
        SoundSynth.Shape(flutter, new Envelope(0.02f, 0.05f, 0.2f, 0.03f));
        var flick = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 340, 230, 0.07f, 0.4f), Envelope.Pluck);
        return Effect("Flip", SoundSynth.Mix(flutter, flick));
    }
}
