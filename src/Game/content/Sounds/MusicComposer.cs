using Quorrin.Tallybrook.Engine.Audio;
using static Quorrin.Tallybrook.Content.Sounds.Voicing;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// Plays a <see cref="TrackScore"/> into a clip: chords on the keys, a bass line and soft percussion, bar by bar,
/// with the tune on top. The instruments voice each pitch once for all tracks. Music is made at half the effects'
/// rate: soft background music has nothing above 10 kHz, and it halves the memory and start-up time of minutes of
/// sound.
/// </summary>
internal static class MusicComposer
{
    public const int Rate = AudioClip.StandardSampleRate / 2;

    /// <summary>Where the music peaks (about −4 dBFS): under the effects, which peak higher and are heard over it.</summary>
    public const float PeakDb = -4f;

    private const float KeysLevel = 0.12f;
    private const float BassLevel = 0.34f;
    private const float LeadLevel = 0.26f;
    private const float KickLevel = 0.3f;
    private const float SnapLevel = 0.07f;
    private const float ShakerLevel = 0.04f;

    private enum BarKind { Intro, Full, Ending }

    /// <summary>
    /// Every track, in order, a piece at a time: each step plays one section of one track and yields null, or hands
    /// over a finished track's clip.
    /// </summary>
    public static IEnumerable<AudioClip?> Render(IEnumerable<TrackScore> scores)
    {
        var players = new Players();
        foreach (var score in scores)
            foreach (var step in Render(score, players))
                yield return step;
    }

    private static IEnumerable<AudioClip?> Render(TrackScore score, Players players)
    {
        var song = new float[(int)Math.Round(score.Seconds * Rate)];
        var band = new Band(score, players);
        TuneNote[]? tuneA = null, tuneB = null;
        var bar = 0;
        foreach (var section in score.Form)
        {
            var (chords, kind, count) = section switch
            {
                'I' => (score.ChordsA, BarKind.Intro, 4),
                'B' => (score.ChordsB, BarKind.Full, 8),
                'E' => (new[] { 0, 0 }, BarKind.Ending, 2),
                _ => (score.ChordsA, BarKind.Full, 8),
            };
            var start = bar * score.BarSeconds;
            for (var i = 0; i < count; i++)
            {
                if (kind == BarKind.Ending && i > 0) break;
                band.Bar(song, start + i * score.BarSeconds, chords[i], kind);
            }
            if (section is 'A' or 'B')
            {
                var calm = score.Bpm < 90;
                var tune = section == 'A'
                    ? tuneA ??= MelodyWriter.Write(chords, score.Tonic + 12, score.TuneSeed + section, calm)
                    : tuneB ??= MelodyWriter.Write(chords, score.Tonic + 12, score.TuneSeed + section, calm);
                foreach (var note in tune)
                    band.Lead.Play(song, Rate, start + note.Beat * score.BeatSeconds, note.Pitch, note.Length * score.BeatSeconds * 0.92f, LeadLevel);
            }
            if (kind == BarKind.Ending)
                band.Lead.Play(song, Rate, start, score.Tonic + 12, 3 * score.BarSeconds / 4, LeadLevel * 0.8f);
            bar += count;
            yield return null;
        }
        // Normalised well under the limiter's knee, so the clip can skip limiting.
        yield return new AudioClip(score.Name, Normalise(FadeOut(song, 1.5f, Rate), PeakDb), 1, Rate);
    }

    /// <summary>The instruments and percussion every track shares, each sound made once.</summary>
    private sealed class Players
    {
        private readonly Dictionary<string, Instrument> leads = new();

        public Instrument Keys { get; } = Instrument.Keys();
        public Instrument Bass { get; } = Instrument.Bass();
        public float[] Kick { get; } = Halve(SoundSynth.Shape(SoundSynth.Sweep(Waveform.Sine, 110, 45, 0.25f, 1f), new Envelope(0.002f, 0.22f, 0f, 0.03f)));
        public float[] Snap { get; } = Halve(SoundSynth.Mix(
            Decay(BandNoise(0.09f, 71, 1200, 5000, 0.6f), 0.018f, 0.001f),
            Struck(0.06f, 330, [new(1f, 0.4f, 0.015f)], 1f, 0.001f)));
        public float[] Shaker { get; } = Halve(SoundSynth.Shape(BandNoise(0.07f, 72, 4500, 9000, 1f), new Envelope(0.012f, 0.03f, 0.25f, 0.02f)));

        public Instrument Lead(Func<Instrument> make)
        {
            var lead = make();
            return leads.TryGetValue(lead.Name, out var known) ? known : leads[lead.Name] = lead;
        }
    }

    /// <summary>How one track plays the shared instruments.</summary>
    private sealed class Band(TrackScore score, Players players)
    {
        private readonly Instrument keys = players.Keys;
        private readonly Instrument bass = players.Bass;

        public Instrument Lead { get; } = players.Lead(score.Lead);

        public void Bar(float[] song, float at, int degree, BarKind kind)
        {
            var beat = score.BeatSeconds;
            var chord = Chord(degree);
            var groove = score.Groove;
            var keyHits = kind == BarKind.Ending ? [new Hit(0, 4)] : groove.Keys;
            foreach (var hit in keyHits)
                for (var n = 0; n < chord.Length; n++)
                    keys.Play(song, Rate, at + hit.Beat * beat + 0.009f * n, chord[n], hit.Length * beat, KeysLevel * hit.Level);
            var root = score.Tonic - 12 + MelodyWriter.Pitch(degree);
            if (root >= score.Tonic - 5) root -= 12;
            var bassHits = kind == BarKind.Ending ? [(new Hit(0, 4), 1)] : groove.Bass;
            foreach (var (hit, interval) in bassHits)
                bass.Play(song, Rate, at + hit.Beat * beat, root + BassInterval(degree, interval), hit.Length * beat, BassLevel * hit.Level);
            if (kind != BarKind.Full) return;
            foreach (var hit in groove.Kick) AddInto(song, players.Kick, Frame(at + hit.Beat * beat), KickLevel * hit.Level);
            foreach (var hit in groove.Snap) AddInto(song, players.Snap, Frame(at + hit.Beat * beat), SnapLevel * hit.Level);
            foreach (var hit in groove.Shaker) AddInto(song, players.Shaker, Frame(at + hit.Beat * beat), ShakerLevel * hit.Level);
        }

        private static int Frame(float seconds) => (int)Math.Round(seconds * Rate);

        // Close voicing in one octave above the bass, so neighbouring chords share tones and move little.
        private int[] Chord(int degree)
        {
            var low = score.Tonic - 1;
            int[] steps = score.Sevenths ? [0, 2, 4, 6] : [0, 2, 4];
            var chord = new int[steps.Length];
            for (var i = 0; i < steps.Length; i++)
            {
                var pitch = score.Tonic + MelodyWriter.Pitch(degree + steps[i]);
                while (pitch >= low + 12) pitch -= 12;
                while (pitch < low) pitch += 12;
                chord[i] = pitch;
            }
            Array.Sort(chord);
            return chord;
        }

        private static int BassInterval(int degree, int interval) => interval switch
        {
            3 => MelodyWriter.Pitch(degree + 2) - MelodyWriter.Pitch(degree),
            5 => MelodyWriter.Pitch(degree + 4) - MelodyWriter.Pitch(degree),
            8 => 12,
            _ => 0,
        };
    }
}
