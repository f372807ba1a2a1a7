using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

// Rebuilding a loaded store, kind by kind in SavedKind order: furniture, loose boxes, furniture boxes, the refunds,
// messes, racks, staff, the clock, the store title. Each kind is rebuilt by its participant; a kind this store has
// no participant for keeps its records as they were read, and they are written back unchanged at every save.
public sealed partial class DataManager
{
    private void RebuildWorld()
    {
        List<SavedKind>? kept = null;
        foreach (var kind in Enum.GetValues<SavedKind>())
        {
            if (participants.TryGetValue(kind, out var participant)) participant.Restore(data);
            else (kept ??= new()).Add(kind);
        }
        if (kept is not null)
            DevLog.Info($"Nothing in this store rebuilds {string.Join(", ", kept)}; their saved records are kept as they were read.");
    }
}
