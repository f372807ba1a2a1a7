using System.Collections;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Ordering at the computer what the shelves lack: a box for each shelf that is empty or half sold, of the product
// it holds, or for an empty shelf of the product its section has on the fewest shelves, as money allows.
public sealed partial class Autoplayer
{
    /// <summary>Boxes in one order at most, so a delivery is stocked before the next is bought.</summary>
    public const int MaxBoxesPerOrder = 8;

    /// <summary>What is kept back when ordering, for the bills.</summary>
    public const decimal OrderReserve = 150m;

    /// <summary>Weeks of the staff's wages stock may not be bought with: unsold stock pays no one.</summary>
    public const int StockWageWeeks = 2;

    /// <summary>The balance the HUD shows.</summary>
    private decimal Balance => data.Get()?.PlayerMoney ?? 0m;

    /// <summary>What may go on stock now: the balance less the order reserve and <see cref="StockWageWeeks"/> of the staff's wages.</summary>
    private decimal MoneyForStock(PCMonitor monitor) => Balance - OrderReserve - StockWageWeeks * StaffWeeklyWages(monitor);

    /// <summary>The boxes to order now, product by product; empty when the shelves are served or money is short.</summary>
    private List<(Product Product, int Boxes)> WhatToOrder(PCMonitor monitor)
    {
        var plan = new List<(Product Product, int Boxes)>();
        var money = MoneyForStock(monitor);
        var catalogue = monitor.ProductListings.Select(r => r.Item).OfType<Product>().OrderBy(p => p.ProductID).ToList();
        var coming = new Dictionary<Product, int>();
        foreach (var box in LooseBoxes().Concat(RackedBoxes()))
            if (box.Product is { } p) coming[p] = coming.GetValueOrDefault(p) + 1;
        if (PC.Instance is { } pc)
            foreach (var order in pc.PurchaseOrders)
                if (order is Product p) coming[p] = coming.GetValueOrDefault(p) + 1;
        var shelvesOf = new Dictionary<Product, int>();
        foreach (var shelf in SalesShelves())
            if ((shelf.Product ?? shelf.AssignedProduct) is { } p) shelvesOf[p] = shelvesOf.GetValueOrDefault(p) + 1;

        var boxes = 0;
        foreach (var shelf in SalesShelves())
        {
            if (boxes >= MaxBoxesPerOrder) break;
            var product = shelf.Product ?? shelf.AssignedProduct;
            if (product is not null && shelf.Quantity * 2 > shelf.Capacity) continue;
            if (product is null)
            {
                var section = shelf.ShelvingUnit?.Section;
                product = catalogue.Where(p => p.Section == section).OrderBy(p => shelvesOf.GetValueOrDefault(p)).ThenBy(p => p.ProductID).FirstOrDefault();
                if (product is null) continue;
                shelvesOf[product] = shelvesOf.GetValueOrDefault(product) + 1;
            }
            if (!catalogue.Contains(product)) continue;
            // A box already here or on its way serves this shelf.
            if (coming.GetValueOrDefault(product) > 0)
            {
                coming[product]--;
                continue;
            }
            var price = PC.OrderPrice(product);
            if (price > money) continue;
            money -= price;
            boxes++;
            Add(plan, product);
        }
        // With a stocker at work, a box of each product on sale waits for it on the stock room's racks.
        if (SceneSearch.Find<Staff.Stocker>(SceneObject.Scene) is not null && RackLevels().Count > 0)
            foreach (var product in shelvesOf.Keys.Where(catalogue.Contains).OrderBy(p => p.ProductID))
            {
                if (boxes >= MaxBoxesPerOrder) break;
                if (coming.GetValueOrDefault(product) > 0 || PC.OrderPrice(product) > money) continue;
                money -= PC.OrderPrice(product);
                boxes++;
                Add(plan, product);
            }
        return plan;
    }

    private static void Add(List<(Product Product, int Boxes)> plan, Product product)
    {
        var at = plan.FindIndex(e => e.Product == product);
        if (at >= 0) plan[at] = (product, plan[at].Boxes + 1);
        else plan.Add((product, 1));
    }

    /// <summary>Whether the shelves want stock that is neither here nor on its way.</summary>
    private bool ShelvesWantStock(UIManager ui) => ui.PCMonitor is { } monitor && WhatToOrder(monitor).Count > 0;

    /// <summary>Whether a bill waits to be paid: the HUD's bill notice says so.</summary>
    private bool BillsWaiting() => data.Get()?.Data.Bills.Any(b => b.Status == BillStatus.Unpaid) == true;

