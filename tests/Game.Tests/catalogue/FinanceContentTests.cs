/*
 * Writes good and broken bill and loan templates to a temporary assets folder, loads them with
 * FinanceContent, and checks that the good ones remain and each broken one is logged as an error.
 * The log event and the assets root are static, so the test puts both back even when it fails.
 */
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Game.Tests.Catalogue;

public sealed class FinanceContentTests
{
    [Fact]
    public void Templates_whose_schedule_cannot_work_are_left_out_with_an_error_naming_them()
    {
        var root = Directory.CreateTempSubdirectory("assets").FullName;
        var errors = new List<string>();
        // Keeps error lines only, so the count below is not disturbed by warnings.
        void Record(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        DevLog.Written += Record;
        try
        {
            AssetFolders.Root = root;
            Write(root, "BillTemplates", "Daily", """{ "type": "Electricity", "frequencyInDays": 1 }""");
            Write(root, "BillTemplates", "Never", """{ "type": "Rent", "frequencyInDays": 0 }""");
            Write(root, "BillTemplates", "Backwards", """{ "type": "Rent", "frequencyInDays": -7 }""");
            // Leaves out paymentInterval and must still load, so a missing interval is acceptable,
            // whereas the missing totalPayments in the next template is reported as 0.
            Write(root, "LoanTemplates", "Fine", """{ "displayName": "Fine", "principal": 100, "totalPayments": 2 }""");
            Write(root, "LoanTemplates", "NoPayments", """{ "displayName": "Free Money", "principal": 100 }""");
            Write(root, "LoanTemplates", "AllAtOnce", """{ "displayName": "Instant", "principal": 100, "totalPayments": 2, "paymentInterval": 0 }""");

            Assert.Equal([BillType.Electricity], FinanceContent.LoadBillTemplates().Select(t => t.Type));
            Assert.Equal(["Fine"], FinanceContent.LoadLoanTemplates().Select(t => t.DisplayName));

            // Two bad bills and two bad loans make four, so an extra error about a good template
            // fails too.
            Assert.Equal(4, errors.Count);
            foreach (var (asset, field) in new[] { ("BillTemplates/Never", "frequencyInDays is 0"), ("BillTemplates/Backwards", "frequencyInDays is -7"), ("LoanTemplates/NoPayments", "totalPayments is 0"), ("LoanTemplates/AllAtOnce", "paymentInterval is 0") })
                Assert.Contains(errors, e => e.Contains(asset) && e.Contains(field));
        }
        finally
        {
            DevLog.Written -= Record;
            // Later tests in this process load the real assets, so the root goes back before the
            // temporary folder is deleted.
            AssetFolders.Root = Catalogue.Root;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The folder and file name together form the asset name expected in the error, such as
    /// BillTemplates/Never.
    /// </summary>
    private static void Write(string root, string folder, string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(root, folder));
        File.WriteAllText(Path.Combine(root, folder, name + ".json"), json);
    }
}
