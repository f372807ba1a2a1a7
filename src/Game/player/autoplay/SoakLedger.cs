using System.Globalization;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>
/// The books a long autoplay run keeps on the game, day by day: the money to the cent against every day's summary,
/// every unit of stock accounted for, the objects alive at each day's end, and each day's save read back equal to
/// the store that wrote it. A check that fails is logged as an error and counted.
/// </summary>
public sealed class SoakLedger
{
    private readonly Dictionary<Box, int> boxes = new();
    private readonly List<Box> seen = new();
    private readonly Dictionary<Bill, BillStatus> bills = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Loan> loans = new(ReferenceEqualityComparer.Instance);
    private DataManager? books;
    private decimal expectedBalance;
    private SummaryData? ended;
    private int endedDay;
    private int startUnits;
    private bool begun;

    public decimal StartBalance { get; private set; }
    public decimal Revenue { get; private set; }
    public decimal Spending { get; private set; }
    public int UnitsOrdered { get; private set; }
    public int UnitsSold { get; private set; }
    public int UnitsThrownAway { get; private set; }
    public List<int> ObjectsAlivePerDay { get; } = new();

    /// <summary>Of those, the ones that are not units of stock (see <see cref="SceneSearch.CountObjectsBesideStock"/>).</summary>
    public List<int> ObjectsBesideStockPerDay { get; } = new();

    /// <summary>Bills the player paid, and bills taken from the balance after their grace, over the run.</summary>
    public int BillsPaid { get; private set; }
    public int BillsCharged { get; private set; }

    /// <summary>Loans whose last instalment was issued during the run.</summary>
    public int LoansRepaid { get; private set; }
    public List<string> Failures { get; } = new();

    /// <summary>Starts the books on the store as it stands.</summary>
    public void Begin(DataManager data, Scene? scene)
    {
        begun = true;
        books = data;
        // A saved day may already have takings or costs (a reward collected at night): the run's sums count the
        // whole of every day, so they start from the balance the day opened with.
        expectedBalance = data.PlayerMoney - (data.Data.CurrentSummary is { } today ? today.TotalRevenues - today.TotalSpending : 0m);
        StartBalance = expectedBalance;
        startUnits = UnitsInStore(scene);
        foreach (var till in SceneSearch.All<CheckoutCounter>(scene)) till.OnItemScanned += _ => UnitsSold++;
        if (PC.Instance is { } computer) computer.OnOrdered += orders =>
        {
            foreach (var order in orders)
                if (order is Product product) UnitsOrdered += product.GetBoxQuantity();
        };
        Watch(scene);
    }

    /// <summary>Notes the boxes standing now, so one that goes with units still in it counts as thrown away.</summary>
    public void Watch(Scene? scene)
    {
        if (!begun) return;
        seen.Clear();
        seen.AddRange(SceneSearch.All<Box>(scene));
        foreach (var (box, quantity) in boxes)
            if (box.IsDestroyed || box.IsSwallowed) UnitsThrownAway += quantity;
        boxes.Clear();
        foreach (var box in seen)
            if (!box.IsSwallowed) boxes[box] = box.Quantity;
        if (books is not null) WatchBillsAndLoans(books.Data);
    }

    // Settled bills and finished loans leave their lists, so they are counted as they change.
    private void WatchBillsAndLoans(GameData data)
    {
        foreach (var bill in data.Bills)
        {
            var was = bills.TryGetValue(bill, out var s) ? s : BillStatus.Unpaid;
            if (was == BillStatus.Unpaid && bill.Status == BillStatus.Paid) BillsPaid++;
            if (was == BillStatus.Unpaid && bill.Status == BillStatus.Charged) BillsCharged++;
            bills[bill] = bill.Status;
        }
        foreach (var loan in loans)
            if (!data.Loans.Contains(loan)) LoansRepaid++;
        loans.Clear();
        foreach (var loan in data.Loans) loans.Add(loan);
    }

