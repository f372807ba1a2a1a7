using System.Numerics;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Store;

// Who and what is in the store: counters in registration order, and the shelving units customers may shop from.
public sealed partial class StoreManager
{
    private readonly List<CheckoutCounter> checkoutCounters = new();
    private readonly HashSet<ShelvingUnit> shelvingUnits = new();
    private readonly List<ShelvingUnit> shelvingUnitList = new();
    private readonly List<EntranceDoor> entranceDoors = new();

    /// <summary>The counters in registration order; the order is the counter index of saved staff.</summary>
    public IReadOnlyList<CheckoutCounter> CheckoutCounters => checkoutCounters;

    /// <summary>The shelving units standing inside the store, in registration order.</summary>
    public IReadOnlyList<ShelvingUnit> ShelvingUnits => shelvingUnitList;

    /// <summary>Counters register on their first frame and never leave.</summary>
    public void RegisterCounter(CheckoutCounter counter) => checkoutCounters.Add(counter);

    /// <summary>The counter at that registration index, or null.</summary>
    public CheckoutCounter? GetCounterAtIndex(int index) =>
        index >= 0 && index < checkoutCounters.Count ? checkoutCounters[index] : null;

    /// <summary>The counter with the shortest line; on a tie the one registered first; null without counters.</summary>
    public CheckoutCounter? GetShortestQueueCounter()
    {
        CheckoutCounter? best = null;
        foreach (var counter in checkoutCounters)
            if (best is null || counter.QueueCount < best.QueueCount) best = counter;
        return best;
    }

    /// <summary>Entrance leaves register on their first frame; registering twice has no extra effect.</summary>
    public void RegisterEntranceDoor(EntranceDoor leaf)
    {
        if (!entranceDoors.Contains(leaf)) entranceDoors.Add(leaf);
    }

    public void UnregisterEntranceDoor(EntranceDoor leaf) => entranceDoors.Remove(leaf);

    /// <summary>
    /// Whether a look <paramref name="reach"/> metres ahead from <paramref name="from"/> may meet an entrance leaf
    /// that asking would open: a shut leaf, or the open pair of one (asking either opens both). True while no leaf
    /// has registered, so a store without a known entrance still looks every time.
    /// </summary>
    public bool MayMeetShutEntrance(Vector3 from, float reach)
    {
        if (entranceDoors.Count == 0) return true;
        foreach (var leaf in entranceDoors)
            if (leaf.OpensWhenAsked && (leaf.MayBeWithin(from, reach) || leaf.PairDoor?.MayBeWithin(from, reach) == true)) return true;
        return false;
    }

    /// <summary>Registering twice has no extra effect.</summary>
    public void RegisterShelvingUnit(ShelvingUnit unit)
    {
        if (shelvingUnits.Add(unit)) shelvingUnitList.Add(unit);
    }

    public void UnregisterShelvingUnit(ShelvingUnit unit)
    {
        if (shelvingUnits.Remove(unit)) shelvingUnitList.Remove(unit);
    }

    /// <summary>Registers the unit when it stands inside the store and unregisters it otherwise; call on start and after every placement.</summary>
    public void ValidateShelvingUnit(ShelvingUnit unit)
    {
        if (IsWithinStore(unit.Transform.Position)) RegisterShelvingUnit(unit);
        else UnregisterShelvingUnit(unit);
    }

    public bool IsWithinStore(Vector3 position) => StoreBounds.Contains(position);

    /// <summary>A registered shelving unit chosen at random, or null when none is registered.</summary>
    public ShelvingUnit? GetShelvingUnit() => GameRandom.Current.Pick(shelvingUnitList);
}
