using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Saves the messes on the floor and lays them down again at a load: each from its kind's model, where it lay. A
/// laid-down mess starts with no strokes and scatters its pieces afresh.
/// </summary>
public sealed class CleanableSaving(Scene scene) : ISaveParticipant
{
    private readonly KeptRecords<CleanableData> kept = new();

    public SavedKind Kind => SavedKind.Cleanables;

    public void Restore(GameData data)
    {
        var kinds = AssetFolders.LoadAllTemplates(CleanableTemplate.Folder).OfType<CleanableTemplate>().ToList();
        foreach (var saved in data.SavedCleanables)
        {
            if (kinds.Find(k => k.CleanableID == saved.CleanableID) is not { } kind)
            {
                kept.Keep(saved, $"A saved mess is of kind {saved.CleanableID}, which does not exist; it is left off the floor and kept in the save.");
                continue;
            }
            SceneObject.Instantiate(kind, saved.Location.ToVector3(), SavedRotation.Of(saved.Orientation, $"mess {saved.CleanableID}"));
        }
    }

    public void Capture(GameData data)
    {
        data.SavedCleanables.Clear();
        foreach (var mess in SavedObjects.In<Cleanable>(scene))
        {
            if (!mess.SceneObject.IsDestroyPending && !mess.IsCleaned) data.SavedCleanables.Add(mess.ToRecord());
        }
        kept.WriteInto(data.SavedCleanables);
    }
}
