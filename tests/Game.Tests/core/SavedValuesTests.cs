/*
 * Saves a populated store with impossible values in it, opens it through the harness and checks
 * what the running store holds. Single values out of range are clamped: Clamped names the faults,
 * Spoil puts one in, Read fetches the same member after loading and Expected gives the result, all
 * four tied together by the same strings. Records that cannot be played are instead missing from
 * the live data, yet must be in the file again after the next save.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>Values no game produces: clamped, or left out of the store and written back as read; one warning each, the rest loads.</summary>
public sealed class SavedValuesTests : IDisposable
{
    private readonly StoreHarness store = new();

    public void Dispose() => store.Dispose();

    /// <summary>A fault put into the populated save, and what the loaded store holds instead.</summary>
    public static TheoryData<string> Clamped => new()
    {
        "level 0", "level int.MaxValue", "negative experience", "day -3", "day int.MaxValue", "minute 5000", "minute -1", "a colour that is no colour", "negative play time",
        "the largest balance", "a negative refund", "negative mission progress", "negative customers",
    };

    /// <summary>
    /// Changes the save in place. A name without a case leaves it untouched, and the test then
    /// fails on the value or on the missing warning.
    /// </summary>
    private static void Spoil(GameData d, string fault)
    {
        switch (fault)
        {
            case "level 0": d.CurrentLevel = 0; break;
            case "level int.MaxValue": d.CurrentLevel = int.MaxValue; break;
            case "day int.MaxValue": d.TotalDays = int.MaxValue; break;
            case "negative experience": d.CurrentExperience = -4; break;
            case "day -3": d.TotalDays = -3; break;
            case "minute 5000": d.TotalMinutes = 5000; break;
            case "minute -1": d.TotalMinutes = -1; break;
            // Holds control characters, among them the escape character that a terminal acts on;
            // the test also checks that no warning repeats it.
            case "a colour that is no colour": d.NameColor = "\u001b]0;pwned\u0007"; break;
            case "negative play time": d.TotalPlaytime = TimeSpan.FromHours(-2); break;
            case "the largest balance": d.PlayerMoney = decimal.MaxValue; break;
            case "a negative refund": d.PendingOrdersValue = -50m; break;
            case "negative mission progress": d.CurrentMission!.Progress = -1; break;
            case "negative customers": d.CurrentSummary!.TotalCustomers = -9; break;
        }
    }

    /// <summary>
    /// Returns the value boxed, so an entry in Expected must have the member's own type: a boxed 0
    /// does not equal a boxed 0m.
    /// </summary>
    private static object? Read(GameData d, string fault) => fault switch
    {
        "level 0" or "level int.MaxValue" => d.CurrentLevel,
        "day int.MaxValue" => d.TotalDays,
        "negative experience" => d.CurrentExperience,
        "day -3" => d.TotalDays,
        "minute 5000" or "minute -1" => d.TotalMinutes,
        "a colour that is no colour" => d.NameColor,
        "negative play time" => d.TotalPlaytime,
        "the largest balance" => d.PlayerMoney,
        "a negative refund" => d.PendingOrdersValue,
        "negative mission progress" => d.CurrentMission!.Progress,
        "negative customers" => d.CurrentSummary!.TotalCustomers,
        _ => null,
    };

    /// <summary>
    /// Each value goes to the nearest end of its range: minute 5000 becomes 1439, the last minute
    /// of a day (24 × 60 − 1), and minute -1 becomes 0, while levels and days start at 1.
    /// </summary>
    private static readonly Dictionary<string, object> Expected = new()
    {
        ["level 0"] = 1, ["level int.MaxValue"] = 10_000, ["day int.MaxValue"] = 10_000_000, ["negative experience"] = 0, ["day -3"] = 1, ["minute 5000"] = 1439, ["minute -1"] = 0,
        ["a colour that is no colour"] = "#FFFFFF", ["negative play time"] = TimeSpan.Zero, ["the largest balance"] = SavedValues.MoneyLimit,
        ["a negative refund"] = 0m, ["negative mission progress"] = 0, ["negative customers"] = 0,
    };

    [Theory]
    [MemberData(nameof(Clamped))]
    public void A_value_out_of_range_is_clamped_with_one_warning(string fault)
    {
        var saved = SaveFixtures.Populated();
        // Cleared before Spoil runs, because one of the faults sets PendingOrdersValue itself and
        // would be wiped out by a later reset.
        saved.PendingOrdersValue = 0m;
        saved.UnpaidProductsValue = 0m;
        Spoil(saved, fault);
        SaveSystem.SaveData(saved, "GameData1");

        var manager = store.Open();

        Assert.Equal(Expected[fault], Read(manager.Data, fault));
        // Counts by the opening words, so unrelated warnings are allowed, but none or two of this
        // kind fail.
        Assert.Single(store.Warnings, w => w.StartsWith("The save cannot be played as it stands", StringComparison.Ordinal));
        Assert.DoesNotContain(store.Warnings, w => w.Contains('\u001b'));
        Assert.Null(manager.StartFailure);
        // The fixture's store name shows that the saved store was loaded and not replaced by a new
        // one.
        Assert.Equal(saved.StoreName, manager.Data.StoreName);
    }

    [Fact]
    public void The_largest_balance_with_a_refund_loads_instead_of_failing_the_start()
    {
        var saved = SaveFixtures.Populated();
        saved.PlayerMoney = decimal.MaxValue;
        saved.CurrentSummary!.TotalRevenues = decimal.MaxValue;
        SaveSystem.SaveData(saved, "GameData1");

        var manager = store.Open(participants: d => [new RefundSaving(d, new StoreManager())]);

        Assert.True(manager.IsLoadedWhole);
        // The balance is cut to MoneyLimit first and the refund comes on top, so it ends 53.125
        // above the limit. Adding 50 to decimal.MaxValue would throw an OverflowException.
        Assert.Equal(SavedValues.MoneyLimit + 50.00m + 3.1250m, manager.PlayerMoney);
        Assert.True(manager.SaveGameData());
    }

    [Fact]
    public void Records_that_cannot_be_played_are_left_out_and_written_back_as_read()
    {
        var saved = SaveFixtures.Populated();
        saved.SavedBoxes[0].Location = new Location { X = float.NaN };
        saved.SavedBoxes[2].Quantity = -8;
        // One bad shelf takes its whole piece of furniture out of the store, so three pieces
        // become two.
        saved.SavedFurnitures[0].SavedShelves![1].Quantity = -1;
        saved.SavedFurnitureBoxes[0].Location = new Location { Y = float.PositiveInfinity };
        // Finite, unlike the NaN and infinity above, so a test for finite numbers alone would let
        // it through.
        saved.SavedCleanables[1].Location = new Location { Z = 1e30f };
        saved.CustomPrices[0].PriceInCents = -5;
        // C# lets an enum hold a number that has no named member, so such a value can come back
        // from a file.
        saved.HiredEmployees[1] = new EmployeeData((EmployeeType)42, 0);
        saved.Bills[0].Status = (BillStatus)7;
        saved.Loans[0].TotalPayments = 0;
        SaveSystem.SaveData(saved, "GameData1");

        var manager = store.Open();
        var live = manager.Data;

        // One warning for each spoiled record: two boxes and one record in each of the seven other
        // lists.
        Assert.Equal(9, store.Warnings.Count(w => w.Contains("left out of the store and kept in the save")));
        Assert.Equal((2, 1, 0, 1, 1, 2, 1, 0), (live.SavedFurnitures.Count, live.SavedBoxes.Count, live.SavedFurnitureBoxes.Count,
            live.SavedCleanables.Count, live.CustomPrices.Count, live.HiredEmployees.Count, live.Bills.Count, live.Loans.Count));
        Assert.All(live.HiredEmployees, e => Assert.True(Enum.IsDefined(e.Type)));

        // Twice: the records kept aside are written once each time, never gathered up.
        Assert.True(manager.SaveGameData());
        Assert.True(manager.SaveGameData());
        // LoadData returns the records as the file has them, with nothing clamped or left out, so
        // the faults themselves can be looked for.
        var written = SaveSystem.LoadData("GameData1").Data!;
        // Live records plus those kept aside give the fixture's counts again, for example 1 + 2
        // boxes and 0 + 1 loans.
        Assert.Equal((3, 3, 1, 2, 2, 3, 2, 1), (written.SavedFurnitures.Count, written.SavedBoxes.Count, written.SavedFurnitureBoxes.Count,
            written.SavedCleanables.Count, written.CustomPrices.Count, written.HiredEmployees.Count, written.Bills.Count, written.Loans.Count));
        // NaN is not equal to itself, so it has to be found with IsNaN.
        Assert.Contains(written.SavedBoxes, b => float.IsNaN(b.Location.X));
        Assert.Contains(written.SavedBoxes, b => b.Quantity == -8);
        Assert.Contains(written.HiredEmployees, e => (int)e.Type == 42);
        Assert.Contains(written.Bills, b => (int)b.Status == 7);
        Assert.Contains(written.CustomPrices, p => p.PriceInCents == -5);
    }
}
