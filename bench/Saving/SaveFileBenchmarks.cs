/*
 * Measures the save system in memory, with no disk involved. Setup serialises one busy store and
 * keeps the bytes; Write then repeats the serialising and Read parses those bytes back. BusyStore
 * is public because the first-save and formatter benchmarks write the same record, so changing its
 * contents shifts their figures too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Bench;

/// <summary>Writing and reading the save of a busy store: 40 shelving units, 10 racks, 60 loose boxes and the rest.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private GameData store = null!;
    private byte[] file = [];

    [GlobalSetup]
    public void Setup()
    {
        store = BusyStore();
        using var stream = new MemoryStream();
        SaveSystem.Write(stream, store);
        file = stream.ToArray();
        Console.WriteLine($"// busy store save: {file.Length} bytes");
    }

    [Benchmark]
    public long Write()
    {
        // A new stream for each call, so its 64 KB buffer, and any growth beyond that, counts in
        // the time and memory reported.
        using var stream = new MemoryStream(64 * 1024);
        SaveSystem.Write(stream, store);
        return stream.Length;
    }

    /// <summary>
    /// The stream is made anew so that reading starts at byte 0 on each call; the bytes themselves
    /// are shared and opened read-only.
    /// </summary>
    [Benchmark]
    public GameData Read() => SaveSystem.Read(new MemoryStream(file, writable: false));

    /// <summary>
    /// Fills the lists from loop counters alone, with no random source, so that runs and suites can
    /// be compared.
    /// </summary>
    public static GameData BusyStore()
    {
        var data = new GameData();
        data.Initialize(new Core.GameConfig());
        var turn = new Orientation(Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0));
        for (var i = 0; i < 40; i++)
        {
            data.SavedFurnitures.Add(new FurnitureData
            {
                FurnitureID = 1 + i % 4,
                Name = "Shelf",
                Location = new Location(new Vector3(i, 0, i * 0.5f)),
                Orientation = turn,
                SavedShelves = Enumerable.Range(0, 4).Select(s => new ShelfData { ProductID = 101 + s, AssignedProductID = 101 + s, Quantity = 12 }).ToList(),
            });
        }
        for (var i = 0; i < 10; i++)
        {
            data.SavedFurnitures.Add(new FurnitureData
            {
                FurnitureID = 10,
                Name = "Storage Rack",
                Location = new Location(new Vector3(-i, 0, 20)),
                Orientation = turn,
                SavedRacks = Enumerable.Range(0, 4).Select(r => new RackData { ProductID = 120 + r, Quantities = [24, 24, 24, 11] }).ToList(),
            });
        }
        for (var i = 0; i < 60; i++)
            data.SavedBoxes.Add(new BoxData { Name = i % 2 == 0 ? "BoxMedium" : "BoxSmall", Location = new Location(new Vector3(i * 0.1f, 0.2f, 3)), Orientation = turn, ProductID = 101 + i % 40, Quantity = 12, IsOpen = i % 3 == 0 });
        for (var i = 0; i < 40; i++) data.CustomPrices.Add(new CustomPrice(101 + i, 99 + i * 10));
        // Products 101 to 149, which covers every product put on the shelves, racks and boxes
        // above.
        for (var i = 0; i < 49; i++) data.LicensedProducts.Add(101 + i);
        for (var i = 1; i <= 12; i++) data.OwnedLicenses.Add(i);
        foreach (var type in Enum.GetValues<EmployeeType>())
            for (var p = 0; p < 2; p++) data.HiredEmployees.Add(new EmployeeData(type, p));
        // Type and status cycle at different lengths, 4 and 3, so their pairings vary: bill 7 has
        // type 3, status 1 and an amount of 107.5.
        for (var i = 0; i < 10; i++) data.Bills.Add(new Bill { Type = (BillType)(i % 4), IssueDay = i, DueDay = i + 1, GracePeriodDays = 1, Amount = 100.5m + i, LatePenalty = 25.125m, Status = (BillStatus)(i % 3) });
        // The late payment has 29 significant digits, the most a decimal can hold, so the save
        // carries a full-length number as well as short ones.
        for (var i = 0; i < 3; i++) data.Loans.Add(new Loan { DisplayName = $"Loan {i}", Principal = 1000m * (i + 1), InterestRate = 0.15m, TotalPayments = 7, PaymentsMade = i, StartDay = 3, LatePayment = 53.571428571428571428571428572m });
        for (var i = 0; i < 10; i++) data.SavedCleanables.Add(new CleanableData { CleanableID = 1 + i % 3, Location = new Location(new Vector3(i, 0, -i)), Orientation = turn });
        return data;
    }
}
