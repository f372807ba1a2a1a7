using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Saves and rebuilds the product boxes lying (or held) in the store; boxes on racks are their racks' to save. A box is rebuilt from the box model its
/// record names, which is also the name the object keeps, so the next save finds the model again.
/// </summary>
public sealed class BoxSaving(Scene scene, DataManager catalogue) : ISaveParticipant
{
    private readonly KeptRecords<BoxData> kept = new();

    public SavedKind Kind => SavedKind.Boxes;

    public void Restore(GameData data)
    {
        foreach (var saved in data.SavedBoxes) RestoreBox(saved);
    }

    private void RestoreBox(BoxData saved)
    {
        var product = saved.ProductID != 0 && saved.Quantity != 0 ? catalogue.GetProductById(saved.ProductID) : null;
        if (!saved.IsEmpty && product is null)
        {
            kept.Keep(saved, $"A saved box {SafeText.Name(saved.Name)} holds product {saved.ProductID}, which does not exist; it is left out of the store and kept in the save.");
            return;
        }
        if (AssetFolders.LoadTemplate($"{Product.BoxesFolder}/{saved.Name}") is not { } model)
        {
            kept.Keep(saved, $"The save names a box model {SafeText.Name(saved.Name)}, which does not exist; the box is left out of the store and kept in the save.");
            return;
        }
        var root = SceneObject.Instantiate(model, saved.Location.ToVector3(), SavedRotation.Of(saved.Orientation, $"box {SafeText.Name(saved.Name)}"));
        if (root.GetComponent<Box>() is not { } box)
        {
            SceneObject.Destroy(root);
            kept.Keep(saved, $"The model {SafeText.Name(saved.Name)} is not a product box; the saved box is left out of the store and kept in the save.");
            return;
        }
        root.Name = saved.Name;
        if (product is not null) box.RestoreProducts(product, saved.Quantity);
        if (saved.IsOpen) box.SetLidsOpen();
    }

    public void Capture(GameData data)
    {
        data.SavedBoxes.Clear();
        foreach (var box in SavedObjects.In<Box>(scene))
        {
            if (!box.SceneObject.IsDestroyPending && box.IsSavedLoose) data.SavedBoxes.Add(box.ToRecord());
        }
        kept.WriteInto(data.SavedBoxes);
    }
}
