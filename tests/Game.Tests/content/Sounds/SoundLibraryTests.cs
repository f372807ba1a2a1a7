/*
 * Holds the shared sound library to limits on loudness, length and clean endings, and checks the
 * melody writer against its chords. The clip tests only read the one shared library, so their
 * order does not matter. The melody test calls the writer directly with a fixed seed and chord
 * list.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Content.Sounds;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Content.Sounds;

public sealed class SoundLibraryTests
{
    private static readonly SoundLibrary Library = SoundLibrary.Shared;

    private static float PeakDb(AudioClip clip) => Decibels.FromGain(SoundSynth.Peak(clip.Samples));

    [Fact]
    public void Every_effect_has_one_short_clip_peaking_with_the_others()
    {
        Assert.Equal(Enum.GetValues<AudioID>(), Library.Effects.Select(e => e.Id).Order());
        Assert.All(Library.Effects.Select(e => e.Clip).Concat(Library.Footsteps), clip =>
        {
            Assert.InRange(PeakDb(clip), -3.2f, -1f);
            Assert.InRange(clip.LengthSeconds, 0.03f, 1.5f);
            // Compared to two decimals: a clip that ends away from zero would be heard as a click.
            Assert.Equal(0f, clip.Samples[^1], 2);
        });
        Assert.InRange(Library[AudioID.Click].LengthSeconds, 0.01f, 0.08f);
        Assert.True(Library.Footsteps.Count >= 4);
    }

    [Fact]
    public void The_music_is_three_distinct_tracks_of_one_to_two_minutes_under_the_effects_and_ending_in_silence()
    {
        Assert.Equal(3, Library.Music.Count);
        Assert.Equal(3, Library.Music.Select(m => m.Name).Distinct().Count());
        // The tonic is reduced to its pitch class, so two tracks an octave apart at the same tempo
        // would count as the same.
        Assert.Equal(3, MusicTracks.All.Select(t => (t.Tonic % 12, t.Bpm)).Distinct().Count());
        Assert.All(Library.Music, track =>
        {
            Assert.InRange(track.LengthSeconds, 60f, 120f);
            Assert.InRange(PeakDb(track), -6f, -3f);
            Assert.Equal(0f, track.Samples[^1], 3);
        });
    }

    [Fact]
    public void The_tunes_are_written_the_same_way_every_time_and_stay_on_the_chords_strong_beats()
    {
        int[] chords = [0, 5, 3, 4, 0, 5, 1, 4];
        var tune = MelodyWriter.Write(chords, 65, 42, calm: false);

        Assert.Equal(tune, MelodyWriter.Write(chords, 65, 42, calm: false));
        // The last note is checked here against the key's tonic, which is why the loop below
        // leaves it out.
        Assert.Equal(65 % 12, tune[^1].Pitch % 12);
        foreach (var note in tune.Where(n => n.Beat % 2 == 0).SkipLast(1))
        {
            // Each chord lasts four beats, so a note on beat 6 falls in chord 6 / 4 = 1, which is
            // degree 5.
            var degree = chords[(int)(note.Beat / 4)];
            int[] tones = [0, 2, 4];
            // Steps 0, 2 and 4 above the degree form the triad. Taking everything modulo 12 lets
            // the tune use a chord tone in whichever octave it likes.
            var chordPitches = tones.Select(t => (65 + MelodyWriter.Pitch(degree + t)) % 12);
            Assert.Contains(note.Pitch % 12, chordPitches);
        }
    }
}
