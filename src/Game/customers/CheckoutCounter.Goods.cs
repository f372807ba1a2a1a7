using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Customers;

// How a product looks and how much room it takes on the belt.
public sealed partial class CheckoutCounter
{
    // A product whose model is missing still goes on the belt as a plain box, so the sale can be finished.
    private static readonly Vector3 StandInSize = new(0.08f, 0.12f, 0.08f);

    /// <summary>A fresh model of one unit of <paramref name="product"/>.</summary>
    private static SceneObject CreateGoods(Product product)
    {
        if (product.Model is { } model) return SceneObject.Instantiate(model);
        var goods = new SceneObject(product.Name);
        var body = new SceneObject("Body", goods.Transform);
        body.Transform.LocalPosition = new Vector3(0, StandInSize.Y / 2, 0);
        var colour = Color.TryParseHex(product.ModelColor, out var c) ? c : Color.Grey;
        body.AddComponent(new MeshRenderer(MeshShapes.Box(StandInSize), new Material(colour, "goods")));
        return goods;
    }

    /// <summary>Full width, height and depth of one unit of <paramref name="product"/>, metres.</summary>
    private static Vector3 GoodsSize(Product product) => product.Model is null ? StandInSize : product.Size;
}
