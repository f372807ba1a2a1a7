namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// A device that plays nothing and remembers what it was asked to play: for tests, <c>--headless</c> runs and
/// machines without a sound device. Music keeps time as if it were heard, so a playlist still moves on when a
/// track ends.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<OneShot> oneShots = new();
    private readonly float[] groupGains = [1f, 1f];

    public bool IsAudible => false;

    /// <summary>Every one-shot asked for, oldest first.</summary>
    public IReadOnlyList<OneShot> OneShots => oneShots;

    public int OneShotCount => oneShots.Count;

    /// <summary>How many times music was started.</summary>
    public int MusicStarts { get; private set; }

    public AudioClip? Music { get; private set; }
    public bool MusicLoops { get; private set; }
    public float MusicVolume { get; private set; }
    public float MasterGain { get; private set; } = 1f;
    public bool IsMusicPlaying { get; private set; }
    public float MusicTime { get; private set; }

    public float GroupGain(AudioGroup group) => groupGains[(int)group];

    /// <summary>How many one-shots of this clip were asked for.</summary>
    public int CountOf(AudioClip clip) => oneShots.Count(s => s.Clip == clip);

    public void PlayOneShot(AudioClip clip, float volume, AudioGroup group) => oneShots.Add(new OneShot(clip, volume, group));

    public void SetGroupGain(AudioGroup group, float gain) => groupGains[(int)group] = gain;
    public void SetMasterGain(float gain) => MasterGain = gain;

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        (Music, MusicLoops, MusicVolume, MusicTime, IsMusicPlaying) = (clip, loop, volume, 0f, true);
        MusicStarts++;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic() => (IsMusicPlaying, MusicTime) = (false, 0f);

    public void Update(float realDeltaSeconds)
    {
        if (!IsMusicPlaying || Music is null) return;
        MusicTime += realDeltaSeconds;
        var length = Music.LengthSeconds;
        if (MusicTime < length) return;
        if (MusicLoops && length > 0) MusicTime %= length;
        else StopMusic();
    }

    private readonly Dictionary<int, Loop> loops = new();
    private int lastLoop;

    /// <summary>The looping voices playing now, by handle.</summary>
    public IReadOnlyDictionary<int, Loop> Loops => loops;

    public int StartLoop(AudioClip clip, AudioGroup group)
    {
        loops[++lastLoop] = new Loop(clip, group, 0f, 0f);
        return lastLoop;
    }

    public void SetLoop(int voice, float volume, float pan)
    {
        if (loops.TryGetValue(voice, out var loop)) loops[voice] = loop with { Volume = volume, Pan = pan };
    }

    public void StopLoop(int voice) => loops.Remove(voice);

    public void ClearRecord() => oneShots.Clear();

    public void Dispose() { }

    public readonly record struct OneShot(AudioClip Clip, float Volume, AudioGroup Group);

    public readonly record struct Loop(AudioClip Clip, AudioGroup Group, float Volume, float Pan);
}
