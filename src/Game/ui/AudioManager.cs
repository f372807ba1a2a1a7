using System.Collections;
using Quorrin.Tallybrook.Content.Sounds;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The game's sound service: effects by <see cref="AudioID"/> on the mixer's SFX group, and a background playlist on
/// the BGM group that fades between tracks. One per process: it outlives scene changes, and a second one removes
/// itself as it is created. Fill <see cref="SFXList"/> and <see cref="BGMPlaylist"/> before adding it to an object
/// (or use <see cref="Create"/>): the lookup is built when it wakes.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    private static AudioManager? instance;
    private readonly Dictionary<AudioID, AudioData> sfxLookup = new();
    private GameLoop? loop;
    private AudioSystem? audio;

    /// <summary>The live service of the current loop; null before one is created.</summary>
    public static AudioManager? Instance =>
        instance is { IsDestroyed: false, loop: { } owner } && GameLoop.HasCurrent && owner == GameLoop.Current ? instance : null;

    /// <summary>Seconds each fade of the music takes, down or up.</summary>
    public float FadeDuration { get; init; } = 0.75f;

    /// <summary>The effects this service knows; each identifier at most once (later repeats are left out with a warning).</summary>
    public List<AudioData> SFXList { get; } = new();

    /// <summary>The music tracks, played in order and round again.</summary>
    public List<AudioClip> BGMPlaylist { get; } = new();

    public IReadOnlyDictionary<AudioID, AudioData> SFXLookup => sfxLookup;
    private readonly HashSet<AudioID> warnedMissing = new();

    /// <summary>The music voice; null on a duplicate that is removing itself.</summary>
    public MusicSource? BGMPlayer => audio?.Music;

    /// <summary>
    /// Adds the service to the current scene in one call and returns the live instance (the one that already existed,
    /// if any). Without a <paramref name="library"/> it takes the shared one as soon as it is playable and adds the
    /// remaining music tracks to the playlist as they are made, a piece a frame.
    /// </summary>
    public static AudioManager Create(SoundLibrary? library = null)
    {
        if (Instance is { } existing) return existing;
        var sounds = library ?? SoundLibrary.Playable;
        var manager = new AudioManager();
        manager.SFXList.AddRange(sounds.Effects);
        manager.BGMPlaylist.AddRange(sounds.Music);
        new SceneObject("Audio Manager").AddComponent(manager);
        if (library is null) manager.StartSequence(manager.TakeMusicAsItIsMade(sounds, manager.BGMPlaylist.Count));
        return manager;
    }

    /// <summary>Plays the effect registered for <paramref name="id"/> once, over whatever else plays; an identifier without a clip plays nothing.</summary>
    public void PlaySFX(AudioID id)
    {
        if (sfxLookup.TryGetValue(id, out var data)) PlaySFX(data.Clip);
    }

    /// <summary>Plays a clip once on the effects group; a null or empty clip plays nothing.</summary>
    public void PlaySFX(AudioClip? clip) => audio?.PlayOneShot(clip, 1f, AudioGroup.Effects);

    private IEnumerator TakeMusicAsItIsMade(SoundLibrary library, int taken)
    {
        var making = SoundLibrary.PrepareShared();
        bool more;
        do
        {
            more = making.MoveNext();
            for (; taken < library.Music.Count; taken++) BGMPlaylist.Add(library.Music[taken]);
            if (more) yield return null;
        }
        while (more);
    }

    private void HandlePlayerSound(AudioID sound)
    {
        if (Instance != this) return;
        if (sfxLookup.ContainsKey(sound)) PlaySFX(sound);
        else if (warnedMissing.Add(sound)) DevLog.Warning($"The sound effect {sound} has no clip; it plays nothing.");
    }

    protected override void Awake()
    {
        if (Instance is { } existing && existing != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        loop = GameLoop.Current;
        SceneObject.DontDestroyOnLoad(SceneObject);
        audio = loop.GetSystem<AudioSystem>();
        if (audio is null)
        {
            DevLog.Warning("The audio manager found no audio system; it plays through a silent device.");
            audio = AudioSystem.Use(new NullAudioDevice(), loop);
        }
        originalBGMVolume = audio.Music.Volume;
        PlayerSounds.OnPlay += HandlePlayerSound;
        foreach (var data in SFXList)
            if (!sfxLookup.TryAdd(data.Id, data))
                DevLog.Warning($"The sound effect {data.Id} is listed twice; {data.Clip.Name} is left out and {sfxLookup[data.Id].Clip.Name} plays.");
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        PlayerSounds.OnPlay -= HandlePlayerSound;
        if (isPlayingQueue) audio?.Music.Stop();
        instance = null;
    }
}
