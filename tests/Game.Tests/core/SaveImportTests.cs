/*
 * Tests the way back from JSON to a save file. SaveInspector prints a fixture as JSON, a test may
 * edit that text, and SaveImporter writes it to a slot file in a temporary folder. An unedited
 * import must reproduce the file exactly, while a bad one must return 1 with a single line of
 * error and leave the slot untouched.
 */
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class SaveImportTests : IDisposable
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "fixtures");
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// empty folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tallybrook-import").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Passes on bare file names, which keeps the output folder's path out of the test names; a
    /// .dat file added to the fixtures is picked up without a change here.
    /// </summary>
    public static TheoryData<string> FixtureFiles() => new(Directory.GetFiles(Fixtures, "*.dat").Select(Path.GetFileName)!);

    private static string Show(string file)
    {
        var stdout = new StringWriter();
        // Asserts success at once, so a fixture that cannot be shown fails here and not later as a
        // puzzling import error.
        Assert.Equal(0, SaveInspector.Run(file, stdout, new StringWriter()));
        return stdout.ToString();
    }

    /// <summary>
    /// Writes the text to store.json in the test's folder, then hands back the exit code and
    /// whatever the importer put on the error writer. The slot's folder is not created here, which
    /// the missing-folder test relies on.
    /// </summary>
    private (int Code, string Error) Import(string json, string slotFile)
    {
        var jsonFile = Path.Combine(folder, "store.json");
        File.WriteAllText(jsonFile, json);
        var stderr = new StringWriter();
        return (SaveImporter.Run(jsonFile, slotFile, stderr), stderr.ToString());
    }

    [Theory]
    [MemberData(nameof(FixtureFiles))]
    public void Show_then_import_gives_the_same_file(string fixture)
    {
        var original = Path.Combine(Fixtures, fixture);
        var slot = Path.Combine(folder, "GameData1.dat");

        Assert.Equal((0, ""), Import(Show(original), slot));

        // Byte equality also covers what plain values do not show, such as the spare room recorded
        // for lists.
        Assert.Equal(File.ReadAllBytes(original), File.ReadAllBytes(slot));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Edited_values_reach_the_file_and_a_list_may_outgrow_its_recorded_room()
    {
        // The money is put in as a JSON number where the inspector prints text, so both forms must
        // be accepted with the scale kept: 10.50 stays 10.50. The three new prices go in front of
        // the fixture's two, making five, while the recorded capacity is left as it was.
        var json = Show(Path.Combine(Fixtures, "GameData.populated.formatter.dat"))
            .Replace("\"PlayerMoney\": \"2345.6700\"", "\"PlayerMoney\": 10.50")
            .Replace("\"CustomPrices\": [", "\"CustomPrices\": [ { \"ProductId\": 7, \"PriceInCents\": 99 }, { \"ProductId\": 8, \"PriceInCents\": 1 }, { \"ProductId\": 9, \"PriceInCents\": 2 },");
        var slot = Path.Combine(folder, "GameData2.dat");

        Assert.Equal((0, ""), Import(json, slot));

        var data = SaveSystem.LoadFile(slot).Data!;
        Assert.Equal("10.50", data.PlayerMoney.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal([7, 8, 9], data.CustomPrices.Take(3).Select(p => p.ProductId));
        // The recorded room must give way to the real count, since a list cannot hold more entries
        // than its capacity.
        Assert.True(data.CustomPrices.Capacity >= data.CustomPrices.Count);
    }

    /// <summary>
    /// Each row gives a text to find, its replacement and a part of the expected message. Some
    /// replacements add a spare member name, such as "X" or "Unused", to take over the old value so
    /// that the JSON still parses and only the intended fault remains. The last row puts an escape
    /// character into a name and expects it printed visibly as \e.
    /// </summary>
    [Theory]
    [InlineData("\"ProductID\": 101,", "\"ProductID\": \"101\",", "SavedFurnitures[0].SavedShelves[0].ProductID: is not a whole number")]
    [InlineData("\"CurrentLevel\":", "\"CurrentLevel\": 2.5, \"X\":", "CurrentLevel: is not a whole number")]
    [InlineData("\"PlayerMoney\": \"2345.6700\"", "\"PlayerMoney\": \"1,000\"", "PlayerMoney: is not an amount of money")]
    [InlineData("\"Type\": \"Cashier\"", "\"Type\": \"Cashiers\"", "HiredEmployees[0].Type: is not one of Cashier,")]
    [InlineData("\"StoreName\": \"", "\"StoreName\": null, \"Unused\": \"", "StoreName: may not be null")]
    [InlineData("\"StoreName\"", "\"StoreTitle\"", "StoreTitle: GameData has no member StoreTitle")]
    [InlineData("\"IsWarehouseUnlocked\": true,", "", "lacks IsWarehouseUnlocked")]
    [InlineData("\"LastSaved\": \"", "\"LastSaved\": \"12/30/2026 ", "LastSaved: is not a date")]
    [InlineData("\"TotalPlaytime\": \"", "\"TotalPlaytime\": \"90 minutes", "TotalPlaytime: is not a duration")]
    [InlineData("\"SavedBoxes\": [", "\"SavedBoxes\": [ null,", "a load would refuse the store: an entry of SavedBoxes is missing")]
    [InlineData("\"SavedBoxes\": 4", "\"SavedCrates\": 4", "$listCapacities.SavedCrates: the store has no such list")]
    [InlineData("\"SavedBoxes\": 4", "\"SavedBoxes\": 2000000000", "$listCapacities.SavedBoxes: a list's room is 0 to")]
    [InlineData("{", "{ oops", "(line 1)")]
    [InlineData("\"TotalMinutes\": 615", "\"TotalMinutes\": 5000", "TotalMinutes: a load would not play it as it stands: the clock")]
    [InlineData("\"Quantity\": 6,", "\"Quantity\": -6,", "SavedBoxes[0]: a load would not play it as it stands: box BoxSmall holds -6")]
    [InlineData("\"StoreName\"", "\"Store\\u001bName\"", "GameData has no member Store\\eName")]
    public void A_bad_value_is_one_line_naming_it_and_leaves_the_slot_file_as_it_was(string from, string to, string expected)
    {
        var json = Show(Path.Combine(Fixtures, "GameData.populated.formatter.dat"));
        // Guards the row itself: if the fixture or the JSON layout changes and the text is gone,
        // this says so before ReplaceFirst fails on an index of -1.
        Assert.Contains(from, json);
        var slot = Path.Combine(folder, "GameData3.dat");
        // Three marker bytes stand in for an existing save; finding them again below shows that
        // the importer did not overwrite the slot.
        File.WriteAllBytes(slot, [1, 2, 3]);

        var (code, error) = Import(ReplaceFirst(json, from, to), slot);

        Assert.Equal(1, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(expected, error);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(slot));
        // The exact listing also proves that no temporary file is left behind after a refusal.
        Assert.Equal(["GameData3.dat", "store.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_missing_file_or_folder_is_one_line_too()
    {
        var stderr = new StringWriter();
        Assert.Equal(1, SaveImporter.Run(Path.Combine(folder, "none.json"), Path.Combine(folder, "GameData1.dat"), stderr));
        Assert.Contains("cannot be read", stderr.ToString());

        // The JSON is valid this time and only the target folder "no" does not exist, so the error
        // must come from the destination.
        var (code, error) = Import(Show(Path.Combine(Fixtures, "GameData.newgame.formatter.dat")), Path.Combine(folder, "no", "GameData1.dat"));
        Assert.Equal(1, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains("there is no folder", error);
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        // Only the first match changes, because texts such as "{" or a product id occur many times
        // and the expected message names the first place.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
