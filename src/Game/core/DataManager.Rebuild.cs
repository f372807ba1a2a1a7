using System.Numerics;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Core;

// Rebuilding a loaded store, in the order later steps rely on. The world objects themselves (furniture, boxes,
// furniture boxes, messes) supply the partial steps below as they arrive; what needs only data is done here.
public sealed partial class DataManager
{
    private void RebuildWorld()
    {
        foreach (var kind in Enum.GetValues<SavedKind>())
        {
            if (participants.TryGetValue(kind, out var participant)) participant.Restore(data);
            else RestoreWithoutParticipant(kind);
        }
    }

    // The kinds the data manager still rebuilds itself; the others, without a participant, stay as they were read.
    private void RestoreWithoutParticipant(SavedKind kind)
    {
        switch (kind)
        {
            case SavedKind.Furniture: RestoreFurnitures(); break;
            case SavedKind.Boxes: RestoreBoxes(); break;
            case SavedKind.FurnitureBoxes:
                foreach (var saved in data.SavedFurnitureBoxes)
                    RestoreFurnitureBox(saved.FurnitureID, saved.Location.ToVector3(), saved.Orientation.ToQuaternion());
                break;
            case SavedKind.Refunds: CreditRefunds(); break;
            case SavedKind.Cleanables:
                if (data.SavedCleanables.Count > 0)
                    DevLog.Warning($"This build has no messes; the save's {data.SavedCleanables.Count} are kept in it as they are.");
                break;
        }
    }

    private void RestoreFurnitures()
    {
        // Saved furniture replaces the furniture authored into the scene.
        DestroySceneFurniture();
        foreach (var saved in data.SavedFurnitures)
        {
            var boxedAt = saved.LastMoved.ToVector3();
            if (boxedAt.LengthSquared() >= 1e-10f)
            {
                // The piece was being carried at save time: it goes back into its box at the player's feet.
                RestoreFurnitureBox(saved.FurnitureID, boxedAt, Quaternion.Identity);
            }
            else if (GetFurnitureById(saved.FurnitureID) is { } definition)
            {
                RestoreFurniture(definition, saved);
            }
            else
            {
                DevLog.Warning($"The save names furniture {saved.FurnitureID}, which does not exist; it is left out of the store and kept in the save.");
                KeepUnplaced(saved);
            }
        }
    }

    private void RestoreBoxes()
    {
        foreach (var saved in data.SavedBoxes)
        {
            var product = saved.ProductID != 0 && saved.Quantity != 0 ? GetProductById(saved.ProductID) : null;
            RestoreBox(saved, product);
        }
    }

    /// <summary>
    /// Undelivered orders are refunded and goods customers carried count as sold; both through the balance, so
    /// both count as revenue of the day. The next save writes both values afresh.
    /// </summary>
    private void CreditRefunds()
    {
        PlayerMoney = data.PlayerMoney + data.PendingOrdersValue;
        data.PendingOrdersValue = 0;
        PlayerMoney = data.PlayerMoney + data.UnpaidProductsValue;
        data.UnpaidProductsValue = 0;
    }

    partial void DestroySceneFurniture();

    partial void RestoreFurniture(FurnitureDefinition definition, FurnitureData saved);

    partial void RestoreFurnitureBox(int furnitureId, Vector3 position, Quaternion rotation);

    /// <summary>A box from the model of its name; refilled with <paramref name="product"/> unless that is null (an empty box).</summary>
    partial void RestoreBox(BoxData saved, Product? product);

}
