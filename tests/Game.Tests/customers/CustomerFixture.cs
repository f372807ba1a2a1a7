using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>
/// A small headless store: a loaded new game with the authored dialogue lines and mission chain, the HUD, scripted input, a 20 m floor with its walkable surface, a store manager over a
/// 12 × 4 × 12 m store round the origin with an exit point outside it at z = −8, and helpers for a shelving unit
/// with shelves at chosen heights, a cube product and customers of the real template. Random draws are seeded.
/// </summary>
internal sealed class CustomerFixture : IDisposable
{
    private readonly StoreHarness harness = new(screen: new Vector2(1280, 720), config: new GameConfig
    {
        InteractableLayer = 1 << 8,
        ShelfLayer = 1 << 12,
        PaymentLayer = 1 << 10,
        NotFoundDialogueName = "NotFound",
        OverpricedDialogueName = "Overpriced",
    });
    private readonly NavSurface surface;

    public CustomerFixture()
    {
        Data = harness.Open();
        StoreHarness.Floor(new Vector3(20, 0.5f, 20));
        surface = new SceneObject("Walkable surface").AddComponent<NavSurface>();
        surface.Size = new Vector3(20, 1, 20);
        Manager = harness.Store(new Vector3(12, 4, 12), new Vector3(0, 0, -8));
        Missions = new SceneObject("Mission Manager").AddComponent<MissionManager>();
        Hud = HudBuilder.Build();
        Loop.Run(2);
    }

    public StoreHarness Harness => harness;
    public GameLoop Loop => harness.Loop;
    public ScriptedInput Input => harness.Input;
    public UIManager Hud { get; }
    public DataManager Data { get; }
    public StoreManager Manager { get; }

    /// <summary>The authored mission chain, at mission 1 as a new game is.</summary>
    public MissionManager Missions { get; }

    /// <summary>A product whose unit is a 0.1 m cube, priced at <paramref name="cents"/>.</summary>
    public Product Product(long cents = 200, int id = 900)
    {
        const string name = "TestCustomerCube";
        AssetFolders.RegisterTemplate(Tallybrook.Products.Product.ModelsFolder, new FuncTemplate(name, () =>
        {
            var cube = new SceneObject(name);
            cube.AddComponent(new MeshRenderer(MeshShapes.Box(0.1f, 0.1f, 0.1f), new Material()));
            return cube;
        }));
        return new Product { ProductID = id, Name = "Test Cube", ModelName = name, PriceInCents = cents };
    }

    /// <summary>
    /// A shelving unit at <paramref name="at"/> facing −z (its front a metre towards the origin side), one 1.0 × 0.3 ×
    /// 0.42 shelf per height (as deep as the store's own), stocked with <paramref name="units"/> of <paramref name="product"/> on each; validated with
    /// the store and the walkable surface rebuilt round it.
    /// </summary>
    public ShelvingUnit Unit(Vector3 at, Product? product, int units, params float[] shelfHeights)
    {
        var template = new FuncTemplate("Test shelving", () =>
        {
            var root = new SceneObject("Test shelving");
            foreach (var h in shelfHeights)
            {
                var shelf = new SceneObject($"Shelf at {h}", root.Transform);
                shelf.Transform.LocalPosition = new Vector3(0, h, 0.02f);
                shelf.AddComponent(new BoxCollider { Size = new Vector3(1, 0.3f, 0.42f), Center = new Vector3(0, 0.15f, 0) });
                shelf.AddComponent(new Shelf());
            }
            root.AddComponent(new ShelvingUnit());
            return root;
        });
        var unit = SceneObject.Instantiate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)).GetComponent<ShelvingUnit>()!;
        if (product is not null)
            foreach (var shelf in unit.Shelves) shelf.RestoreProducts(product, units);
        Manager.ValidateShelvingUnit(unit);
        surface.Build();
        return unit;
    }

    /// <summary>A customer of the first look standing at <paramref name="at"/>, facing +z, its leave events counted.</summary>
    public (Customer Customer, Func<int> Leaves) Customer(Vector3 at)
    {
        surface.Build();
        var root = SceneObject.Instantiate(CustomerTemplate.All[0], at, Quaternion.Identity);
        var customer = root.GetComponent<Customer>()!;
        var leaves = 0;
        customer.OnLeave += () => leaves++;
        return (customer, () => leaves);
    }

    public void Seconds(float seconds) => harness.Seconds(seconds);

    public bool RunUntil(Func<bool> done, float seconds = 30f) => harness.RunUntil(done, seconds);

    public void Dispose() => harness.Dispose();
}

/// <summary>
/// A till reduced to its line: places half a metre apart along −x from (2, 0, 0), the front facing +z towards the
/// cashier; goods are "placed" at once and the sale ends when the test says so.
/// </summary>
internal sealed class TestLine : ICheckoutLine
{
    public static readonly Vector3 Front = new(2, 0, 0);
    public static readonly Vector3 LiningDirection = new(-1, 0, 0);

    public List<ICustomer> LiningCustomers { get; } = new();
    public bool IsStandby { get; set; } = true;
    public List<ICheckoutCustomer> Served { get; } = new();

    public int GetQueueNumber(ICustomer customer) => LiningCustomers.IndexOf(customer);

    public Vector3 GetQueuePosition(ICustomer customer, out Vector3 lookDirection)
    {
        var n = GetQueueNumber(customer);
        lookDirection = n <= 0 ? Vector3.UnitZ : -LiningDirection;
        return Front + LiningDirection * (n * 0.5f);
    }

    public IEnumerator PlaceProducts(ICheckoutCustomer customer)
    {
        Served.Add(customer);
        IsStandby = false;
        yield break;
    }
}
