using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>The checkout: the scanner, the card terminal's keys, coins and the till.</summary>
internal static class MoneySounds
{
    // A steady pure tone at the common peak would sound far louder than the noisy effects beside it, so the beeps
    // fall away quickly after their start.

    /// <summary>The barcode scanner's single clean beep (a high B with a touch of its octave).</summary>
    public static AudioClip Scanner()
    {
        var tone = SoundSynth.Mix(
            SoundSynth.Tone(Waveform.Sine, SoundSynth.Note(95), 0.1f, 0.6f),
            SoundSynth.Tone(Waveform.Sine, SoundSynth.Note(107), 0.1f, 0.06f));
        return Effect("Scanner", Decay(SoundSynth.Shape(tone, new Envelope(0.003f, 0f, 1f, 0.02f)), 0.035f, 0.003f), -3f);
    }

    /// <summary>A terminal key: a short soft beep, lower than the scanner so the two never blur.</summary>
    public static AudioClip Beep()
    {
        var tone = SoundSynth.Tone(Waveform.Sine, SoundSynth.Note(88), 0.06f, 0.6f);
        return Effect("Beep", Decay(SoundSynth.Shape(tone, new Envelope(0.003f, 0f, 1f, 0.015f)), 0.025f, 0.003f), -3f);
    }

    /// <summary>Two coins touching: bright inharmonic rings, the second a little later and higher.</summary>
    public static AudioClip Coin()
    {
        var samples = new float[SoundSynth.FramesOf(0.42f)];
        Partial[] ring = [new(1f, 0.5f, 0.09f), new(1.52f, 0.35f, 0.07f), new(2.26f, 0.25f, 0.05f), new(3.1f, 0.12f, 0.03f)];
        Strike(samples, 0f, 2100, ring, attack: 0.001f);
        Strike(samples, 0.07f, 2480, ring, 0.7f, 0.001f);
        return Effect("Coin", samples);
    }

    /// <summary>The till: the drawer's clack, then a bright bell that rings out, with coins settling under it.</summary>
    public static AudioClip Kaching()
    {
        var samples = new float[SoundSynth.FramesOf(1.1f)];
        var clack = Decay(BandNoise(0.06f, 21, 400, 3000, 0.5f), 0.012f, 0.001f);
        SoundSynth.MixInto(samples, clack, 0f);
        SoundSynth.MixInto(samples, SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 160, 80, 0.08f, 0.5f), Envelope.Pluck), 0f);
        Strike(samples, 0.09f, SoundSynth.Note(93), [new(1f, 0.5f, 0.35f), new(2f, 0.2f, 0.2f), new(2.76f, 0.14f, 0.12f), new(5.4f, 0.05f, 0.05f)]);
        Strike(samples, 0.09f, SoundSynth.Note(100), [new(1f, 0.25f, 0.25f), new(2.76f, 0.08f, 0.08f)]);
        Partial[] coin = [new(1f, 0.12f, 0.05f), new(1.5f, 0.08f, 0.04f)];
        Strike(samples, 0.16f, 3000, coin, attack: 0.001f);
        Strike(samples, 0.23f, 3350, coin, 0.8f, 0.001f);
        return Effect("Kaching", samples);
    }
}
