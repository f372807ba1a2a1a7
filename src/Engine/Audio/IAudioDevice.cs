namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// Where sound goes: the backend's speakers or the silent <see cref="NullAudioDevice"/>. <see cref="AudioSystem"/> is
/// its only caller. Gains are linear (0 silent, 1 as made); the device multiplies a sound's own volume by its
/// group's gain and the master gain, and applies a changed group gain to sounds already playing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that plays nothing.</summary>
    bool IsAudible { get; }

    /// <summary>Plays a clip once, overlapping whatever else is playing.</summary>
    void PlayOneShot(AudioClip clip, float volume, AudioGroup group);

    void SetGroupGain(AudioGroup group, float gain);
    void SetMasterGain(float gain);

    /// <summary>Starts the clip from its beginning on the single music voice (music group), replacing what it played.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);

    void SetMusicVolume(float volume);
    void StopMusic();

    /// <summary>False once a clip that does not loop has played to its end, or after <see cref="StopMusic"/>.</summary>
    bool IsMusicPlaying { get; }

    /// <summary>Seconds into the current music clip.</summary>
    float MusicTime { get; }

    /// <summary>
    /// Starts <paramref name="clip"/> looping on a voice of its own, silent until <see cref="SetLoop"/> gives it a
    /// volume; returns the voice's handle (never 0), or 0 when nothing will be heard.
    /// </summary>
    int StartLoop(AudioClip clip, AudioGroup group);

    /// <summary>A looping voice's volume (0..1, under its group's level) and pan (−1 left, 0 centre, 1 right).</summary>
    void SetLoop(int voice, float volume, float pan);

    /// <summary>Stops a looping voice and frees it; an unknown handle (or 0) is ignored.</summary>
    void StopLoop(int voice);

    /// <summary>Called once a frame with the real time since the last call (streaming, end detection).</summary>
    void Update(float realDeltaSeconds);
}
