using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

/// <summary>The HUD tool that sets the selling price of a shelf's product.</summary>
public interface IPriceEditor : IHudTool
{
    /// <summary>Opens on <paramref name="product"/>; <paramref name="onClose"/> replaces any earlier close handler and runs on every close, confirmed or not.</summary>
    void Open(Product product, Action onClose);
}

/// <summary>The HUD tool that gives a shelf its product label.</summary>
public interface ILabelEditor : IHudTool
{
    /// <summary>Opens on <paramref name="shelf"/>; <paramref name="onClose"/> replaces any earlier close handler and runs on every close.</summary>
    void Open(Shelf shelf, Action onClose);
}
