using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Saves and rebuilds the store's furniture, shelves included. A loaded store's furniture replaces what the scene
/// authored. At a save every piece standing in the scene is written, also one placed in the same frame; a piece
/// being moved is written where it last stood, or, never put down yet, as one to come back boxed (Furniture.ToRecord).
/// </summary>
public sealed class FurnitureSaving(Scene scene, DataManager catalogue) : ISaveParticipant
{
    private readonly KeptRecords<FurnitureData> kept = new();

    public SavedKind Kind => SavedKind.Furniture;

    public void Restore(GameData data)
    {
        RemoveAuthoredFurniture();
        foreach (var saved in data.SavedFurnitures)
        {
            if (catalogue.GetFurnitureById(saved.FurnitureID) is not { } definition)
            {
                kept.Keep(saved, $"The save names furniture {saved.FurnitureID}, which does not exist; it is left out of the store and kept in the save.");
            }
            else if (saved.LastMoved.ToVector3() is var boxedAt && boxedAt.LengthSquared() >= 1e-10f)
            {
                // Carried at save time and never put down: it goes back into its box at the player's feet.
                if (FurnitureBox.Create(saved.FurnitureID, boxedAt, Quaternion.Identity) is null)
                    kept.Keep(saved, $"Furniture {saved.FurnitureID} was saved while being moved and there is no furniture box to put it in; it is kept in the save.");
            }
            else if (Furniture.Spawn(definition, saved.Location.ToVector3(), SavedRotation.Of(saved.Orientation, definition.ToString())) is not { } piece)
            {
                kept.Keep(saved, $"Furniture {saved.FurnitureID} has no model to stand in the store; it is kept in the save.");
            }
            else
            {
                piece.LoadedRacks = saved.SavedRacks;
                if (piece is ShelvingUnit unit && saved.SavedShelves is { } shelves) unit.RestoreProductsOnShelves(shelves);
            }
        }
    }

    public void Capture(GameData data)
    {
        data.SavedFurnitures.Clear();
        foreach (var piece in StandingFurniture(includeInactive: false)) data.SavedFurnitures.Add(piece.ToRecord());
        kept.WriteInto(data.SavedFurnitures);
    }

    private void RemoveAuthoredFurniture()
    {
        foreach (var piece in StandingFurniture(includeInactive: true))
        {
            // Destroying waits for the frame's end; switched off now, the piece never starts (so never registers
            // with the store) and stops answering ray casts and shelf queries at once.
            piece.SceneObject.SetActive(false);
            SceneObject.Destroy(piece.SceneObject);
        }
    }

    private List<Furniture> StandingFurniture(bool includeInactive)
    {
        var found = SavedObjects.In<Furniture>(scene, includeInactive);
        found.RemoveAll(static piece => piece.SceneObject.IsDestroyPending);
        return found;
    }
}
