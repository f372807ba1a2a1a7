using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Store;

// The stream of customers: one now and then while the store is open, has room, has something to sell and is
// clean enough to draw them in.
public sealed partial class StoreManager
{
    private readonly List<ICustomer> customers = new();
    private readonly List<Template> lookWorn = new();
    private readonly List<Template> lookFree = new();
    private Sequence? spawnCustomerCoroutine;

    /// <summary>Customers spawned and not yet gone, in order of arrival.</summary>
    public IReadOnlyList<ICustomer> Customers => customers;

    /// <summary>Whether the spawn loop is running (from the start of the opening hours to their end).</summary>
    public bool IsSpawning => spawnCustomerCoroutine is { IsRunning: true };

    /// <summary>Starts the spawn loop unless it runs already.</summary>
    public void StartSpawning()
    {
        if (!IsSpawning) spawnCustomerCoroutine = StartSequence(SpawnCustomers());
    }

    public void StopSpawning()
    {
        StopSequence(spawnCustomerCoroutine);
        spawnCustomerCoroutine = null;
    }

    private IEnumerator SpawnCustomers()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameConfig.Instance?.GetRandomSpawnTime ?? 10f);
            if (CanSpawnCustomer()) SpawnCustomer();
        }
    }

    /// <summary>Open, below capacity, with something to sell, and a draw that beats the dirtiness.</summary>
    private bool CanSpawnCustomer() =>
        isOpen && customers.Count < MaxCustomers && shelvingUnits.Count > 0 && GameRandom.Current.Value > Dirtiness;

    internal void SpawnCustomer()
    {
        var random = GameRandom.Current;
        if (PickLook(random) is not { } prefab) return;
        if (random.Pick(SpawnPoints) is not { } point)
        {
            DevLog.Warning("The store has no spawn points; no customer can arrive.");
            return;
        }
        var spawned = SceneObject.Instantiate(prefab, point.Position, point.Rotation);
        if (spawned.GetComponent<ICustomer>() is not { } customer)
        {
            DevLog.Warning($"The customer model {prefab.Name} has no customer on it; it is removed.");
            SceneObject.Destroy(spawned);
            return;
        }
        customers.Add(customer);
        lookWorn.Add(prefab);
        customer.OnLeave += () =>
        {
            customers.Remove(customer);
            lookWorn.Remove(prefab);
        };
        if (data.Get()?.Data.CurrentSummary is { } summary) summary.TotalCustomers++;
    }

    /// <summary>A look nobody in the store wears, while one is left, so a busy store is a crowd and not twins.</summary>
    private Template? PickLook(GameRandom random)
    {
        lookFree.Clear();
        foreach (var prefab in CustomerPrefabs)
            if (!lookWorn.Contains(prefab)) lookFree.Add(prefab);
        return random.Pick(lookFree.Count > 0 ? lookFree : CustomerPrefabs);
    }

    /// <summary>Sends every customer who has taken nothing home; the others go on to pay.</summary>
    public void AskCustomersToLeave()
    {
        // Customers take themselves off the list as they go.
        foreach (var customer in customers.ToArray()) customer.AskToLeave();
    }

    /// <summary>A spawn point's position, chosen at random; the origin when there are none.</summary>
    public Vector3 GetExitPoint() => GameRandom.Current.Pick(SpawnPoints)?.Position ?? Vector3.Zero;

    /// <summary>
    /// The selling price (the player's where set) of every unit the customers in the store have picked and not
    /// yet paid for: counted as sold when a store saved now is next loaded.
    /// </summary>
    public decimal UnpaidProductsValue(DataManager prices)
    {
        var unpaid = 0m;
        foreach (var customer in customers)
            foreach (var product in customer.Inventory) unpaid += prices.GetCustomProductPrice(product);
        return unpaid;
    }
}
