using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// More floor for the store, bought in a fixed order. It is authored in its not-bought look: its direct children are
/// the walls that close the new area off (active) and the area's own contents (inactive); buying swaps them all.
/// </summary>
public sealed class Expansion : Behaviour
{
    public string Name { get; init; } = "";

    /// <summary>Purchase price, whole money units.</summary>
    public int UnlockPrice { get; init; }

    /// <summary>The player level needed to buy it.</summary>
    public int RequiredLevel { get; init; }

    /// <summary>Added to the store's customer capacity once bought.</summary>
    public int AdditionalCustomers { get; init; }

    /// <summary>Whether buying it unlocks the warehouse.</summary>
    public bool UnlockWarehouse { get; init; }

    /// <summary>Whether the bought look is showing.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>
    /// True swaps every direct child's active state (closing walls go, the new area comes); false changes nothing,
    /// so a store that has not bought it keeps the authored look. The swap happens once: start-up and a purchase
    /// may both apply true, and a second swap would put the walls back.
    /// </summary>
    public void SetPurchasedState(bool isPurchased)
    {
        if (!isPurchased || IsOpened) return;
        IsOpened = true;
        foreach (var child in Transform.Children) child.SceneObject.SetActive(!child.SceneObject.ActiveSelf);
    }
}
