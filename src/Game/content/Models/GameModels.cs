using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Every model built in code, registered once per process: unit shapes under "Models" (by the product's model
/// name), product boxes under "Boxes" (by the product's box name) and furniture under "Furnitures" (by the
/// definition's model name). Registering only describes the models; meshes are made when first built.
/// </summary>
public static class GameModels
{
    private static bool registered;

    /// <summary>The furniture templates by model name.</summary>
    private static List<Template> CreateFurniture() =>
    [
        new ShelvingUnitTemplate("ShelfSmall", 1.0f, 1.35f, 0.45f, [0.12f, 0.52f, 0.92f], ModelColours.ShelfTeal),
        new ShelvingUnitTemplate("ShelfWall", 1.6f, 1.95f, 0.5f, [0.12f, 0.52f, 0.92f, 1.32f], ModelColours.ShelfBlue),
        new ShelvingUnitTemplate("ShelfTall", 1.0f, 2.35f, 0.5f, [0.12f, 0.52f, 0.92f, 1.32f, 1.72f], ModelColours.ShelfTeal),
        new ShelvingUnitTemplate("ShelfDouble", 1.4f, 1.45f, 0.9f, [0.12f, 0.52f, 0.92f], ModelColours.ShelfBlue, doubleSided: true),
        new FridgeTemplate("Fridge", 0.8f, 1),
        new FridgeTemplate("FridgeDouble", 1.5f, 2),
        new FreezerTemplate("Freezer"),
        new FruitStandTemplate("FruitRack", 2),
        new FruitStandTemplate("FruitCrates", 1),
        PlainFurnitureTemplate.StorageRack("StorageRack"),
        PlainFurnitureTemplate.TrashCan("TrashCan"),
        PlainFurnitureTemplate.PlantPot("PlantPot"),
    ];

    /// <summary>The product boxes by the names the catalogue gives them; sizes are outer sizes in metres.</summary>
    private static List<BoxModelTemplate> CreateBoxes() =>
    [
        new BoxModelTemplate("BoxSmall", new Vector3(0.4f, 0.2f, 0.3f)),
        new BoxModelTemplate("BoxMedium", new Vector3(0.5f, 0.3f, 0.4f)),
        new BoxModelTemplate("BoxLarge", new Vector3(0.6f, 0.4f, 0.4f)),
        new BoxModelTemplate("BoxTall", new Vector3(0.4f, 0.35f, 0.3f)),
        new BoxModelTemplate("TrayProduce", new Vector3(0.5f, 0.15f, 0.4f), tray: true),
        new BoxModelTemplate("FurnitureBox", new Vector3(0.7f, 0.5f, 0.6f), furniture: true),
    ];

    /// <summary>Registers every model; later calls do nothing until <see cref="Reset"/>.</summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        foreach (var shape in UnitShapes.Shapes.Keys) AssetFolders.RegisterTemplate(Product.ModelsFolder, new UnitShapeTemplate(shape));
        foreach (var box in CreateBoxes()) AssetFolders.RegisterTemplate(Product.BoxesFolder, box);
        foreach (var piece in CreateFurniture()) AssetFolders.RegisterTemplate(Products.Furniture.TemplatesFolder, piece);
        MessTemplate.RegisterAll();
    }

    /// <summary>Lets the next <see cref="RegisterAll"/> register fresh templates (with no meshes made yet), for benchmarks and tests.</summary>
    public static void Reset() => registered = false;

    /// <summary>
    /// Fills each product's and furniture definition's icon with a picture of its model (128 pixels square, lit, a
    /// three-quarter view from the front, transparent background). The pictures are painted at the next drawn
    /// frame; without a window they stay blank. Items that already have an icon are left alone.
    /// </summary>
    public static void RenderIcons(IEnumerable<Product> products, IEnumerable<FurnitureDefinition> furniture, int size = 128)
    {
        RegisterAll();
        var icons = RenderSystem.Current.Icons;
        var holder = new SceneObject("Icon models");
        holder.SetActive(false);
        foreach (var product in products)
        {
            if (product.Icon is not null || product.Model is not { } model) continue;
            var unit = SceneObject.Instantiate(model, holder.Transform);
            product.Icon = icons.Request(unit, size, -30f, 22f);
        }
        foreach (var definition in furniture)
        {
            if (definition.Icon is not null || AssetFolders.LoadTemplate($"{Products.Furniture.TemplatesFolder}/{definition.ModelName}") is not { } template) continue;
            var piece = SceneObject.Instantiate(template, holder.Transform);
            // Furniture faces +z: look at its front from the customer's side.
            definition.Icon = icons.Request(piece, size, 150f, 20f);
        }
        SceneObject.Destroy(holder);
    }

    /// <summary>Triangles of each unit shape and box (near look), by name: the models drawn by the hundred.</summary>
    public static IReadOnlyList<(string Name, int Triangles)> UnitAndBoxTriangleCounts()
    {
        var counts = new List<(string, int)>();
        foreach (var shape in UnitShapes.Shapes.Keys)
        {
            UnitShapes.Build(shape, Color.White, Color.White, out var triangles);
            counts.Add((shape, triangles));
        }
        foreach (var box in CreateBoxes()) counts.Add((box.Name, box.TriangleCount));
        return counts;
    }

    /// <summary>Triangles of each furniture piece's main mesh, by name.</summary>
    public static IReadOnlyList<(string Name, int Triangles)> FurnitureTriangleCounts()
    {
        var counts = new List<(string, int)>();
        foreach (var piece in CreateFurniture())
            counts.Add((piece.Name, piece switch
            {
                ShelvingUnitTemplate s => s.TriangleCount,
                FridgeTemplate f => f.TriangleCount,
                FreezerTemplate z => z.TriangleCount,
                FruitStandTemplate r => r.TriangleCount,
                PlainFurnitureTemplate p => p.TriangleCount,
                _ => 0,
            }));
        return counts;
    }
}
