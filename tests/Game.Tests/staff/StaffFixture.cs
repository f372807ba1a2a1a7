using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Staff;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>
/// The whole store scene on a new game (or the slot as saved, after <see cref="Restart"/>), with its staff manager;
/// <see cref="OpenStockRoom"/> buys both expansions so the warehouse is open to the sorters and stockers.
/// </summary>
internal sealed class StaffFixture : IDisposable
{
    public const int Soup = 101;
    public const int Beans = 102;

    /// <param name="clockRate">In-game minutes a second; the game's own rate when not given.</param>
    public StaffFixture(int seed = 7, bool demoStock = false, float? clockRate = null)
    {
        Harness = new StoreHarness(seed);
        if (clockRate is { } rate) LaunchSettings.ClockRate = rate;
        Store = Harness.StoreScene(demoStock: demoStock);
        Harness.Seconds(EmployeeManager.RespawnDelay + 0.1f);
    }

    public StoreHarness Harness { get; }
    public StoreManager Store { get; private set; }
    public DataManager Data => DataManager.Instance!;
    public EmployeeManager Staff => EmployeeManager.Instance!;
    public WarehouseManager Warehouse => WarehouseManager.Instance!;
    public IEnumerable<SceneObject> Roots => Harness.Loop.Scenes.ActiveScene.Roots;

    public void Dispose() => Harness.Dispose();

    /// <summary>Quits (which saves) and opens the store again over the same slot, its saved staff back at work.</summary>
    public void Restart(int seed = 8)
    {
        Harness.Quit();
        Harness.Restart(seed);
        Store = Harness.StoreScene();
        Harness.Seconds(EmployeeManager.RespawnDelay + 0.1f);
    }

    /// <summary>Buys the annex and the stock room, whatever the level and the money.</summary>
    public void OpenStockRoom()
    {
        Data.Data.CurrentLevel = 30;
        Data.PlayerMoney = 100_000m;
        Assert.True(Store.PurchaseExpansion());
        Assert.True(Store.PurchaseExpansion());
        Assert.True(Data.Data.IsWarehouseUnlocked);
        Harness.Step(2);
    }

    public List<T> All<T>() where T : class => Roots.SelectMany(r => r.GetComponentsInChildren<T>()).ToList();

    public List<Rack> Racks => Warehouse.StorageRacks.SelectMany(s => s.Racks).ToList();

    public Product Product(int id) => Data.GetProductById(id)!;

    /// <summary>A full box of <paramref name="id"/> lying loose at <paramref name="at"/>.</summary>
    public Box Delivered(int id, Vector3 at)
    {
        var box = Box.Deliver(Product(id), at, Quaternion.Identity)!;
        Harness.Step();
        return box;
    }

    /// <summary>A full box of <paramref name="id"/> stored on <paramref name="rack"/>.</summary>
    public Box Stored(int id, Rack rack)
    {
        var box = Delivered(id, rack.Transform.Position + Vector3.UnitY);
        Assert.True(box.Store(rack, isPlayer: false));
        Harness.Seconds(1f);
        return box;
    }

    public Employee Hire(EmployeeType type, int index = 0)
    {
        Assert.True(Staff.HireEmployee(new EmployeeData(type, index)), string.Join("; ", Harness.Messages.Select(m => m.Text).Concat(Harness.Warnings)));
        Harness.Step();
        return Staff.GetWorker(new EmployeeData(type, index))!;
    }

    public CheckoutCounter Counter(int index) => Store.GetCounterAtIndex(index)!;

    /// <summary>The units of each product in the store's keeping: on shelves and in boxes (loose, carried or on racks).</summary>
    public Dictionary<int, int> UnitsHeld()
    {
        var units = new Dictionary<int, int>();
        foreach (var container in All<ProductContainer>())
        {
            if (container.IsDestroyed || container.SceneObject.IsDestroyPending || container.Product is not { } product) continue;
            units[product.ProductID] = units.GetValueOrDefault(product.ProductID) + container.Quantity;
        }
        return units;
    }

    public static string Describe(Dictionary<int, int> units) => string.Join(", ", units.OrderBy(u => u.Key).Select(u => $"{u.Key}: {u.Value}"));

    public SceneObject Instantiate(string folder, string name, Vector3 at) =>
        SceneObject.Instantiate(AssetFolders.LoadTemplate($"{folder}/{name}")!, at, Quaternion.Identity);
}
