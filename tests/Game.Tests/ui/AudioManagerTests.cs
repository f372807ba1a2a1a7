/*
 * Tests the audio manager against a device that makes no sound but records what it was asked to
 * play. Effects are read back from the device's one-shot list, while music is followed by stepping
 * the loop a frame at a time and reading the device's clip, volume and start count. The clips are
 * short synthesised tones, so tracks end and the playlist moves on within a few simulated seconds.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class AudioManagerTests : IDisposable
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The tests tell clips apart by reference, so all three are made once and shared; their
    /// lengths decide when the playlist moves on.
    /// </summary>
    private static readonly AudioClip Click = Clip("click", 0.05f);
    private static readonly AudioClip First = Clip("first", 1f);
    private static readonly AudioClip Second = Clip("second", 2f);

    private readonly StoreHarness harness = new();
    private readonly NullAudioDevice device = new();

    /// <summary>
    /// The harness must exist first, because the recording device is attached to its loop. This
    /// also has to come before any manager plays a sound, or the device would miss it.
    /// </summary>
    public AudioManagerTests() => AudioSystem.Use(device, harness.Loop);

    public void Dispose() => harness.Dispose();

    private static AudioClip Clip(string name, float seconds) => SoundSynth.ToClip(name, SoundSynth.Tone(Waveform.Sine, 440, seconds, 0.3f));

    /// <summary>
    /// Both lists are filled before AddComponent, so the manager already has its sounds when it
    /// joins the scene.
    /// </summary>
    private static AudioManager Manager(params AudioClip[] playlist)
    {
        var manager = new AudioManager();
        manager.SFXList.Add(new AudioData(AudioID.Click, Click));
        manager.BGMPlaylist.AddRange(playlist);
        new SceneObject("Audio").AddComponent(manager);
        return manager;
    }

    /// <summary>Steps the loop and records, each frame, the clip the device plays (null when silent) and its volume.</summary>
    private List<(AudioClip? Clip, float Volume)> Record(float seconds)
    {
        var frames = new List<(AudioClip?, float)>();
        // Rounds instead of truncating, since 0.75 divided by a float sixtieth may come out just
        // under 45 and lose a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            harness.Loop.Step(Frame);
            frames.Add((device.IsMusicPlaying ? device.Music : null, device.MusicVolume));
        }
        return frames;
    }

    [Fact]
    public void Effects_play_once_on_the_effects_group_also_through_the_core_and_an_identifier_without_a_clip_plays_nothing()
    {
        var manager = Manager();

        manager.PlaySFX(AudioID.Click);
        manager.PlaySFX(AudioID.Bell);
        manager.PlaySFX((AudioID)99);
        manager.PlaySFX((AudioClip?)null);
        PlayerSounds.Play(AudioID.Click);
        PlayerSounds.Play((AudioID)99);

        // Exactly two plays are expected, one through the manager and one through PlayerSounds.
        // Bell has no entry in this manager's list, 99 has none either and the null clip is
        // ignored, so none of them leaves a trace.
        var click = new NullAudioDevice.OneShot(Click, 1f, AudioGroup.Effects);
        Assert.Equal([click, click], device.OneShots);
    }

    [Fact]
    public void Made_with_the_game_sounds_it_knows_every_effect_and_gathers_the_whole_playlist_while_the_first_track_plays()
    {
        var manager = AudioManager.Create();
        manager.PlayBGMQueue();
        var first = manager.BGMPlaylist[0];
        Record(2f);

        Assert.Equal(Enum.GetValues<AudioID>(), manager.SFXLookup.Keys.Order());
        Assert.Equal(3, manager.BGMPlaylist.Count);
        Assert.Same(first, device.Music);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_outlives_a_scene_change()
    {
        var first = Manager(First);
        var second = Manager(Second);
        harness.Loop.Scenes.LoadScene(new EmptyScene("next"));
        harness.Loop.Step(Frame);

        Assert.Same(first, AudioManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // Create hands back the living manager instead of making another.
        Assert.Same(first, AudioManager.Create());
    }

    [Fact]
    public void A_repeated_effect_identifier_keeps_its_first_clip()
    {
        // Built by hand because the Manager helper adds just one Click entry; the clash needs two
        // under the same identifier, set before the manager joins the scene.
        var manager = new AudioManager();
        manager.SFXList.Add(new AudioData(AudioID.Click, Click));
        manager.SFXList.Add(new AudioData(AudioID.Click, First));
        new SceneObject("Audio").AddComponent(manager);

        manager.PlaySFX(AudioID.Click);

        Assert.Same(Click, Assert.Single(device.OneShots).Clip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_playlist_moves_on_when_a_track_ends_wraps_round_and_a_second_start_keeps_one_playlist(bool fade)
    {
        var manager = Manager(First, Second);
        manager.PlayBGMQueue(fade);
        manager.PlayBGMQueue(fade);

        var starts = new List<AudioClip>();
        for (var i = 0; i < 900 && starts.Count < 3; i++)
        {
            harness.Loop.Step(Frame);
            // Adds at most one clip per frame, whenever the device has counted more starts than
            // are listed. Had the second PlayBGMQueue restarted the music, the count would be 2 at
            // once and First would be listed twice in a row.
            if (device.MusicStarts > starts.Count) starts.Add(device.Music!);
        }

        Assert.Equal([First, Second, First], starts);
        Assert.Equal(0, manager.CurrentBGMIndex);
        Assert.False(device.MusicLoops);
    }

    [Fact]
    public void A_fading_stop_then_a_fading_start_fades_out_for_the_fade_time_and_brings_the_first_track_in_over_another()
    {
        var manager = Manager(First, Second);
        manager.PlayBGMQueue();
        // By 3.5 seconds the queue has moved on to Second and its fade-in is over, so the fade-out
        // below begins from full volume.
        Record(3.5f);
        Assert.Same(Second, device.Music);
        Assert.Equal(1f, device.MusicVolume, 3);

        // Both calls come in the same frame. The start must wait for the fade-out instead of
        // cutting it short.
        manager.StopBGMQueue();
        manager.PlayBGMQueue();
        var fadeOut = Record(0.75f);
        var fadeIn = Record(0.75f);

        // The last of the 45 frames is left out because the clip has already changed by then: it
        // shows First at volume 0.
        Assert.All(fadeOut.SkipLast(1), f => Assert.Same(Second, f.Clip));
        Assert.True(fadeOut.Zip(fadeOut.Skip(1)).All(p => p.Second.Volume <= p.First.Volume));
        Assert.Equal(0f, fadeOut[^1].Volume, 3);
        Assert.Same(First, fadeOut[^1].Clip);
        Assert.All(fadeIn, f => Assert.Same(First, f.Clip));
        Assert.True(fadeIn.Zip(fadeIn.Skip(1)).All(p => p.Second.Volume >= p.First.Volume));
        // The middle of the fade, frame 23 of 45, should be near half volume, which rules out a
        // jump or a strongly curved fade.
        Assert.InRange(fadeIn[fadeIn.Count / 2].Volume, 0.4f, 0.6f);
        Assert.Equal(1f, fadeIn[^1].Volume, 3);
        Assert.Equal(0, manager.CurrentBGMIndex);
    }

    [Fact]
    public void After_a_finished_fading_stop_a_start_without_a_fade_is_heard_and_a_stop_without_one_is_immediate()
    {
        var manager = Manager(First, Second);
        manager.PlayBGMQueue();
        Record(3.5f);
        manager.StopBGMQueue();
        // Slightly longer than the 0.75 seconds of the fade, so the stop has finished and the clip
        // has been let go.
        Record(0.8f);
        Assert.False(device.IsMusicPlaying);
        Assert.Null(manager.BGMPlayer!.Clip);

        // No step follows, so the track must start within the call itself. The volume must be back
        // at 1, because the finished fade left it at 0.
        manager.PlayBGMQueue(fade: false);
        Assert.Same(First, device.Music);
        Assert.Equal(1f, device.MusicVolume);

        manager.StopBGMQueue(fade: false);
        Assert.False(device.IsMusicPlaying);
        Assert.False(manager.IsPlayingQueue);
    }

    [Fact]
    public void An_empty_playlist_never_starts()
    {
        var manager = Manager();
        manager.PlayBGMQueue();
        Record(1f);

        Assert.False(manager.IsPlayingQueue);
        Assert.Equal(0, device.MusicStarts);
    }
}
