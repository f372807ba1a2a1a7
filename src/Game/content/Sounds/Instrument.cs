using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// A pitched voice of the shop music: partials struck together, ringing at most a set number of seconds. A note is
/// cut after it is held, with a short fade. Each pitch is voiced once and reused by every track, so a track costs
/// little more than adding its notes up.
/// </summary>
internal sealed class Instrument(string name, Partial[] partials, float maxSeconds, float attack = 0.004f)
{
    private const float Release = 0.07f;
    private readonly Dictionary<int, float[]> voiced = new();

    /// <summary>Warm electric keys: the chords.</summary>
    public static Instrument Keys() => new("keys", [new(1f, 0.6f, 0.9f), new(2f, 0.2f, 0.35f), new(3f, 0.05f, 0.15f)], 1.6f);

    /// <summary>A round plucked bass.</summary>
    public static Instrument Bass() => new("bass", [new(1f, 0.8f, 0.5f), new(2f, 0.25f, 0.2f), new(3f, 0.08f, 0.1f)], 1.1f, 0.008f);

    /// <summary>A soft wooden mallet for a bouncy tune.</summary>
    public static Instrument Mallet() => new("mallet", [new(1f, 0.7f, 0.35f), new(3.9f, 0.15f, 0.05f), new(9.2f, 0.04f, 0.015f)], 1.2f, 0.002f);

    /// <summary>A breathy held tone for a slow tune.</summary>
    public static Instrument Flute() => new("flute", [new(1f, 0.7f, 6f), new(2f, 0.12f, 4f), new(3f, 0.04f, 3f)], 2.0f, 0.05f);

    /// <summary>A small glockenspiel for a bright tune.</summary>
    public static Instrument Bells() => new("bells", [new(1f, 0.5f, 0.5f), new(2.76f, 0.12f, 0.12f), new(5.4f, 0.05f, 0.05f)], 1.3f, 0.002f);

    public string Name => name;

    /// <summary>Adds one note of <paramref name="midiNote"/> into <paramref name="into"/> (at <paramref name="rate"/> frames a second), held <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(float[] into, int rate, float atSeconds, int midiNote, float seconds, float gain)
    {
        var sound = Voice(midiNote, rate);
        var start = (int)Math.Round(atSeconds * rate);
        var held = (int)Math.Round(seconds * rate);
        var fade = (int)Math.Round(Release * rate);
        Voicing.AddInto(into, sound.AsSpan(0, Math.Min(held, sound.Length)), start, gain);
        var n = Math.Min(Math.Min(sound.Length, held + fade), into.Length - start);
        for (var i = held; i < n; i++) into[start + i] += gain * (1f - (i - held) / (float)fade) * sound[i];
    }

    private float[] Voice(int midiNote, int rate)
    {
        if (!voiced.TryGetValue(midiNote, out var sound))
            voiced[midiNote] = sound = Voicing.FadeOut(Voicing.Struck(maxSeconds, SoundSynth.Note(midiNote), partials, 1f, attack, rate), maxSeconds / 4, rate);
        return sound;
    }

    public override string ToString() => name;
}
