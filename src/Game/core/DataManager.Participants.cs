using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

// Who saves what. The store is rebuilt and saved kind by kind, in SavedKind order; the scene adds the participants
// while it is built, so all of them are there when the data manager wakes and loads.
public sealed partial class DataManager
{
    private readonly SortedDictionary<SavedKind, ISaveParticipant> participants = new();

    /// <summary>Adds the participant of one saved kind. Only while the scene is built: a later one would miss the load.</summary>
    public void AddSaveParticipant(ISaveParticipant participant)
    {
        if (IsLoaded)
        {
            DevLog.Error($"The save participant for {participant.Kind} came after the store was loaded; it is not used.");
            return;
        }
        if (!participants.TryAdd(participant.Kind, participant))
            DevLog.Error($"A second save participant for {participant.Kind} was offered; the first one stays.");
    }
}
