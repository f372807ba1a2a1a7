using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// The boxes on the storage racks. Their records live inside the racks' furniture records: the furniture comes back
/// first, carrying its rack records, and this participant then stacks the boxes on the levels. At a save each
/// storage rack writes its levels into its own furniture record.
/// </summary>
public sealed class RackSaving(Scene scene) : ISaveParticipant
{
    public SavedKind Kind => SavedKind.Racks;

    public void Restore(GameData data)
    {
        // Listed first: the boxes made below join the scene as they are made.
        foreach (var storageRack in SavedObjects.In<StorageRack>(scene))
        {
            if (storageRack.SceneObject.IsDestroyPending) continue;
            if (storageRack.LoadedRacks is { } saved) storageRack.RestoreBoxesOnRacks(saved);
        }
    }

    // The furniture participant, called first, has already asked every storage rack for its levels' records.
    public void Capture(GameData data) { }
}
