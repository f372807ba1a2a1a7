using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Computer;

// The cart and checkout. One order is one box: a full box of a product, or one piece of furniture in its carton.
public sealed partial class PC
{
    public const string EmptyCart = "Cart is empty. Add products or furnitures first.";
    public const string CheckoutSuccessful = "Checkout successful!";

    // A dictionary enumerates its entries in the order they were added, an entry added after a removal taking the
    // removed one's place: the order the cart page lists them in.
    private readonly Dictionary<IPurchasable, int> cart = new();
    private readonly Needed<MissionManager> missions = new(static () => MissionManager.Instance, "The store computer");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The store computer");

    /// <summary>Raised with the boxes of a paid checkout, one entry a box, before they are on their way.</summary>
    public event Action<IReadOnlyList<IPurchasable>>? OnOrdered;

    /// <summary>Raised with the cart after every change of it.</summary>
    public event Action<IReadOnlyDictionary<IPurchasable, int>>? OnCartChanged;

    public IReadOnlyDictionary<IPurchasable, int> Cart => cart;

    /// <summary>The price of one order: a whole box of a product, or one piece of furniture.</summary>
    public static decimal OrderPrice(IPurchasable item) => item is Product product ? item.Price * product.GetBoxQuantity() : item.Price;

    /// <summary>
    /// Whether <paramref name="item"/> can be ordered at all: a product needs a box with room for at least one unit,
    /// and every order must cost something, since paying a negative price would add money.
    /// </summary>
    public static bool IsOrderable(IPurchasable item, out string fault)
    {
        fault = "";
        if (item is Product product && (product.Box is null || product.GetBoxQuantity() <= 0))
            fault = $"{product} has no box it can be delivered in";
        else if (OrderPrice(item) <= 0)
            fault = $"{item.Name} costs nothing or less per order";
        return fault.Length == 0;
    }

    public static decimal CalculateOrderPrice(IEnumerable<IPurchasable> orders)
    {
        var total = 0m;
        foreach (var order in orders) total += OrderPrice(order);
        return total;
    }

    public void AddToCart(IPurchasable purchasable, int amount)
    {
        if (!IsOrderable(purchasable, out var fault) || amount <= 0)
        {
            DevLog.Warning(amount <= 0 ? $"{amount} boxes of {purchasable.Name} cannot go into the cart." : $"{fault}; it stays out of the cart.");
            return;
        }
        cart[purchasable] = cart.GetValueOrDefault(purchasable) + amount;
        CartChanged();
    }

    /// <summary>Takes the whole entry out, however many boxes it holds.</summary>
    public void RemoveFromCart(IPurchasable purchasable)
    {
        cart.Remove(purchasable);
        CartChanged();
    }

    public void ClearCart()
    {
        cart.Clear();
        CartChanged();
    }

    /// <summary>Pays for the whole cart at once and queues its boxes; refused, changing nothing, when it is empty or too dear.</summary>
    public bool Checkout()
    {
        if (cart.Count == 0)
        {
            PlayerMessages.Log(EmptyCart, PlayerMessages.Refusal);
            return false;
        }
        var orders = new List<IPurchasable>();
        foreach (var (item, n) in cart)
            for (var i = 0; i < n; i++) orders.Add(item);
        var price = CalculateOrderPrice(orders);
        if (data.Get() is not { } money) return false;
        if (!money.CanAfford(price))
        {
            PlayerMessages.Log(DataManager.NotEnoughMoney, PlayerMessages.Refusal);
            return false;
        }
        var progress = missions.Get();
        foreach (var order in orders)
        {
            purchaseOrders.Add(order);
            if (order is Product product) progress?.UpdateMission(Mission.Goal.Restock, 1, product.ProductID);
            else if (order is FurnitureDefinition furniture) progress?.UpdateMission(Mission.Goal.Furnish, 1, furniture.FurnitureID);
        }
        OnOrdered?.Invoke(orders);
        ClearCart();
        if (!isProcessing) StartSequence(ProcessOrder());
        money.Spend(price);
        PlayerMessages.Log(CheckoutSuccessful);
        PlayerSounds.Play(AudioID.Kaching);
        return true;
    }

    private void CartChanged()
    {
        OnCartChanged?.Invoke(cart);
        PlayerSounds.Play(AudioID.Click);
    }
}
