using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// For <c>--demo-stock</c>: a new game finds a delivery waiting on the mark inside the door, so carrying, stocking,
/// throwing away and furnishing can be tried from the first minute: a row of three product boxes (two cartons of
/// different sizes and an open tray of fruit) and, behind it, two furniture cartons side by side.
/// </summary>
internal sealed class DemoDeliveries : Behaviour
{
    /// <summary>The products of the three boxes, left to right.</summary>
    public static readonly int[] ProductIds = [101, 107, 140];

    /// <summary>The furniture in the two cartons: a small shelf and produce crates.</summary>
    public static readonly int[] FurnitureIds = [1, 9];

    private static readonly Vector3[] BoxOffsets = [new(-0.52f, 0, 0.4f), new(0, 0, 0.4f), new(0.53f, 0, 0.4f)];
    private static readonly Vector3[] CartonOffsets = [new(-0.37f, 0, -0.35f), new(0.37f, 0, -0.35f)];

    protected override void Start()
    {
        if (DataManager.Instance is not { IsLoaded: true, IsNewGame: true } data) return;
        // Without a store manager there is no delivery point either, and the warning says so.
        if (StoreManager.Instance?.DeliveryPoint is not { } mark)
        {
            DevLog.Warning("The store has no delivery point; the demo delivery is left out.");
            return;
        }
        for (var i = 0; i < ProductIds.Length; i++)
        {
            if (data.GetProductById(ProductIds[i]) is { } product) Box.Deliver(product, mark.TransformPoint(BoxOffsets[i]), mark.Rotation);
            else DevLog.Warning($"The demo delivery's product {ProductIds[i]} is not in the catalogue.");
        }
        for (var i = 0; i < FurnitureIds.Length; i++)
            FurnitureBox.Create(FurnitureIds[i], mark.TransformPoint(CartonOffsets[i]), mark.Rotation);
    }
}
