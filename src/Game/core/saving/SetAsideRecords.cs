namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Records taken out of a loaded store because they cannot be played (see <see cref="SavedValues"/>). They are
/// written back with every save exactly as they were read, after what the live store wrote.
/// </summary>
public sealed class SetAsideRecords
{
    public List<FurnitureData> Furniture { get; } = new();
    public List<BoxData> Boxes { get; } = new();
    public List<FurnitureBoxData> FurnitureBoxes { get; } = new();
    public List<CleanableData> Cleanables { get; } = new();
    public List<CustomPrice> Prices { get; } = new();
    public List<EmployeeData> Employees { get; } = new();
    public List<Bill> Bills { get; } = new();
    public List<Loan> Loans { get; } = new();

    public bool IsEmpty => Furniture.Count + Boxes.Count + FurnitureBoxes.Count + Cleanables.Count + Prices.Count + Employees.Count + Bills.Count + Loans.Count == 0;

    /// <summary>
    /// What to write: <paramref name="live"/> itself when nothing was set aside, else a copy whose lists are the
    /// live ones followed by the set-aside records. The live record is never changed, so the lists it keeps between
    /// saves (staff, bills, loans, prices) do not gather copies.
    /// </summary>
    public GameData AddedTo(GameData live)
    {
        if (IsEmpty) return live;
        var written = live.ShallowCopy();
        written.SavedFurnitures = [.. live.SavedFurnitures, .. Furniture];
        written.SavedBoxes = [.. live.SavedBoxes, .. Boxes];
        written.SavedFurnitureBoxes = [.. live.SavedFurnitureBoxes, .. FurnitureBoxes];
        written.SavedCleanables = [.. live.SavedCleanables, .. Cleanables];
        written.CustomPrices = [.. live.CustomPrices, .. Prices];
        written.HiredEmployees = [.. live.HiredEmployees, .. Employees];
        written.Bills = [.. live.Bills, .. Bills];
        written.Loans = [.. live.Loans, .. Loans];
        return written;
    }
}
