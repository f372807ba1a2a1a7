namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// The one music voice: a clip that plays, loops or ends, with its own volume under the music group's level.
/// <see cref="Ended"/> lets the game queue the next track.
/// </summary>
public sealed class MusicSource
{
    private readonly Func<IAudioDevice> device;
    private float volume = 1f;
    private bool playing;

    internal MusicSource(Func<IAudioDevice> device) => this.device = device;

    /// <summary>The clip that plays or would play on <see cref="Play()"/>; setting it stops the music.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>Whether <see cref="Play()"/> loops the clip; true by default.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>0..1, applied at once, also to the music already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            device().SetMusicVolume(volume);
        }
    }

    /// <summary>True from <see cref="Play()"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsPlaying => playing;

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Time => playing ? device().MusicTime : 0f;

    /// <summary>Raised in the frame's input step when a clip that does not loop has played to its end; not on <see cref="Stop"/>.</summary>
    public event Action<AudioClip>? Ended;

    /// <summary>Starts <paramref name="clip"/> from its beginning.</summary>
    public void Play(AudioClip clip, bool loop = true)
    {
        Clip = clip;
        Loop = loop;
        Play();
    }

    /// <summary>Starts the current clip from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null) return;
        device().PlayMusic(Clip, Loop, volume);
        playing = true;
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        device().StopMusic();
    }

    internal void Advance()
    {
        if (!playing || device().IsMusicPlaying) return;
        playing = false;
        if (Clip is { } ended) Ended?.Invoke(ended);
    }
}
