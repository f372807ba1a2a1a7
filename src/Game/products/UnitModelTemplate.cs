using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A unit shape registered under "Models" by the name products give as their model ("Can", "Bottle"): one shape
/// serves many products, each in its own colours, so a product asks for its own painted copy.
/// </summary>
public abstract class UnitModelTemplate(string name) : Template(name)
{
    /// <summary>The model of one unit of <paramref name="product"/>, in its colours; the same template on every call for one product.</summary>
    public abstract Template For(Product product);
}
