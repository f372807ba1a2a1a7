/*
 * Exercises the audio system on a NullAudioDevice, which records what reaches it, so no sound
 * hardware is involved. The constructor ties the system to the device and to a loop; running that
 * loop is what moves the music's time on and brings a track to its end. Tests act on the system
 * and then read the device's counts, clips and gains.
 */
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    /// <summary>
    /// The lengths matter to the timings below: the beep lasts 0.2 s and the track 0.5 s.
    /// </summary>
    private static readonly AudioClip Beep = SoundSynth.ToClip("beep", SoundSynth.Tone(Waveform.Sine, 880, 0.2f));
    private static readonly AudioClip Track = SoundSynth.ToClip("track", SoundSynth.Tone(Waveform.Triangle, 220, 0.5f));

    private readonly GameLoop loop = new(1) { RethrowExceptions = true };
    private readonly NullAudioDevice device = new();
    private readonly AudioSystem audio;

    public AudioSystemTests() => audio = AudioSystem.Use(device, loop);

    [Fact]
    public void One_shots_overlap_and_are_counted_while_empty_or_silent_ones_are_skipped()
    {
        audio.PlayOneShot(Beep);
        audio.PlayOneShot(Beep, 0.5f);
        audio.PlayOneShot(Track, 2f, AudioGroup.Music);
        audio.PlayOneShot(null);
        audio.PlayOneShot(Beep, 0f);

        // Five calls leave three sounds: the null clip and the one at volume 0 never reach the
        // device. The volume of 2 arrives as 1.
        Assert.Equal(3, device.OneShotCount);
        Assert.Equal(2, device.CountOf(Beep));
        Assert.Equal(new NullAudioDevice.OneShot(Track, 1f, AudioGroup.Music), device.OneShots[2]);
    }

    [Fact]
    public void A_track_that_does_not_loop_ends_once_after_its_length_so_the_next_can_be_queued()
    {
        var ended = new List<AudioClip>();
        audio.Music.Ended += clip =>
        {
            ended.Add(clip);
            // Starts the next track from inside the end handler, after the first end only; without
            // that condition the beep would queue itself again whenever it ended.
            if (ended.Count == 1) audio.Music.Play(Beep, loop: false);
        };

        audio.Music.Play(Track, loop: false);
        // 0.45 s stops just short of the 0.5 s track. The next 0.1 s passes its end, and a further
        // 0.3 s outlasts the 0.2 s beep.
        loop.RunFor(0.45f);
        Assert.True(audio.Music.IsPlaying);
        Assert.InRange(audio.Music.Time, 0.4f, 0.5f);

        loop.RunFor(0.1f);
        Assert.Equal([Track], ended);
        Assert.True(audio.Music.IsPlaying);
        Assert.Same(Beep, device.Music);

        loop.RunFor(0.3f);
        Assert.Equal([Track, Beep], ended);
        Assert.False(audio.Music.IsPlaying);
        Assert.Equal(2, device.MusicStarts);
    }

    [Fact]
    public void A_looping_track_plays_on_and_stopping_raises_no_end()
    {
        var ended = 0;
        audio.Music.Ended += _ => ended++;
        audio.Music.Play(Track);
        // Looping is the default for Play. After 1.2 s of a 0.5 s track the time has wrapped twice
        // and stands near 0.2.
        loop.RunFor(1.2f);
        Assert.True(audio.Music.IsPlaying);
        Assert.InRange(audio.Music.Time, 0f, 0.5f);

        audio.Music.Stop();
        loop.RunFor(0.1f);
        Assert.False(audio.Music.IsPlaying);
        Assert.False(device.IsMusicPlaying);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Music_volume_and_master_volume_are_clamped_and_reach_the_device()
    {
        audio.Music.Play(Track);
        audio.Music.Volume = 1.5f;
        Assert.Equal(1f, device.MusicVolume);
        audio.Music.Volume = 0.25f;
        Assert.Equal(0.25f, device.MusicVolume);
        audio.MasterVolume = -1f;
        Assert.Equal(0f, device.MasterGain);
    }

    [Fact]
    public void Moving_to_another_device_carries_the_levels_over()
    {
        audio.Mixer.Music.Decibels = -20f;
        var next = new NullAudioDevice();
        Assert.Same(audio, AudioSystem.Use(next, loop));
        // -20 dB is a gain of 10^(-20/20) = 0.1. The new device receives it without the level
        // being set again.
        Assert.Equal(0.1f, next.GroupGain(AudioGroup.Music), 4);
        // Switching devices keeps the same AudioSystem, so references already held to it remain
        // valid.
        Assert.Same(audio, AudioSystem.Current);
    }
}
