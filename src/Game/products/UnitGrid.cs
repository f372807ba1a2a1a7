namespace Quorrin.Tallybrook.Products;

/// <summary>How many units stand across (x), up (y) and deep (z) in a box or on a shelf.</summary>
public readonly record struct UnitGrid(int X, int Y, int Z)
{
    public int Count => X * Y * Z;
}
