using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// A product lying on a counter, waiting to be scanned. It sits on the checkout-item layer, where the player's
/// pointer ray and the counter's free-spot test look for goods; scanning it runs what the counter asked for.
/// </summary>
public sealed class CheckoutItem : Behaviour
{
    public const string NoCallbackWarning = "No onScan callback registered for this item.";

    private Action? onScan;

    public Product? Product { get; private set; }

    /// <summary>
    /// Makes the item stand for <paramref name="product"/> and scanning it call <paramref name="onScanCallback"/>.
    /// A model without a collision volume gets one around its mesh, so taps and the free-spot test can find it.
    /// </summary>
    public void Initialize(Product product, Action onScanCallback)
    {
        var layer = GameConfig.Instance?.CheckoutItemLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.SetLayerRecursively(layer);
        Product = product;
        onScan += onScanCallback;
        if (GetComponent<Collider>() is null && MeshBounds() is { } bounds)
            SceneObject.AddComponent(new BoxCollider { Center = (bounds.Min + bounds.Max) / 2, Size = bounds.Max - bounds.Min });
    }

    public void Scan()
    {
        if (onScan is null) DevLog.Warning(NoCallbackWarning);
        else onScan();
    }

    private (Vector3 Min, Vector3 Max)? MeshBounds()
    {
        var renderer = SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer?.Mesh is not { } mesh) return null;
        var toItem = renderer.Transform.LocalToWorldMatrix * Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var p = Vector3.Transform(corner, toItem);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
