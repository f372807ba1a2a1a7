using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised once: an effect for each <see cref="AudioID"/>, the footsteps and the
/// playlist's music. <see cref="Shared"/> builds it on first use and keeps it for the process, so a scene change
/// never builds it again.
/// </summary>
public sealed class SoundLibrary
{
    private static SoundLibrary? shared;
    private readonly Dictionary<AudioID, AudioClip> byId;

    private SoundLibrary()
    {
        byId = new Dictionary<AudioID, AudioClip>
        {
            [AudioID.Pick] = BoxSounds.Pick(),
            [AudioID.Throw] = BoxSounds.Throw(),
            [AudioID.Impact] = BoxSounds.Impact(),
            [AudioID.Draw] = BoxSounds.Draw(),
            [AudioID.Flip] = BoxSounds.Flip(),
            [AudioID.Scanner] = MoneySounds.Scanner(),
            [AudioID.Beep] = MoneySounds.Beep(),
            [AudioID.Coin] = MoneySounds.Coin(),
            [AudioID.Kaching] = MoneySounds.Kaching(),
            [AudioID.DoorOpen] = DoorSounds.DoorOpen(),
            [AudioID.DoorClose] = DoorSounds.DoorClose(),
            [AudioID.SlidingDoor] = DoorSounds.SlidingDoor(),
            [AudioID.EntranceOpen] = DoorSounds.EntranceOpen(),
            [AudioID.EntranceClose] = DoorSounds.EntranceClose(),
            [AudioID.Click] = InterfaceSounds.Click(),
            [AudioID.TrashCan] = StoreSounds.TrashCan(),
            [AudioID.LevelUp] = InterfaceSounds.LevelUp(),
            [AudioID.Construction] = StoreSounds.Construction(),
            [AudioID.Bell] = StoreSounds.Bell(),
        };
        Effects = byId.Select(e => new AudioData(e.Key, e.Value)).ToArray();
        Footsteps = Sounds.Footsteps.All();
        Music = MusicComposer.RenderAll(MusicTracks.All);
    }

    /// <summary>The process's library, built on first use.</summary>
    public static SoundLibrary Shared => shared ??= new SoundLibrary();

    /// <summary>A fresh library, built now (for measuring what building costs).</summary>
    public static SoundLibrary Build() => new();

    /// <summary>One entry for each <see cref="AudioID"/>.</summary>
    public IReadOnlyList<AudioData> Effects { get; }

    /// <summary>Steps on the shop floor, for picking one at random per step.</summary>
    public IReadOnlyList<AudioClip> Footsteps { get; }

    /// <summary>The playlist, in playing order.</summary>
    public IReadOnlyList<AudioClip> Music { get; }

    public AudioClip this[AudioID id] => byId[id];
}