    /// <summary>The checks at the summary of a day: units, objects and the save; the money waits for the day to be over.</summary>
    public void EndOfDay(DataManager data, Scene? scene)
    {
        var day = data.Data.TotalDays;
        ended = data.Data.CurrentSummary;
        endedDay = day;
        if (ended is null) Fail(day, "the day has no summary");

        Watch(scene);
        var inStore = UnitsInStore(scene);
        if (startUnits + UnitsOrdered != inStore + UnitsSold + UnitsThrownAway)
            Fail(day, $"units: {startUnits} at the start + {UnitsOrdered} ordered is not {inStore} in the store and on the way + {UnitsSold} sold + {UnitsThrownAway} thrown away");

        ObjectsAlivePerDay.Add(SceneSearch.CountObjects(scene));
        ObjectsBesideStockPerDay.Add(SceneSearch.CountObjectsBesideStock(scene));
        CheckSave(data, day);
    }

    /// <summary>
    /// The money of the day that ended, once the next has begun: what came in or went out after its summary was
    /// shown (a reward collected at night) still counts in it. Its figures must take the balance from where the day
    /// before left it to the balance now, to the cent, and so must the run's sums from the start.
    /// </summary>
    public void DayBegan(DataManager data)
    {
        if (ended is not { } summary) return;
        ended = null;
        var day = endedDay;
        Revenue += summary.TotalRevenues;
        Spending += summary.TotalSpending;
        if (summary.PreviousBalance != expectedBalance)
            Fail(day, $"the day opened with {Money(summary.PreviousBalance)}, but the day before closed with {Money(expectedBalance)}");
        // The new day's summary opens on the balance the day ended with: nothing has been charged to it yet.
        var closing = summary.PreviousBalance + summary.TotalRevenues - summary.TotalSpending;
        var now = data.Data.CurrentSummary?.PreviousBalance ?? data.PlayerMoney;
        if (closing != now)
            Fail(day, $"the summary adds up to {Money(closing)}, the day closed with a balance of {Money(now)}");
        if (StartBalance + Revenue - Spending != now)
            Fail(day, $"the start {Money(StartBalance)} + revenue {Money(Revenue)} - spending {Money(Spending)} is not the balance {Money(now)}");
        expectedBalance = now;
    }

    private void CheckSave(DataManager data, int day)
    {
        if (!data.SaveGameData())
        {
            Fail(day, "the store could not be saved");
            return;
        }
        var live = SaveJson.Write(data.Data);
        var read = SaveSystem.LoadData(SaveSystem.SlotFileName(data.Slot));
        if (read.Data is not { } loaded)
        {
            Fail(day, "the save just written could not be read back");
            return;
        }
        var back = SaveJson.Write(loaded);
        if (back != live)
        {
            var at = 0;
            while (at < live.Length && at < back.Length && live[at] == back[at]) at++;
            Fail(day, $"the save read back differs from the store at character {at}: \"{Excerpt(live, at)}\" became \"{Excerpt(back, at)}\"");
        }
    }

    /// <summary>Units on shelves, in boxes (loose, carried or on racks) and in orders on the way.</summary>
    private static int UnitsInStore(Scene? scene)
    {
        var units = 0;
        foreach (var shelf in SceneSearch.All<Shelf>(scene)) units += shelf.Quantity;
        foreach (var box in SceneSearch.All<Box>(scene))
            if (!box.IsSwallowed) units += box.Quantity;
        if (PC.Instance is { } computer)
            foreach (var order in computer.PurchaseOrders)
                if (order is Product product) units += product.GetBoxQuantity();
        return units;
    }

    private void Fail(int day, string what)
    {
        var line = $"Autoplay check, day {day}: {what}.";
        Failures.Add(line);
        DevLog.Error(line);
    }

    private static string Excerpt(string text, int at) => SafeText.Message(text.Substring(Math.Max(0, at - 40), Math.Min(80, text.Length - Math.Max(0, at - 40))));

    private static string Money(decimal amount) => amount.ToString("N2", CultureInfo.InvariantCulture);
}
