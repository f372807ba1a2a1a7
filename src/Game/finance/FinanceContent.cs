using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Finance;

/// <summary>
/// Loads the authored bill and loan templates. A template whose schedule cannot work (a bill issued every 0 days, a
/// loan repaid in no instalments) is an authoring fault: it is left out with an error naming its file, so the game
/// never divides by its count.
/// </summary>
public static class FinanceContent
{
    public const string BillTemplatesFolder = "BillTemplates";
    public const string LoanTemplatesFolder = "LoanTemplates";

    /// <summary>The bill templates in file-name order.</summary>
    public static List<BillTemplate> LoadBillTemplates() =>
        KeepSound(AssetFolders.LoadAll<BillTemplate>(BillTemplatesFolder), BillTemplatesFolder, t => t.ScheduleFault);

    /// <summary>The loan offers in file-name order.</summary>
    public static List<LoanTemplate> LoadLoanTemplates() =>
        KeepSound(AssetFolders.LoadAll<LoanTemplate>(LoanTemplatesFolder), LoanTemplatesFolder, t => t.ScheduleFault);

    private static List<T> KeepSound<T>(List<T> loaded, string folder, Func<T, string?> faultOf) where T : IAssetNamed
    {
        loaded.RemoveAll(template =>
        {
            if (faultOf(template) is not { } fault) return false;
            DevLog.Error($"The asset {folder}/{template.AssetName} is left out: {fault}.");
            return true;
        });
        return loaded;
    }
}
