using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Core;

public sealed partial class DataManager
{
    /// <summary>Every product, by ID ascending.</summary>
    public List<Product> ProductDB { get; private set; } = new();

    /// <summary>Every piece of furniture, by ID ascending.</summary>
    public List<FurnitureDefinition> FurnitureDB { get; private set; } = new();

    /// <summary>Every licence, in load order.</summary>
    public List<License> LicenseDB { get; private set; } = new();

    /// <summary>Every loan offer, by principal ascending.</summary>
    public List<LoanTemplate> LoanTemplateDB { get; private set; } = new();

    /// <summary>The model furniture boxes are rebuilt from; null until the models are registered.</summary>
    public Template? FurnitureBoxPrefab { get; private set; }

    private void LoadDatabases()
    {
        // OrderBy is stable, so equal keys keep their load order.
        ProductDB = AssetFolders.LoadAll<Product>("Products").OrderBy(p => p.ProductID).ToList();
        FurnitureDB = AssetFolders.LoadAll<FurnitureDefinition>("Furnitures").OrderBy(f => f.FurnitureID).ToList();
        LicenseDB = AssetFolders.LoadAll<License>("Licenses");
        LoanTemplateDB = FinanceContent.LoadLoanTemplates().OrderBy(l => l.Principal).ToList();
        FurnitureBoxPrefab = AssetFolders.LoadTemplate("Boxes/FurnitureBox");
        foreach (var license in LicenseDB) license.Resolve(GetProductById, GetLicenseById);
    }

    public Product? GetProductById(int id) => ById(ProductDB, static p => p.ProductID, id);

    public FurnitureDefinition? GetFurnitureById(int id) => ById(FurnitureDB, static f => f.FurnitureID, id);

    public License? GetLicenseById(int id) => ById(LicenseDB, static l => l.LicenseID, id);

    // A load looks up every shelf's products and every piece's definition; a static id reader makes no closure a call.
    private static T? ById<T>(List<T> items, Func<T, int> idOf, int id) where T : class
    {
        foreach (var item in items)
            if (idOf(item) == id) return item;
        return null;
    }
}
