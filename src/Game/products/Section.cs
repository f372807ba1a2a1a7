namespace Quorrin.Tallybrook.Products;

/// <summary>The kind of display a product goes on, and the kind of display a piece of furniture is.</summary>
public enum Section
{
    General = 0,
    Shelf = 1,
    Fridge = 2,
    Freezer = 3,
    FruitRack = 4,
}
