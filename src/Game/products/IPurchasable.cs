using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Products;

/// <summary>Anything the store computer can order: a product or a piece of furniture.</summary>
public interface IPurchasable
{
    string Name { get; }

    /// <summary>Null until the icons are rendered at start-up.</summary>
    Texture? Icon { get; }

    /// <summary>The price of one unit.</summary>
    decimal Price { get; }

    /// <summary>Seconds from processing an order to its delivery.</summary>
    int OrderTime { get; }

    Section Section { get; }
}
