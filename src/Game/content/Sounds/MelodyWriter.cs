using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>A note of a tune: its start and length in beats from the section's start, and its MIDI pitch.</summary>
internal readonly record struct TuneNote(float Beat, float Length, int Pitch);

/// <summary>
/// Writes the tune of an eight-bar section the way a simple song goes: a two-bar idea, the idea again with a new
/// ending, the idea once more, and a closing phrase that comes home to the key's root. Notes on the strong beats
/// land on tones of the chord beneath them, the rest move by step, so the tune always fits its chords. The same seed
/// always writes the same tune.
/// </summary>
internal static class MelodyWriter
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    // Rhythms of a two-bar idea as (start, length) in beats.
    private static readonly (float Start, float Length)[][] Ideas =
    [
        [(0, 1), (1, 0.5f), (1.5f, 0.5f), (2, 1.5f), (4, 1), (5, 1), (6, 2)],
        [(0, 1.5f), (1.5f, 0.5f), (2, 1), (3, 1), (4, 2), (6, 1), (7, 1)],
        [(0.5f, 0.5f), (1, 1), (2, 0.5f), (2.5f, 1.5f), (4, 1), (5, 0.5f), (5.5f, 0.5f), (6, 2)],
        [(0, 0.5f), (0.5f, 0.5f), (1, 1), (2, 2), (4, 0.5f), (4.5f, 0.5f), (5, 1), (6, 2)],
        [(0, 2), (2, 1), (3, 1), (4, 3)],
    ];

    private static readonly (float Start, float Length)[] Closing = [(0, 1), (1, 1), (2, 1), (3, 1), (4, 4)];
    private static readonly int[] Steps = [-2, -1, -1, 0, 1, 1, 2];

    /// <param name="chords">Eight scale degrees, one a bar.</param>
    /// <param name="home">The MIDI note of the key's root in the tune's octave.</param>
    /// <param name="calm">Picks only the slower rhythms.</param>
    public static TuneNote[] Write(int[] chords, int home, int seed, bool calm)
    {
        var random = new GameRandom(seed);
        var rhythm = calm ? Ideas[random.Range(3, 5) == 3 ? 1 : 4] : Ideas[random.Range(0, 4)];
        var steps = new int[rhythm.Length];
        for (var i = 0; i < steps.Length; i++) steps[i] = Steps[random.Range(0, Steps.Length)];
        var tune = new TuneNote[3 * rhythm.Length + Closing.Length];
        var count = 0;
        var position = 4;
        for (var unit = 0; unit < 4; unit++)
        {
            var offset = unit * 8f;
            var last = unit == 3;
            var notes = last ? Closing : rhythm;
            for (var i = 0; i < notes.Length; i++)
            {
                var (start, length) = notes[i];
                var beat = offset + start;
                var bar = Math.Min(7, (int)(beat / 4));
                if (last) position += i == notes.Length - 1 ? 0 : -1;
                else position += unit == 1 && i >= notes.Length - 2 ? -steps[i] : steps[i];
                position = Fold(position, 0, 9);
                var strong = start % 2 == 0;
                if (last && i == notes.Length - 1) position = NearestHome(position);
                else if (strong) position = NearestChordTone(position, chords[bar]);
                tune[count++] = new TuneNote(beat, length, home + Pitch(position));
            }
        }
        return tune;
    }

    /// <summary>The MIDI offset from the key's root of a scale position (7 an octave up).</summary>
    public static int Pitch(int scalePosition) =>
        12 * (int)Math.Floor(scalePosition / 7.0) + MajorScale[((scalePosition % 7) + 7) % 7];

    private static int Fold(int position, int low, int high) =>
        position < low ? low + (low - position) : position > high ? high - (position - high) : position;

    private static int NearestChordTone(int position, int degree)
    {
        for (var distance = 0; distance < 4; distance++)
            foreach (var candidate in new[] { position - distance, position + distance })
                if (candidate >= 0 && IsChordTone(candidate, degree)) return candidate;
        return position;
    }

    private static bool IsChordTone(int position, int degree)
    {
        var step = ((position - degree) % 7 + 7) % 7;
        return step is 0 or 2 or 4;
    }

    private static int NearestHome(int position) => position % 7 < 4 ? position - position % 7 : position + 7 - position % 7;
}
