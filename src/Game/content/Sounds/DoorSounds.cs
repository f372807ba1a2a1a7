using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>Fridge doors, freezer lids and the glass entrance doors.</summary>
internal static class DoorSounds
{
    /// <summary>A fridge door leaving its seal: a soft suction pop and a breath of cold air.</summary>
    public static AudioClip DoorOpen()
    {
        var pop = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 90, 160, 0.07f, 0.6f), new Envelope(0.004f, 0.06f, 0f, 0.01f));
        var air = BandNoise(0.35f, 31, 300, 2200, 0.25f);
        SoundSynth.Shape(air, new Envelope(0.05f, 0.1f, 0.4f, 0.15f));
        return Effect("DoorOpen", SoundSynth.Mix(pop, air));
    }

    /// <summary>A fridge door swinging shut: a padded thud as the seal meets the frame.</summary>
    public static AudioClip DoorClose()
    {
        var thud = SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 110, 50, 0.2f, 0.8f), new Envelope(0.003f, 0.18f, 0f, 0.02f));
        var seal = Decay(BandNoise(0.14f, 32, 150, 900, 0.4f), 0.03f);
        var air = BandNoise(0.12f, 33, 500, 2500, 0.12f);
        SoundSynth.Shape(air, new Envelope(0.08f, 0f, 1f, 0.04f));
        return Effect("DoorClose", SoundSynth.Concat(air, SoundSynth.Mix(thud, seal)));
    }

    /// <summary>A freezer lid gliding along its runners and settling with a tap.</summary>
    public static AudioClip SlidingDoor()
    {
        var glide = BandNoise(0.42f, 34, 250, 1600, 0.4f);
        SoundSynth.Shape(glide, new Envelope(0.06f, 0.1f, 0.7f, 0.1f));
        var samples = new float[SoundSynth.FramesOf(0.5f)];
        SoundSynth.MixInto(samples, glide, 0f);
        Strike(samples, 0.4f, 420, [new(1f, 0.35f, 0.03f), new(2.3f, 0.12f, 0.015f)]);
        return Effect("SlidingDoor", samples);
    }

    /// <summary>The entrance door: the handle's click, then the swing of a heavy glass door.</summary>
    public static AudioClip EntranceOpen()
    {
        var samples = new float[SoundSynth.FramesOf(0.55f)];
        Strike(samples, 0f, 1800, [new(1f, 0.12f, 0.008f), new(2.7f, 0.06f, 0.004f)], attack: 0.0005f);
        var swing = BandNoise(0.45f, 35, 200, 1200, 0.45f);
        SoundSynth.Shape(swing, new Envelope(0.15f, 0.1f, 0.5f, 0.18f));
        SoundSynth.MixInto(samples, swing, 0.06f);
        return Effect("EntranceOpen", samples);
    }

    /// <summary>The entrance door closing: its swing, the thud on the frame and the latch catching.</summary>
    public static AudioClip EntranceClose()
    {
        var samples = new float[SoundSynth.FramesOf(0.6f)];
        var swing = BandNoise(0.3f, 36, 200, 1200, 0.3f);
        SoundSynth.Shape(swing, new Envelope(0.1f, 0.05f, 0.6f, 0.06f));
        SoundSynth.MixInto(samples, swing, 0f);
        SoundSynth.MixInto(samples, SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 120, 55, 0.2f, 0.7f), new Envelope(0.002f, 0.18f, 0f, 0.02f)), 0.28f);
        Strike(samples, 0.3f, 1500, [new(1f, 0.3f, 0.01f), new(2.7f, 0.12f, 0.005f)], attack: 0.0005f);
        return Effect("EntranceClose", samples);
    }
}
