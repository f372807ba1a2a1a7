/*
 * Streams one music clip at a time from a WAV copy held in native memory. PlayMusic reuses the
 * loaded Track when the same clip is asked for again, otherwise it unloads the old one and loads
 * the new. Loudness is the track's own volume times the music group's gain. The device's Update
 * must keep feeding the stream while it plays, and the looping voices load their clips through
 * Track too.
 */
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

public sealed partial class RaylibAudioDevice
{
    private Track? music;
    /// <summary>
    /// Clips that failed to load, by reference, so each is converted and warned about once.
    /// </summary>
    private readonly HashSet<AudioClip> refusedMusic = new(ReferenceEqualityComparer.Instance);
    private float musicVolume = 1f;

    public bool IsMusicPlaying => music is { } m && RL.IsMusicStreamPlaying(m.Music);

    public float MusicTime => music is { } m ? RL.GetMusicTimePlayed(m.Music) : 0f;

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (music?.Clip != clip)
        {
            // Unloading comes before the refusal check, so asking for a refused clip still ends
            // the previous music.
            UnloadMusic();
            if (refusedMusic.Contains(clip)) return;
            music = Track.Load(clip);
            if (music is null)
            {
                refusedMusic.Add(clip);
                return;
            }
        }
        // Music is a struct: the loop flag is set on a copy, which must be stored back.
        var m = music!.Music;
        m.Looping = loop;
        music.Music = m;
        musicVolume = volume;
        // Stopping rewinds, so playing the same clip again starts it from the beginning.
        RL.StopMusicStream(m);
        ApplyMusicVolume();
        RL.PlayMusicStream(m);
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        ApplyMusicVolume();
    }

    public void StopMusic()
    {
        if (music is { } m) RL.StopMusicStream(m.Music);
    }

    private void ApplyMusicVolume()
    {
        if (music is { } m) RL.SetMusicVolume(m.Music, musicVolume * groupGains[(int)AudioGroup.Music]);
    }

    // One track is kept loaded: the playlist plays one at a time, and a long clip's WAV copy is large.
    private void UnloadMusic()
    {
        music?.Unload();
        music = null;
    }

    private sealed unsafe class Track
    {
        private readonly IntPtr wav;

        private Track(AudioClip clip, Music music, IntPtr wav) => (Clip, Music, this.wav) = (clip, music, wav);

        public AudioClip Clip { get; }
        public Music Music { get; set; }

        public static Track? Load(AudioClip clip)
        {
            var (data, size) = RaylibAudioPcm.WriteWav(clip);
            var type = ".wav\0"u8;
            Music stream;
            fixed (byte* t = type) stream = RL.LoadMusicStreamFromMemory((sbyte*)t, (byte*)data, size);
            if (RL.IsMusicValid(stream)) return new Track(clip, stream, data);
            NativeMemory.Free((void*)data);
            DevLog.Warning($"The sound device refused the music {clip.Name}; it will not be heard.");
            return null;
        }

        public void Unload()
        {
            // The stream reads from the WAV memory, so it must go first.
            RL.UnloadMusicStream(Music);
            NativeMemory.Free((void*)wav);
        }
    }
}
