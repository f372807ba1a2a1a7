using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>
/// The harness with the game's models registered, plus a cube unit model of a chosen size and shelves and boxes
/// made to measure.
/// </summary>
internal sealed class ShelfFixture : IDisposable
{
    public ShelfFixture()
    {
        Harness = new StoreHarness(seed: 11);
        GameModels.RegisterAll();
    }

    public StoreHarness Harness { get; }
    public GameLoop Loop => Harness.Loop;

    public void Dispose() => Harness.Dispose();

    /// <summary>A product whose unit is a cube of <paramref name="edge"/> (a template registered under a fresh name).</summary>
    public static Product CubeProduct(float edge, int id = 900, long cents = 100, string box = "", bool overrideBox = false, UnitGrid boxQuantity = default,
        bool overrideShelf = false, UnitGrid shelfQuantity = default)
    {
        var name = $"TestCube{edge:F3}";
        AssetFolders.RegisterTemplate(Product.ModelsFolder, new FuncTemplate(name, () =>
        {
            var cube = new SceneObject(name);
            cube.AddComponent(new MeshRenderer(MeshShapes.Box(edge, edge, edge), new Material()));
            return cube;
        }));
        return new Product { ProductID = id, Name = name, ModelName = name, PriceInCents = cents, BoxName = box, OverrideBoxQuantity = overrideBox, BoxQuantity = boxQuantity,
            OverrideShelfQuantity = overrideShelf, ShelfQuantity = shelfQuantity };
    }

    /// <summary>A box model of the given collider size, registered under <paramref name="name"/>.</summary>
    public static void RegisterBox(string name, Vector3 size) =>
        AssetFolders.RegisterTemplate(Product.BoxesFolder, new FuncTemplate(name, () =>
        {
            var box = new SceneObject(name);
            box.AddComponent(new BoxCollider { Size = size });
            box.AddComponent(new Box());
            return box;
        }));

    public static Shelf Shelf(Vector3 size, ShelvingUnit? unitParent = null)
    {
        var shelfObject = new SceneObject("Shelf");
        shelfObject.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
        var tag = new SceneObject("Tag", shelfObject.Transform).AddComponent(new WorldLabel());
        return shelfObject.AddComponent(new Shelf { InfoText = tag });
    }

    /// <summary>A shelving unit of <paramref name="shelves"/> shelves of 1.0 × 0.5 × 0.5, built as a template so it wakes whole.</summary>
    public static ShelvingUnit Unit(int shelves)
    {
        var template = new FuncTemplate("TestUnit", () =>
        {
            var root = new SceneObject("TestUnit");
            for (var i = 0; i < shelves; i++)
            {
                var shelfObject = new SceneObject($"Shelf {i}", root.Transform);
                shelfObject.AddComponent(new BoxCollider { Size = new Vector3(1, 0.5f, 0.5f) });
                shelfObject.AddComponent(new Shelf());
            }
            root.AddComponent(new ShelvingUnit());
            return root;
        });
        return SceneObject.Instantiate(template).GetComponent<ShelvingUnit>()!;
    }
}
