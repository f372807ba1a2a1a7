using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>
/// A store manager over a loaded new game, a second between spawns, a 10 × 4 × 10 m store round the origin, two
/// expansions adding 3 and 4 customers (each a closing wall and an inactive new floor), one spawn point and a test shopper as the only kind of customer.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    public StoreFixture(int expansionLevel = 0, TimeRange? openTime = null)
    {
        Harness = new StoreHarness(config: Config(openTime));
        var manager = new StoreManager();
        Data = Harness.Open(participants: d => [new RefundSaving(d, manager)]);
        Data.Data.ExpansionLevel = expansionLevel;
        Manager = Harness.Store(new Vector3(10, 4, 10), new Vector3(0, 0, -8), store =>
        {
            store.CustomerPrefabs.Add(Shopper());
            foreach (var added in new[] { 3, 4 })
            {
                var expansion = new SceneObject($"Expansion +{added}").AddComponent(new Expansion { AdditionalCustomers = added });
                _ = new SceneObject("Closing wall", expansion.Transform);
                new SceneObject("New floor", expansion.Transform).SetActive(false);
                store.Expansions.Add(expansion);
            }
        }, manager);
        Loop.Run(2);
    }

    /// <summary>A second between spawns, five customers, ten messes, open 08:00–22:00 unless <paramref name="openTime"/> says otherwise.</summary>
    public static GameConfig Config(TimeRange? openTime = null) => new()
    {
        MinSpawnTime = 1,
        MaxSpawnTime = 1,
        BaseMaxCustomers = 5,
        MaxCleanables = 10,
        OpenTime = openTime ?? new TimeRange(8, 0, 22, 0),
        InteractableLayer = 1 << 8,
        ShelfLayer = 1 << 12,
    };

    public static FuncTemplate Shopper() => new("Shopper", () =>
    {
        var o = new SceneObject("Shopper");
        o.AddComponent<TestShopper>();
        return o;
    });

    public StoreHarness Harness { get; }
    public Engine.Hosting.GameLoop Loop => Harness.Loop;
    public DataManager Data { get; }
    public StoreManager Manager { get; }

    public IEnumerable<TestShopper> Shoppers => Manager.Customers.Cast<TestShopper>();

    /// <summary>A shelving unit standing at <paramref name="at"/>, validated as a placed unit is.</summary>
    public ShelvingUnit Unit(Vector3 at)
    {
        var o = new SceneObject("Unit");
        o.Transform.Position = at;
        var unit = o.AddComponent<ShelvingUnit>();
        Manager.ValidateShelvingUnit(unit);
        return unit;
    }

    public void Dispose() => Harness.Dispose();
}

/// <summary>A customer that only stands about: it carries what the test gives it and leaves when asked if it carries nothing.</summary>
internal sealed class TestShopper : Behaviour, ICustomer
{
    public List<Product> Carried { get; } = new();
    public IReadOnlyList<Product> Inventory => Carried;
    public event Action? OnLeave;
    public int TimesAsked { get; private set; }

    public void AskToLeave()
    {
        TimesAsked++;
        if (Carried.Count == 0) OnLeave?.Invoke();
    }
}
