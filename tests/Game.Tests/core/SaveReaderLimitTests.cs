/*
 * Hands crafted byte arrays to SaveSystem.Read and checks that each is refused with an
 * UnreadableSaveException giving the reason, while the reading thread allocates less than 24 MiB.
 * Shapes pairs a description with a fragment of the expected message, and Build turns the
 * description into bytes, so both must hold the same strings. Two more tests mark the other side
 * of the limits: a large but readable store survives a round trip, and a store too large to read
 * back is refused while saving.
 */
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>Files that ask the reader for more than any store holds are refused, with the reason, at once and in little memory.</summary>
public sealed class SaveReaderLimitTests
{
    public static TheoryData<string, string> Shapes => new()
    {
        { "300 furniture entries that are one record of 1,000 shelves", "shared references stand for more than" },
        { "20,000 furniture entries that are one record of 100 shelves", "shared references stand for more than" },
        { "a shelf list with room for a million", "claims 1,000,000 entries" },
        { "locations nested 40 deep", "deep inside one another" },
        { "locations nested 13,000 deep, just under the size limit", "deep inside one another" },
        { "a file over the size limit", "more than a save can be" },
        { "120,000 records", "records, more than a save can" },
        { "a foreign type in a member the reader skips", "which no save holds" },
        { "a list that holds itself", "contains itself" },
    };

    /// <summary>
    /// The descriptions are matched letter for letter. A row in Shapes with no arm here ends in
    /// ArgumentOutOfRangeException, so the theory fails instead of testing nothing.
    /// </summary>
    private static byte[] Build(string shape) => shape switch
    {
        "300 furniture entries that are one record of 1,000 shelves" => CraftedSaves.SharedFurniture(300, 1_000),
        "20,000 furniture entries that are one record of 100 shelves" => CraftedSaves.SharedFurniture(20_000, 100),
        "a shelf list with room for a million" => CraftedSaves.RoomyList(1_000_000),
        "locations nested 40 deep" => CraftedSaves.Nested(40),
        "locations nested 13,000 deep, just under the size limit" => CraftedSaves.Nested(13_000),
        "a file over the size limit" => new byte[SaveGraphReader.MaxFileBytes + 1],
        "120,000 records" => CraftedSaves.ManyRecords(120_000),
        "a foreign type in a member the reader skips" => CraftedSaves.ForeignMember("System.Windows.Data.Binding"),
        "a list that holds itself" => CraftedSaves.ListInsideItself(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_file_that_asks_too_much_is_refused_with_its_reason(string shape, string reason)
    {
        var bytes = Build(shape);
        // The extra byte is for the oversized array, which is exactly MaxFileBytes + 1 long.
        Assert.True(bytes.Length <= SaveGraphReader.MaxFileBytes + 1);

        // Read after Build, so the cost of making the input is not counted. The counter belongs to
        // this thread: tests running in parallel do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<UnreadableSaveException>(() => SaveSystem.Read(new MemoryStream(bytes)));
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Contains(reason, e.Message);
        // The decoder's own records for a full-size file are the most a refusal costs.
        Assert.True(allocated < 24 << 20, $"refusing took {allocated / 1024} KB");
    }

    [Fact]
    public void A_store_far_bigger_than_any_played_one_still_reads()
    {
        var data = SaveFixtures.Populated();
        // Adds 400 pieces and 2,400 shelves; with the 3,000 boxes below that is 5,800 records on
        // top of the fixture's own, far from the 120,000 refused above.
        for (var i = 0; i < 400; i++)
            data.SavedFurnitures.Add(new FurnitureData { Name = "Shelf", SavedShelves = Enumerable.Range(0, 6).Select(s => new ShelfData { ProductID = 101, Quantity = s }).ToList() });
        for (var i = 0; i < 3000; i++) data.SavedBoxes.Add(new BoxData { Name = "BoxSmall", ProductID = 101, Quantity = 12 });

        var bytes = CraftedSaves.Write(data);

        Assert.True(bytes.Length < SaveGraphReader.MaxFileBytes / 2);
        SaveComparison.AssertSame(data, SaveSystem.Read(new MemoryStream(bytes)));
    }

    [Fact]
    public void A_store_too_big_to_read_back_is_not_written_over_the_old_file()
    {
        using var folder = new TempDataFolder();
        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData1");
        var before = File.ReadAllBytes(folder.File("GameData1.dat"));
        var huge = SaveFixtures.Populated();
        // The index gives each box a name string of its own, so the writer cannot store one name
        // and refer back to it.
        for (var i = 0; i < 20_000; i++) huge.SavedBoxes.Add(new BoxData { Name = "BoxSmall" + i });

        var e = Assert.Throws<IOException>(() => SaveSystem.SaveData(huge, "GameData1"));

        Assert.Contains("too large", e.Message);
        // Comparing the bytes shows that the refusal came before anything reached the old file.
        Assert.Equal(before, File.ReadAllBytes(folder.File("GameData1.dat")));
    }
}
