/*
 * Tests the sound synthesizer as a chain: generators make sample arrays, Shape, Mix and Gain
 * transform them, and ToClip turns the result into a playable clip. The checks cover length, the
 * bounds on samples, the envelope's levels and the refusal of samples beyond full scale.
 */
using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_loud_layered_sound_never_exceeds_full_scale_and_lasts_as_asked(Waveform wave)
    {
        // Every layer at full scale, plus gain on top: only the mix headroom and the limiter keep it legal.
        var chord = SoundSynth.Chord(wave, [SoundSynth.Note(60), SoundSynth.Note(64), SoundSynth.Note(67)], 0.5f, 1f);
        var sweep = SoundSynth.Shape(SoundSynth.Sweep(wave, 200, 2000, 0.5f, 1f), Envelope.Pluck);
        var noise = SoundSynth.Noise(0.25f, seed: 7, amplitude: 1f);
        var mixed = SoundSynth.Gain(SoundSynth.Mix(chord, sweep, noise), 3f);

        var clip = SoundSynth.ToClip("test", mixed);

        // Half a second at 44,100 frames a second is 22,050. The noise lasts only 0.25 s, so the
        // mix takes its length from the longest layer.
        Assert.Equal(22050, clip.Frames);
        Assert.Equal(0.5f, clip.LengthSeconds, 5);
        Assert.All(clip.Samples, s => Assert.InRange(s, -0.98f, 0.98f));
    }

    [Fact]
    public void Mixing_leaves_headroom_and_the_limiter_passes_quiet_sound_unchanged()
    {
        var a = SoundSynth.Tone(Waveform.Square, 220, 0.1f, 1f);
        var b = SoundSynth.Tone(Waveform.Square, 220, 0.2f, 1f);
        var mix = SoundSynth.Mix(a, b);
        Assert.Equal(SoundSynth.FramesOf(0.2f), mix.Length);
        // The overlapping full-scale squares are in step and would add up to 2; the mix brings
        // their peak down to Headroom.
        Assert.Equal(SoundSynth.Headroom, SoundSynth.Peak(mix), 5);

        var quiet = SoundSynth.Tone(Waveform.Sine, 440, 0.1f, 0.5f);
        // The copy is made before Limit runs, so the comparison holds even if Limit works on the
        // array in place.
        Assert.Equal((float[])quiet.Clone(), SoundSynth.Limit(quiet));
    }

    [Fact]
    public void An_envelope_starts_and_ends_silent_and_holds_its_sustain()
    {
        var held = SoundSynth.Shape(SoundSynth.Tone(Waveform.Square, 100, 1f, 1f), new Envelope(0.1f, 0.1f, 0.5f, 0.2f));
        Assert.Equal(0f, held[0]);
        Assert.Equal(0f, held[^1], 3);
        // A full-scale square has samples of ±1, so their magnitude shows the envelope directly.
        // Half a second in, attack and decay are over and the release has not begun, leaving the
        // sustain of 0.5.
        Assert.Equal(0.5f, MathF.Abs(held[SoundSynth.FramesOf(0.5f)]), 3);
    }

    [Fact]
    public void A_clip_beyond_full_scale_is_refused_with_its_name()
    {
        var e = Assert.Throws<ArgumentException>(() => new AudioClip("Kaching", [0.2f, 1.5f]));
        Assert.Contains("Kaching", e.Message);
        // Samples are counted from zero: 1.5 is the second value and is reported as sample 1.
        Assert.Contains("sample 1", e.Message);
    }
}