    private IEnumerator VisitComputer(PC pc, UIManager ui)
    {
        if (ui.PCMonitor is not { } monitor) yield break;
        Doing = "at the computer";
        var desk = pc.Transform.Position with { Y = 0 };
        yield return WalkTo(desk + pc.Transform.Forward with { Y = 0 } * 1.1f, 0.35f);
        yield return LookAt(pc.Transform.Position + new System.Numerics.Vector3(0, 0.2f, 0));
        if (player!.CurrentInteractable != pc) yield break;
        Hands.Click();
        yield return WaitOrGiveUp(() => monitor.IsOpen, 4f);
        if (!monitor.IsOpen) yield break;
        yield return new WaitForSeconds(0.2f);

        if (BillsWaiting()) yield return PayBills(monitor);
        yield return ClickElement(monitor.Tabs[0]);
        foreach (var (product, boxes) in WhatToOrder(monitor))
        {
            if (monitor.ProductListings.FirstOrDefault(r => r.Item == product) is not { } row) continue;
            yield return BringIntoView(row);
            for (var i = 0; i < CatalogueRow.MaxAmount && row.Amount != boxes; i++)
                yield return ClickElement(row.Amount < boxes ? row.IncreaseButton : row.DecreaseButton);
            yield return ClickElement(row.AddToCartButton);
        }
        if (pc.Cart.Count > 0)
        {
            yield return ClickElement(monitor.Tabs[2]);
            yield return ClickElement(monitor.CheckoutButton);
        }
        yield return Grow(monitor);
        yield return ClickElement(monitor.ReturnButton);
        yield return WaitOrGiveUp(() => !monitor.IsOpen, 2f);
        yield return Frames(3);
    }

    /// <summary>
    /// Pays the bills on the bills page, all at once when the balance covers them; short of that, takes the smallest
    /// loan on offer first, then pays what it can one by one, oldest first.
    /// </summary>
    private IEnumerator PayBills(PCMonitor monitor)
    {
        yield return ClickElement(monitor.Tabs[6]);
        var money = data.Get()!.PlayerMoney;
        var outstanding = data.Get()!.Data.Bills.Where(b => b.Status == BillStatus.Unpaid).Sum(b => b.Amount);
        if (outstanding > money) yield return TakeLoan(monitor, outstanding - money);
        yield return ClickElement(monitor.Tabs[6]);
        if (monitor.PayAllBillsButton.Interactable && outstanding <= data.Get()!.PlayerMoney)
        {
            yield return ClickElement(monitor.PayAllBillsButton);
            yield break;
        }
        foreach (var row in monitor.BillUIs.ToList())
        {
            if (row.Bill is not { Status: BillStatus.Unpaid } bill || bill.Amount > data.Get()!.PlayerMoney || !row.ActiveInHierarchy) continue;
            yield return BringIntoView(row);
            yield return ClickElement(row.PayButton);
        }
    }

    /// <summary>Takes the smallest open loan that covers <paramref name="shortfall"/> (or the largest there is).</summary>
    private IEnumerator TakeLoan(PCMonitor monitor, decimal shortfall)
    {
        yield return ClickElement(monitor.Tabs[7]);
        var offers = monitor.LoanListingParent.Children.OfType<LoanListing>()
            .Where(l => l is { IsLocked: false, Template: not null, TakeButton.Interactable: true, ActiveInHierarchy: true })
            .OrderBy(l => l.Template!.Principal).ToList();
        if ((offers.FirstOrDefault(l => l.Template!.Principal >= shortfall) ?? offers.LastOrDefault()) is not { } loan) yield break;
        Doing = $"taking a loan of {loan.Template!.Principal.ToString("N2", System.Globalization.CultureInfo.InvariantCulture)}";
        var before = data.Get()!.Data.Loans.Count;
        yield return BringIntoView(loan);
        yield return ClickElement(loan.TakeButton);
        if (data.Get()!.Data.Loans.Count > before) LoansTaken++;
    }

    /// <summary>Scrolls the list holding <paramref name="row"/> until the row shows whole on the screen.</summary>
    private IEnumerator BringIntoView(UiElement row)
    {
        var list = row.Parent?.Parent as ScrollList ?? row.Parent as ScrollList;
        for (var i = 0; i < 40; i++)
        {
            var r = row.ScreenRect;
            var view = list?.ScreenRect ?? new Engine.Rendering.RectangleF(0, 0, Input.ScreenSize.X, Input.ScreenSize.Y);
            if (r.Y >= view.Y && r.Y + r.Height <= view.Y + view.Height) yield break;
            var over = list?.ScreenRect ?? r;
            Hands.PointAt(new System.Numerics.Vector2(over.X + over.Width / 2, over.Y + over.Height / 2));
            Hands.Scroll(r.Y < view.Y ? 1f : -1f);
            yield return Frames(2);
        }
    }
}
