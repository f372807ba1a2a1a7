using Quorrin.Tallybrook.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

// Looping voices for sounds placed in the world: each streams its own looping WAV copy of the clip (a stream loops
// without the gap a restarted sound would leave), with its volume and pan set every frame by its source.
public sealed partial class RaylibAudioDevice
{
    private readonly Dictionary<int, LoopVoice> loops = new();
    private int lastLoop;

    public int StartLoop(AudioClip clip, AudioGroup group)
    {
        if (Track.Load(clip) is not { } track) return 0;
        var m = track.Music;
        m.Looping = true;
        track.Music = m;
        RL.SetMusicVolume(m, 0f);
        RL.PlayMusicStream(m);
        loops[++lastLoop] = new LoopVoice(track, group);
        return lastLoop;
    }

    public void SetLoop(int voice, float volume, float pan)
    {
        if (!loops.TryGetValue(voice, out var loop)) return;
        loop.Volume = volume;
        RL.SetMusicVolume(loop.Track.Music, volume * groupGains[(int)loop.Group]);
        RL.SetMusicPan(loop.Track.Music, 0.5f + pan / 2f);
    }

    public void StopLoop(int voice)
    {
        if (!loops.Remove(voice, out var loop)) return;
        RL.StopMusicStream(loop.Track.Music);
        loop.Track.Unload();
    }

    private void UpdateLoops()
    {
        foreach (var loop in loops.Values) RL.UpdateMusicStream(loop.Track.Music);
    }

    private void ApplyLoopGains(AudioGroup group)
    {
        foreach (var loop in loops.Values)
            if (loop.Group == group) RL.SetMusicVolume(loop.Track.Music, loop.Volume * groupGains[(int)group]);
    }

    private void UnloadLoops()
    {
        foreach (var voice in loops.Keys.ToArray()) StopLoop(voice);
    }

    private sealed class LoopVoice(Track track, AudioGroup group)
    {
        public Track Track { get; } = track;
        public AudioGroup Group { get; } = group;
        public float Volume { get; set; }
    }
}
