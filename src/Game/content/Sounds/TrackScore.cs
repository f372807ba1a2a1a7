namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>A hit within a bar: on <see cref="Beat"/> (0 = the bar's first), held <see cref="Length"/> beats, at a relative <see cref="Level"/>.</summary>
internal readonly record struct Hit(float Beat, float Length = 0.5f, float Level = 1f);

/// <summary>
/// How every bar of a track is played: when the keys strike the chord, the bass line (each note a chord tone by its
/// interval above the root: 1 the root, 3 the third, 5 the fifth, 8 the root an octave up), and the soft percussion.
/// </summary>
internal sealed record Groove(Hit[] Keys, (Hit Hit, int Degree)[] Bass, Hit[] Kick, Hit[] Snap, Hit[] Shaker);

/// <summary>
/// One track of shop music in musical terms: a major key (<see cref="Tonic"/>, the MIDI note of its home chord's
/// root in the chords' octave), a tempo, the chords of sections A and B as scale degrees (0 the home chord, 8 bars
/// each), and the form, one letter a section: I an intro of four bars without tune or drums, A, B, and E the ending.
/// </summary>
internal sealed record TrackScore(
    string Name,
    int Tonic,
    float Bpm,
    int[] ChordsA,
    int[] ChordsB,
    string Form,
    bool Sevenths,
    Func<Instrument> Lead,
    Groove Groove,
    int TuneSeed)
{
    public float BeatSeconds => 60f / Bpm;
    public float BarSeconds => 4 * BeatSeconds;

    public int Bars
    {
        get
        {
            var bars = 0;
            foreach (var section in Form) bars += section switch { 'I' => 4, 'E' => 2, _ => 8 };
            return bars;
        }
    }

    /// <summary>The track's length in seconds, its last chord's ring included.</summary>
    public float Seconds => Bars * BarSeconds;
}
