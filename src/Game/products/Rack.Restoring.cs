using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

// A level's part of its storage rack's save record, and the stack rebuilt from it, bottom box first.
public sealed partial class Rack
{
    /// <summary>This level's save record: its product (0 when none) and each box's units, bottom to top.</summary>
    public RackData ToRecord() => new() { ProductID = Product?.ProductID ?? 0, Quantities = GetProductQuantities() };

    /// <summary>
    /// Rebuilds the stack: a box of the product's own model for each quantity, bottom first, filled and placed as a
    /// stored box would stand. A box that no longer fits (the level is lower than it was) stays where it was made,
    /// a loose box on the level, so its units are not lost.
    /// </summary>
    public void RestoreBoxes(Product product, IReadOnlyList<int> quantities)
    {
        Initialize(product);
        if (product.Box is not { } model)
        {
            DevLog.Warning($"{product.Name} has no box model named {product.BoxName}; its saved boxes on a rack are left out.");
            ReleaseProductIfEmpty();
            return;
        }
        foreach (var quantity in quantities)
        {
            // A record of more units than the box model takes (a box that grew, or a hand-made save) comes back as
            // several full boxes on the same level rather than losing the rest.
            var left = Math.Max(0, quantity);
            var made = 0;
            do
            {
                if (NewBox(product, model, left) is not { } box) break;
                made++;
                left -= box.Quantity;
                // An empty box, or one the level has no room for (it stays loose with its units): no more boxes.
                if (box.Quantity == 0 || !box.IsStored) break;
            }
            while (left > 0);
            if (left > 0)
                DevLog.Warning($"A box of {product.Name} on a rack held {quantity} units; {left} found no box on the level and are left out.");
            else if (made > 1)
                DevLog.Warning($"A box of {product.Name} on a rack held {quantity} units, more than its box takes; they stand in {made} boxes now.");
        }
        ReleaseProductIfEmpty();
    }

    /// <summary>One box of the product's model on the stack, holding up to <paramref name="quantity"/>; null when none could be made.</summary>
    private Box? NewBox(Product product, Template model, int quantity)
    {
        var root = SceneObject.Instantiate(model, Transform);
        root.Name = product.BoxName;
        if (root.GetComponent<Box>() is not { } box)
        {
            DevLog.Warning($"The model {product.BoxName} is not a product box; a box on a rack is left out.");
            SceneObject.Destroy(root);
            return null;
        }
        if (quantity > 0) box.RestoreProducts(product, quantity);
        if (!CanStoreBox(box, out var position, isPlayer: false))
        {
            DevLog.Warning($"A rack level no longer holds every box of {product.Name}; one stays loose beside it.");
            return box;
        }
        root.Transform.SetLocalPositionAndRotation(position, Quaternion.Identity);
        box.IsStored = true;
        box.SetActivePhysics(false);
        return box;
    }
}
