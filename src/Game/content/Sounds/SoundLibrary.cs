using Quorrin.Tallybrook.Core;
using System.Collections;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised once: an effect for each <see cref="AudioID"/>, the footsteps, a car's engine and the
/// playlist's music. The shared library is kept for the process, so a scene change never builds it again; it can be
/// built at once (<see cref="Shared"/>), across frames (<see cref="PrepareShared"/>), or up to its first track
/// (<see cref="Playable"/>) with the rest made while that plays.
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

    private readonly AudioClip[] byId = new AudioClip[EffectMakers.Length];
    private readonly List<AudioClip> music = new();

    private SoundLibrary() { }

    /// <summary>The process's library, complete: built now if it is not yet (or finished, if a preparation is under way).</summary>
    public static SoundLibrary Shared
    {
        get
        {
            while (StepShared()) { }
            return shared!;
        }
    }

    /// <summary>
    /// The process's library as soon as it can be played: every effect, the footsteps and the first music track,
    /// built now if need be. The other tracks join <see cref="Music"/> as <see cref="PrepareShared"/> (or
    /// <see cref="Shared"/>) makes them; the first track lasts long enough for that to happen a piece a frame.
    /// </summary>
    public static SoundLibrary Playable
    {
        get
        {
            while ((shared ?? preparing)?.Music.Count is not > 0 && StepShared()) { }
            return (shared ?? preparing)!;
        }
    }

    /// <summary>
    /// Builds <see cref="Shared"/> a piece a frame, for a step sequence to wait on (a loading screen, or the audio
    /// manager finishing the music): each frame makes one effect, the footsteps, or one section of a music track, a
    /// few milliseconds each.
    /// </summary>
    public static IEnumerator PrepareShared()
    {
        while (StepShared()) yield return null;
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

    /// <summary>A car's engine, looping, for the street's traffic.</summary>
    public AudioClip? CarEngine { get; private set; }

    /// <summary>The playlist, in playing order; a library still being prepared lists the tracks made so far.</summary>
    public IReadOnlyList<AudioClip> Music => music;

    /// <exception cref="ArgumentOutOfRangeException">For a value that is no <see cref="AudioID"/>.</exception>
    public AudioClip this[AudioID id] =>
        Enum.IsDefined(id) ? byId[(int)id] : throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such sound effect.");

    // One step of the shared library's build; false once it is complete.
    private static bool StepShared()
    {
        if (shared is not null) return false;
        if (preparation is null)
        {
            preparing = new SoundLibrary();
            preparation = preparing.Steps().GetEnumerator();
        }
        if (preparation.MoveNext()) return true;
        (shared, preparing, preparation) = (preparing, null, null);
        return false;
    }

    private IEnumerable<bool> Steps()
    {
        foreach (var (id, make) in EffectMakers)
        {
            byId[(int)id] = make();
            yield return true;
        }
        var effects = new AudioData[EffectMakers.Length];
        for (var i = 0; i < effects.Length; i++) effects[i] = new AudioData(EffectMakers[i].Id, byId[(int)EffectMakers[i].Id]);
        Effects = effects;
        Footsteps = Sounds.Footsteps.All();
        CarEngine = StreetSounds.CarEngine();
        yield return true;
        foreach (var clip in MusicComposer.Render(MusicTracks.All))
        {
            if (clip is not null) music.Add(clip);
            yield return true;
        }
    }
}
