using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>The menus and the HUD: the button click and the level-up fanfare.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft wooden tick, short enough to sit under fast typing on the computer.</summary>
    public static AudioClip Click()
    {
        var samples = new float[SoundSynth.FramesOf(0.05f)];
        Strike(samples, 0f, 1400, [new(1f, 0.5f, 0.008f), new(2.3f, 0.2f, 0.004f), new(0.5f, 0.2f, 0.012f)], attack: 0.0008f);
        var tick = Decay(BandNoise(0.01f, 41, 2000, 7000, 0.15f), 0.002f, 0.0003f);
        SoundSynth.MixInto(samples, tick, 0f);
        return Effect("Click", samples, -3f);
    }

    /// <summary>A rising major arpeggio on a bell-like tone, the last note left to ring.</summary>
    public static AudioClip LevelUp()
    {
        var samples = new float[SoundSynth.FramesOf(1.2f)];
        Partial[] bell = [new(1f, 0.5f, 0.35f), new(2f, 0.18f, 0.2f), new(3f, 0.06f, 0.1f)];
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
            Strike(samples, 0.09f * i, SoundSynth.Note(notes[i]), bell, i == notes.Length - 1 ? 1f : 0.7f, 0.004f);
        Strike(samples, 0.27f, SoundSynth.Note(88), bell, 0.35f, 0.004f);
        return Effect("LevelUp", samples);
    }
}
