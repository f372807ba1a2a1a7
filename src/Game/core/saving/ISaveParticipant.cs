namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// One saved kind of a store: it rebuilds its records into the world when a store is loaded, and writes them back at
/// every save. Participants are added to the data manager while the scene is built, before the data manager wakes.
/// </summary>
/// <remarks>
/// A kind that has no participant keeps the records it was loaded with, untouched, so a store saved by a build that
/// lacks a feature loses nothing. A record naming an ID the content does not have is left out of the world and written
/// back as it was read, with one warning.
/// </remarks>
public interface ISaveParticipant
{
    /// <summary>Which records this participant owns; one participant per kind.</summary>
    SavedKind Kind { get; }

    /// <summary>Rebuilds this kind from a loaded save. Called once per store, in <see cref="SavedKind"/> order.</summary>
    void Restore(GameData data);

    /// <summary>
    /// Writes this kind's records into <paramref name="data"/>, replacing what was there. Called at every save, in
    /// <see cref="SavedKind"/> order, before <see cref="DataManager.OnSave"/> is raised.
    /// </summary>
    void Capture(GameData data);

    /// <summary>
    /// Runs this kind's capture once with no lasting effect, into <paramref name="scratch"/> (a copy of the record with
    /// lists of its own), so the first save of a session finds its code compiled. A participant that does more than
    /// write the record (a file of its own) does only the writing part here.
    /// </summary>
    void Prime(GameData scratch) => Capture(scratch);
}
