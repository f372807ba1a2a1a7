using System.Collections;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised once: an effect for each <see cref="AudioID"/>, the footsteps and the
/// playlist's music. <see cref="Shared"/> is kept for the process, so a scene change never builds it again; a
/// loading screen can build it across frames with <see cref="PrepareShared"/>.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly (AudioID Id, Func<AudioClip> Make)[] EffectMakers =
    [
        (AudioID.Pick, BoxSounds.Pick),
        (AudioID.Throw, BoxSounds.Throw),
        (AudioID.Impact, BoxSounds.Impact),
        (AudioID.Draw, BoxSounds.Draw),
        (AudioID.Flip, BoxSounds.Flip),
        (AudioID.Scanner, MoneySounds.Scanner),
        (AudioID.Beep, MoneySounds.Beep),
        (AudioID.Coin, MoneySounds.Coin),
        (AudioID.Kaching, MoneySounds.Kaching),
        (AudioID.DoorOpen, DoorSounds.DoorOpen),
        (AudioID.DoorClose, DoorSounds.DoorClose),
        (AudioID.SlidingDoor, DoorSounds.SlidingDoor),
        (AudioID.EntranceOpen, DoorSounds.EntranceOpen),
        (AudioID.EntranceClose, DoorSounds.EntranceClose),
        (AudioID.Click, InterfaceSounds.Click),
        (AudioID.TrashCan, StoreSounds.TrashCan),
        (AudioID.LevelUp, InterfaceSounds.LevelUp),
        (AudioID.Construction, StoreSounds.Construction),
        (AudioID.Bell, StoreSounds.Bell),
    ];

    private static SoundLibrary? shared;
    private static SoundLibrary? preparing;
    private static IEnumerator<bool>? preparation;

    private readonly Dictionary<AudioID, AudioClip> byId = new();

    private SoundLibrary() { }

    /// <summary>The process's library, built on first use (or finished, if a preparation is under way).</summary>
    public static SoundLibrary Shared
    {
        get
        {
            if (shared is not null) return shared;
            var steps = Preparation();
            while (steps.MoveNext()) { }
            (shared, preparing, preparation) = (preparing, null, null);
            return shared!;
        }
    }

    /// <summary>
    /// Builds <see cref="Shared"/> a piece a frame, for a step sequence of a loading screen to wait on: each frame
    /// makes one effect, the footsteps, or one section of a music track (a few milliseconds each).
    /// </summary>
    public static IEnumerator PrepareShared()
    {
        while (shared is null && Preparation().MoveNext()) yield return null;
        _ = Shared;
    }

    /// <summary>A fresh library, built now (for measuring what building costs).</summary>
    public static SoundLibrary Build()
    {
        var library = new SoundLibrary();
        foreach (var _ in library.Steps()) { }
        return library;
    }

    /// <summary>One entry for each <see cref="AudioID"/>.</summary>
    public IReadOnlyList<AudioData> Effects { get; private set; } = [];

    /// <summary>Steps on the shop floor, for picking one at random per step.</summary>
    public IReadOnlyList<AudioClip> Footsteps { get; private set; } = [];

    /// <summary>The playlist, in playing order.</summary>
    public IReadOnlyList<AudioClip> Music { get; private set; } = [];

    public AudioClip this[AudioID id] => byId[id];

    private static IEnumerator<bool> Preparation()
    {
        if (preparation is null)
        {
            preparing = new SoundLibrary();
            preparation = preparing.Steps().GetEnumerator();
        }
        return preparation;
    }

    private IEnumerable<bool> Steps()
    {
        foreach (var (id, make) in EffectMakers)
        {
            byId[id] = make();
            yield return true;
        }
        Effects = byId.Select(e => new AudioData(e.Key, e.Value)).ToArray();
        Footsteps = Sounds.Footsteps.All();
        yield return true;
        var music = new List<AudioClip>();
        foreach (var clip in MusicComposer.Render(MusicTracks.All))
        {
            if (clip is not null) music.Add(clip);
            yield return true;
        }
        Music = music;
    }
}
