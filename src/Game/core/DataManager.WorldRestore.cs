using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Core;

// The furniture and boxes of a loaded store. A record that cannot be rebuilt (unknown furniture, box model or
// product) is not placed, but it is written back at every save, so a catalogue fixed later finds it again.
public sealed partial class DataManager
{
    private readonly List<FurnitureData> unplacedFurniture = new();
    private readonly List<BoxData> unplacedBoxes = new();
    private bool keepsUnplaced;

    partial void DestroySceneFurniture()
    {
        if (SceneObject.Scene is not { } scene) return;
        var store = StoreManager.Instance;
        foreach (var root in scene.Roots.ToArray())
        foreach (var piece in root.GetComponentsInChildren<Furniture>(includeInactive: true))
        {
            if (piece.IsDestroyed || piece.SceneObject.IsDestroyPending) continue;
            // Destroying waits for the frame's end; switched off now, the piece never starts (so never registers or
            // saves), stops answering ray casts and shelf queries, and leaves any registry it already joined.
            if (piece is ShelvingUnit unit) store?.UnregisterShelvingUnit(unit);
            piece.SceneObject.SetActive(false);
            SceneObject.Destroy(piece.SceneObject);
        }
    }

    partial void RestoreFurniture(FurnitureDefinition definition, FurnitureData saved)
    {
        var rotation = SavedRotation(saved.Orientation, definition.ToString());
        if (Furniture.Spawn(definition, saved.Location.ToVector3(), rotation) is not { } piece)
        {
            KeepUnplaced(saved);
            return;
        }
        if (piece is ShelvingUnit unit && saved.SavedShelves is { } shelves) unit.RestoreProductsOnShelves(shelves);
    }

    partial void RestoreBox(BoxData saved, Product? product)
    {
        if (!saved.IsEmpty && product is null)
        {
            DevLog.Warning($"A saved box {saved.Name} holds product {saved.ProductID}, which does not exist; it is left out of the store and kept in the save.");
            KeepUnplaced(saved);
            return;
        }
        if (AssetFolders.LoadTemplate($"{Product.BoxesFolder}/{saved.Name}") is not { } model)
        {
            DevLog.Warning($"The save names a box model {saved.Name}, which does not exist; the box is left out of the store and kept in the save.");
            KeepUnplaced(saved);
            return;
        }
        var root = SceneObject.Instantiate(model, saved.Location.ToVector3(), SavedRotation(saved.Orientation, $"box {saved.Name}"));
        if (root.GetComponent<Box>() is not { } box)
        {
            DevLog.Warning($"The model {saved.Name} is not a product box; the saved box is left out of the store and kept in the save.");
            SceneObject.Destroy(root);
            KeepUnplaced(saved);
            return;
        }
        // The save finds the model again by the object's name.
        root.Name = saved.Name;
        if (product is not null) box.RestoreProducts(product, saved.Quantity);
        if (saved.IsOpen) box.SetLidsOpen();
    }

        private void KeepUnplaced(FurnitureData saved)
    {
        unplacedFurniture.Add(saved);
        KeepUnplacedOnSave();
    }

    private void KeepUnplaced(BoxData saved)
    {
        unplacedBoxes.Add(saved);
        KeepUnplacedOnSave();
    }

    private void KeepUnplacedOnSave()
    {
        if (keepsUnplaced) return;
        keepsUnplaced = true;
        OnSave += () =>
        {
            data.SavedFurnitures.AddRange(unplacedFurniture);
            data.SavedBoxes.AddRange(unplacedBoxes);
        };
    }

    /// <summary>
    /// The saved rotation, made unit length where it is not; a hand-edited or damaged one (zero or not a number) stands the object
    /// upright instead, so it is neither lost nor drawn inside out.
    /// </summary>
    private static Quaternion SavedRotation(Orientation saved, string what)
    {
        var q = saved.ToQuaternion();
        var length = q.Length();
        if (float.IsFinite(length) && length > 1e-3f) return MathF.Abs(length - 1f) < 1e-4f ? q : Quaternion.Normalize(q);
        DevLog.Warning($"The saved rotation of {what} is not a rotation; it stands upright.");
        return Quaternion.Identity;
    }
}
