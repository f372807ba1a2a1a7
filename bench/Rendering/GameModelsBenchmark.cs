using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Bench.Rendering;

/// <summary>
/// Start-up cost of the models built in code: registering fresh templates, then asking for every product's and
/// furniture piece's icon (which builds each unit's painted mesh and each furniture mesh). Painting the icons is
/// the backend's, in the first drawn frame; the shelves demo prints that frame's length.
/// </summary>
[MemoryDiagnoser]
[ShortFrameJob]
public class GameModelsBenchmark
{
    private List<Product> products = null!;
    private List<FurnitureDefinition> furniture = null!;

    [IterationSetup]
    public void Setup()
    {
        AssetFolders.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        _ = new GameLoop(1);
        AssetFolders.ClearTemplates();
        GameModels.Reset();
        products = AssetFolders.LoadAll<Product>("Products");
        furniture = AssetFolders.LoadAll<FurnitureDefinition>("Furnitures");
    }

    [Benchmark]
    public int RegisterAndRequestIcons()
    {
        GameModels.RegisterAll();
        GameModels.RenderIcons(products, furniture);
        return products.Count + furniture.Count;
    }
}
