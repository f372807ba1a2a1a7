/*
 * Loads the authored assets from the real assets folder through the game's own loaders and holds
 * them in lists for the content tests. Each list passes through one Load method, which also
 * compares the number of items with the number of JSON files and notes any shortfall in Unloaded.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Catalogue;

/// <summary>Every authored data asset of the game, as the game loads them.</summary>
internal sealed class Catalogue
{
    public static readonly string Root = HarnessGlobals.AssetsRoot;

    public Catalogue()
    {
        // The loaders read from this static root, so it is set before the first of them runs, and
        // it stays set afterwards.
        AssetFolders.Root = Root;
        Products = Load<Product>("Products");
        Furniture = Load<FurnitureDefinition>("Furnitures");
        Licenses = Load<License>("Licenses");
        // Loans and bills use the finance loaders, which leave out templates with impossible
        // schedules; the folder is passed only to count its files.
        Loans = Load(FinanceContent.LoanTemplatesFolder, FinanceContent.LoadLoanTemplates);
        Missions = Load<Mission>("Missions");
        Bills = Load(FinanceContent.BillTemplatesFolder, FinanceContent.LoadBillTemplates);
        Employees = Load<EmployeeProfile>("Employees");
        Dialogues = Load<Dialogue>("Dialogues");
    }

    public List<Product> Products { get; }
    public List<FurnitureDefinition> Furniture { get; }
    public List<License> Licenses { get; }
    public List<LoanTemplate> Loans { get; }
    public List<Mission> Missions { get; }
    public List<BillTemplate> Bills { get; }
    public List<EmployeeProfile> Employees { get; }
    public List<Dialogue> Dialogues { get; }

    /// <summary>Files that did not load (the loader skips them with a warning, or rejects them with an error), by folder.</summary>
    public List<string> Unloaded { get; } = new();

    private List<T> Load<T>(string folder) where T : class => Load(folder, () => AssetFolders.LoadAll<T>(folder));

    private List<T> Load<T>(string folder, Func<List<T>> loader)
    {
        var items = loader();
        var files = Directory.GetFiles(Path.Combine(Root, folder), "*.json").Length;
        // With 12 files and 10 items in Products this records "Products: 2 of 12 files".
        if (files != items.Count) Unloaded.Add($"{folder}: {files - items.Count} of {files} files");
        return items;
    }
}
