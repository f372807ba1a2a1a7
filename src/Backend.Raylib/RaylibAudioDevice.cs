using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// The speakers, through raylib's audio device. A clip becomes a sound on its first one-shot, with up to
/// <see cref="VoicesPerClip"/> voices (the sound and aliases sharing its samples) so the same effect can overlap
/// itself; past that the voice started longest ago is cut. Music streams from a WAV copy of its clip.
/// Open it with <see cref="Open"/>, which falls back to the silent device where no sound device exists.
/// </summary>
public sealed partial class RaylibAudioDevice : IAudioDevice
{
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, ClipVoices?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly float[] groupGains = [1f, 1f];
    private bool disposed;

    private RaylibAudioDevice() { }

    public bool IsAudible => true;

    /// <summary>
    /// Opens the system's sound device. Where there is none (no sound hardware, a container, a server), it logs one
    /// warning and returns a <see cref="NullAudioDevice"/>, so the game runs on in silence.
    /// </summary>
    public static IAudioDevice Open()
    {
        AlsaMessages.Silence();
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        DevLog.Warning("No sound device could be opened; the game runs without sound.");
        return new NullAudioDevice();
    }

    public void PlayOneShot(AudioClip clip, float volume, AudioGroup group)
    {
        var voices = VoicesOf(clip);
        if (voices is null) return;
        var voice = voices.Next();
        voice.Volume = volume;
        voice.Group = group;
        RL.SetSoundVolume(voice.Sound, volume * groupGains[(int)group]);
        RL.PlaySound(voice.Sound);
    }

    public void SetGroupGain(AudioGroup group, float gain)
    {
        groupGains[(int)group] = gain;
        foreach (var voices in clips.Values)
            foreach (var v in voices?.All ?? [])
                if (v.Group == group && RL.IsSoundPlaying(v.Sound)) RL.SetSoundVolume(v.Sound, v.Volume * gain);
        if (group == AudioGroup.Music) ApplyMusicVolume();
        ApplyLoopGains(group);
    }

    public void SetMasterGain(float gain) => RL.SetMasterVolume(gain);

    public void Update(float realDeltaSeconds)
    {
        if (music is { } m) RL.UpdateMusicStream(m.Music);
        UpdateLoops();
    }

    private ClipVoices? VoicesOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var voices)) return voices;
        var sound = RaylibAudioPcm.LoadSound(clip);
        if (!RL.IsSoundValid(sound))
        {
            DevLog.Warning($"The sound device refused the clip {clip.Name}; it will not be heard.");
            clips[clip] = null; // refused once, not asked again
            return null;
        }
        return clips[clip] = new ClipVoices(sound);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        StopMusic();
        UnloadMusic();
        UnloadLoops();
        foreach (var voices in clips.Values) voices?.Unload();
        clips.Clear();
        RL.CloseAudioDevice();
    }

    private sealed class Voice(Sound sound)
    {
        public Sound Sound { get; } = sound;
        public float Volume { get; set; }
        public AudioGroup Group { get; set; }
    }

    private sealed class ClipVoices(Sound sound)
    {
        private readonly List<Voice> voices = [new Voice(sound)];
        private int oldest;

        public IReadOnlyList<Voice> All => voices;

        /// <summary>A silent voice, a new alias while there is room, or else the voice started longest ago.</summary>
        public Voice Next()
        {
            foreach (var v in voices)
                if (!RL.IsSoundPlaying(v.Sound)) return v;
            if (voices.Count < VoicesPerClip)
            {
                var alias = new Voice(RL.LoadSoundAlias(voices[0].Sound));
                voices.Add(alias);
                return alias;
            }
            var cut = voices[oldest];
            oldest = (oldest + 1) % voices.Count;
            RL.StopSound(cut.Sound);
            return cut;
        }

        public void Unload()
        {
            for (var i = voices.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(voices[i].Sound);
            RL.UnloadSound(voices[0].Sound);
        }
    }
}
