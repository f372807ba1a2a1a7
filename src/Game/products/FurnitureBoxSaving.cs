using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Saves and rebuilds the furniture cartons in the store, lying or in the hands. A carton whose furniture the
/// catalogue does not know is left out of the store and written back as it was read.
/// </summary>
public sealed class FurnitureBoxSaving(Scene scene, DataManager catalogue) : ISaveParticipant
{
    private readonly KeptRecords<FurnitureBoxData> kept = new();

    public SavedKind Kind => SavedKind.FurnitureBoxes;

    public void Restore(GameData data)
    {
        foreach (var saved in data.SavedFurnitureBoxes)
        {
            if (catalogue.GetFurnitureById(saved.FurnitureID) is null)
                kept.Keep(saved, $"A saved furniture box holds furniture {saved.FurnitureID}, which does not exist; it is left out of the store and kept in the save.");
            else if (FurnitureBox.Create(saved.FurnitureID, saved.Location.ToVector3(), SavedRotation.Of(saved.Orientation, $"furniture box {saved.FurnitureID}")) is null)
                kept.Keep(saved, $"Furniture box {saved.FurnitureID} has no model to stand in the store; it is kept in the save.");
        }
    }

    public void Capture(GameData data)
    {
        data.SavedFurnitureBoxes.Clear();
        foreach (var box in SavedObjects.In<FurnitureBox>(scene))
        {
            if (box.IsSaved) data.SavedFurnitureBoxes.Add(box.ToRecord());
        }
        kept.WriteInto(data.SavedFurnitureBoxes);
    }
}
