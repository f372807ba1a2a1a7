using System.Text;
using System.Text.Json;
using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>What an autoplay run did, as one flat JSON object: printed at the end and written with <c>--report FILE</c>.</summary>
public static class AutoplayReport
{
    /// <summary>
    /// The report of <paramref name="run"/> over the store's data; <paramref name="exceptions"/> and the log's
    /// <paramref name="warnings"/> and <paramref name="errors"/> are counted by the run's host, as are the frame times.
    /// </summary>
    public static string Write(Autoplayer run, GameData data, int exceptions, int warnings, double frameMsMedian, double frameMsWorst)
    {
        var ledger = run.Ledger;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("daysPlayed", run.DaysPlayed);
            json.WriteNumber("customersServed", run.CustomersServed);
            json.WriteNumber("unitsSold", ledger.UnitsSold);
            // The day begun before the quit counts too: its bills are already paid out of the final balance.
            json.WriteNumber("revenue", ledger.Revenue + (data.CurrentSummary?.TotalRevenues ?? 0m));
            json.WriteNumber("spending", ledger.Spending + (data.CurrentSummary?.TotalSpending ?? 0m));
            json.WriteNumber("finalBalance", data.PlayerMoney);
            json.WriteNumber("billsPaid", ledger.BillsPaid);
            json.WriteNumber("billsCharged", ledger.BillsCharged);
            json.WriteNumber("loansTaken", run.LoansTaken);
            json.WriteNumber("loansRepaid", run.LoansRepaid);
            json.WriteNumber("missionsCompleted", Math.Max(0, (data.CurrentMission?.MissionID ?? 1) - 1));
            json.WriteNumber("level", data.CurrentLevel);
            json.WriteNumber("staffHired", data.HiredEmployees.Count);
            json.WriteNumber("staffLetGo", run.StaffLetGo);
            json.WriteNumber("licensesBought", run.LicencesBought);
            json.WriteNumber("expansionsBought", run.ExpansionsBought);
            json.WriteNumber("boxesRacked", run.BoxesRacked);
            json.WriteNumber("shelvesLabelled", run.ShelvesLabelled);
            json.WriteNumber("exceptionsLogged", exceptions);
            json.WriteNumber("warningsLogged", warnings);
            json.WriteStartArray("objectsAlivePerDay");
            foreach (var n in ledger.ObjectsAlivePerDay) json.WriteNumberValue(n);
            json.WriteEndArray();
            json.WriteStartArray("objectsBesideStockPerDay");
            foreach (var n in ledger.ObjectsBesideStockPerDay) json.WriteNumberValue(n);
            json.WriteEndArray();
            json.WriteNumber("frameMsMedian", Math.Round(frameMsMedian, 3));
            json.WriteNumber("frameMsWorst", Math.Round(frameMsWorst, 3));
            json.WriteNumber("checksFailed", ledger.Failures.Count);
            json.WriteNumber("messesCleaned", run.MessesCleaned);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
