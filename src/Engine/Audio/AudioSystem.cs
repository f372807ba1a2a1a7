using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// The game's sound: overlapping one-shot effects, one music source, and the mixer whose group levels scale them.
/// One per loop (<see cref="Use"/>); it keeps working, silently, on a <see cref="NullAudioDevice"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private IAudioDevice device;
    private float masterVolume = 1f;

    public AudioSystem(IAudioDevice device)
    {
        this.device = device;
        Mixer = new AudioMixer();
        Music = new MusicSource(() => this.device);
        Mixer.Music.Changed += OnGroupChanged;
        Mixer.Effects.Changed += OnGroupChanged;
    }

    /// <summary>The current loop's audio system.</summary>
    /// <exception cref="InvalidOperationException">When none was composed.</exception>
    public static AudioSystem Current =>
        GameLoop.Current.GetSystem<AudioSystem>() ?? throw new InvalidOperationException("There is no audio system: compose one with AudioSystem.Use(device) (a NullAudioDevice for a silent run).");

    /// <summary>Gives the loop (the current one by default) an audio system on this device, or moves its system onto it.</summary>
    public static AudioSystem Use(IAudioDevice device, GameLoop? loop = null)
    {
        loop ??= GameLoop.Current;
        if (loop.GetSystem<AudioSystem>() is { } existing)
        {
            existing.SwitchTo(device);
            return existing;
        }
        return loop.AddSystem(new AudioSystem(device));
    }

    public IAudioDevice Device => device;
    public AudioMixer Mixer { get; }
    public MusicSource Music { get; }

    /// <summary>0..1 over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            device.SetMasterGain(masterVolume);
        }
    }

    /// <summary>Plays a clip once, overlapping other sounds; a null clip or a volume of 0 plays nothing.</summary>
    /// <param name="volume">0..1, under the group's level.</param>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, AudioGroup group = AudioGroup.Effects)
    {
        if (clip is null || clip.Frames == 0) return;
        if (!(volume > 0f))
        {
            if (float.IsNaN(volume)) DevLog.Warning($"A one-shot of {clip.Name} was asked for with a volume of NaN; it was not played.");
            return;
        }
        device.PlayOneShot(clip, MathF.Min(volume, 1f), group);
    }

    /// <summary>Starts a looping voice for a positional sound; 0 (nothing heard) for a null or empty clip.</summary>
    public int StartLoop(AudioClip? clip, AudioGroup group) => clip is null || clip.Frames == 0 ? 0 : device.StartLoop(clip, group);

    public void SetLoop(int voice, float volume, float pan)
    {
        if (voice != 0) device.SetLoop(voice, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f), float.IsNaN(pan) ? 0f : Math.Clamp(pan, -1f, 1f));
    }

    public void StopLoop(int voice)
    {
        if (voice != 0) device.StopLoop(voice);
    }

    void IFrameSystem.PollInput()
    {
        device.Update(GameLoop.HasCurrent ? GameLoop.Current.Clock.UnscaledDeltaTime : 0f);
        Music.Advance();
    }

    private void OnGroupChanged(MixerGroup group) => device.SetGroupGain(group.Group, group.Gain);

    private void SwitchTo(IAudioDevice next)
    {
        if (next == device) return;
        Music.Stop();
        device.Dispose();
        device = next;
        device.SetMasterGain(masterVolume);
        device.SetGroupGain(AudioGroup.Music, Mixer.Music.Gain);
        device.SetGroupGain(AudioGroup.Effects, Mixer.Effects.Gain);
    }

    public void Dispose()
    {
        Music.Stop();
        device.Dispose();
    }
}
