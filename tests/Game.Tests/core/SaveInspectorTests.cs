/*
 * Runs SaveInspector on save files and checks its exit code, output and error text. A good file
 * must give 0 and JSON that keeps money scale, dates and nulls; a damaged or missing one must give
 * 1, no output and one line of error.
 */
using System.Text.Json;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class SaveInspectorTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.populated.formatter.dat");

    /// <summary>
    /// Returns all three results together, so a test can also assert that the stream it does not
    /// expect stayed empty.
    /// </summary>
    private static (int Code, string Out, string Err) Show(string path)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = SaveInspector.Run(path, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void A_save_prints_as_json_under_its_member_names()
    {
        var (code, output, error) = Show(Fixture);

        Assert.Equal((0, ""), (code, error));
        var root = JsonDocument.Parse(output).RootElement;
        Assert.Equal("Brookside Grocer", root.GetProperty("StoreName").GetString());
        // Money is read with GetString because it is printed as text, which keeps trailing zeros
        // that a reader of JSON numbers could drop.
        Assert.Equal("2345.6700", root.GetProperty("PlayerMoney").GetString());
        Assert.Equal("3.1250", root.GetProperty("UnpaidProductsValue").GetString());
        Assert.Equal("2026-12-30T14:05:09.25", root.GetProperty("LastSaved").GetString());
        Assert.Equal("PT1H23M45.5S", root.GetProperty("TotalPlaytime").GetString());
        Assert.Equal("Cashier", root.GetProperty("HiredEmployees")[0].GetProperty("Type").GetString());
        Assert.Equal(12_000_000_000L, root.GetProperty("CustomPrices")[1].GetProperty("PriceInCents").GetInt64());
        Assert.Equal([12, 12, 7], root.GetProperty("SavedFurnitures")[1].GetProperty("SavedRacks")[0].GetProperty("Quantities").EnumerateArray().Select(e => e.GetInt32()));
        // The member is present with a null value; GetProperty would throw if it had been left
        // out.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("SavedFurnitures")[1].GetProperty("SavedShelves").ValueKind);
        // Names starting with $ are the inspector's own additions and not counted. Adding or
        // removing a saved member changes the 25.
        Assert.Equal(25, root.EnumerateObject().Count(m => !m.Name.StartsWith('$')));
        // Lists stored with spare room say how much, so the JSON can give back the very file.
        Assert.Equal(4, root.GetProperty("$listCapacities").GetProperty("SavedFurnitures").GetInt32());
        // Status already carries the paid state, so IsPaid must not appear as a member.
        Assert.False(root.GetProperty("Bills")[0].TryGetProperty("IsPaid", out _));
    }

    [Fact]
    public void An_unreadable_or_missing_file_gets_one_line_and_exit_code_1()
    {
        var damaged = Path.GetTempFileName();
        try
        {
            // The first 2000 bytes make a file that starts properly and breaks off, unlike plain
            // garbage.
            File.WriteAllBytes(damaged, File.ReadAllBytes(Fixture)[..2000]);
            // The second path is never created, so one loop holds both failures to the same rules.
            foreach (var path in new[] { damaged, damaged + ".missing" })
            {
                var (code, output, error) = Show(path);
                Assert.Equal((1, ""), (code, output));
                // TrimEnd drops the closing line break, which would otherwise count as a second,
                // empty line.
                Assert.Single(error.TrimEnd().Split('\n'));
                Assert.Contains(path, error);
            }
        }
        finally
        {
            // GetTempFileName creates a real file, so it is removed even when an assertion fails.
            File.Delete(damaged);
        }
    }
}
