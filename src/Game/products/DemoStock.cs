namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Fills shelving for a look at a stocked store before ordering exists: each shelf gets a product of its unit's
/// section, taken in turn from the catalogue, up to the shelf's capacity, and a label for it.
/// </summary>
public static class DemoStock
{
    /// <summary>
    /// Stocks every shelf of <paramref name="unit"/>; <paramref name="offset"/> says where in the section's products
    /// to begin, so neighbouring units can show different goods; <paramref name="leaveTopEmpty"/> keeps the top
    /// shelf bare and unlabelled, room to stock by hand. Returns the units placed.
    /// </summary>
    public static int Fill(ShelvingUnit unit, IReadOnlyList<Product> catalogue, int offset = 0, bool leaveTopEmpty = false)
    {
        var fitting = catalogue.Where(p => p.Section == unit.Section).ToList();
        if (fitting.Count == 0) return 0;
        var placed = 0;
        var filled = leaveTopEmpty ? unit.Shelves.Count - 1 : unit.Shelves.Count;
        for (var i = 0; i < filled; i++)
        {
            var shelf = unit.Shelves[i];
            var product = fitting[(offset + i) % fitting.Count];
            shelf.SetLabel(product);
            shelf.RestoreProducts(product, int.MaxValue);
            placed += shelf.Quantity;
        }
        return placed;
    }
}
