/*
 * Checks how wages are billed, what happens when the money runs short, and how hired staff return
 * from a save. The tests raise the start of a chosen day directly instead of running the clock,
 * then read the salary bills and hire records from the store's data. Each test gets its own store,
 * and the last one also restarts it over the same save slot.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>Wages at a day's start, the unpaid worker let go, and the hired staff back at work after a restart.</summary>
public sealed class WagesAndRespawnTests : IDisposable
{
    private readonly StaffFixture store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Filtered afresh on each read, so it follows cleared bills and the data loaded by a restart.
    /// </summary>
    private List<Bill> Salaries => store.Data.Data.Bills.Where(b => b.Type == BillType.Salary).ToList();

    [Fact]
    public void Wages_fall_due_on_days_that_are_multiples_of_their_frequency_after_the_stores_own_bills()
    {
        store.Hire(EmployeeType.Cashier);
        store.Hire(EmployeeType.Janitor);
        // Well above the two wages, 180 and 120, so neither worker is let go for lack of money.
        store.Data.PlayerMoney = 10_000m;
        var week = store.Staff.GetEmployeePrefab(new(EmployeeType.Cashier, 0))!.SalaryBill.FrequencyInDays;
        Assert.Equal(7, week);

        // Days 2 to 6 are not multiples of 7, so no wage may appear.
        for (var day = 2; day < week; day++) store.Store.RaiseDayStarted(day);
        Assert.Empty(Salaries);

        // Earlier days may have added other bills; skipping this many leaves only those issued on
        // day 7.
        var before = store.Data.Data.Bills.Count;
        store.Store.RaiseDayStarted(week);

        var issued = store.Data.Data.Bills.Skip(before).ToList();
        Assert.Equal([BillType.Salary, BillType.Salary], issued.Where(b => b.Type == BillType.Salary).Select(b => b.Type));
        // The finance manager's own bills of the day come first, then the wages, the last hired first.
        Assert.True(issued.FindIndex(b => b.Type == BillType.Salary) >= issued.FindLastIndex(b => b.Type != BillType.Salary));
        // The janitor, hired second, is billed 120 before the cashier's 180.
        Assert.Equal([120m, 180m], issued.Where(b => b.Type == BillType.Salary).Select(b => b.Amount));
        Assert.All(issued.Where(b => b.Type == BillType.Salary), b => Assert.Equal(week, b.IssueDay));
    }

    [Fact]
    public void A_wage_the_money_cannot_cover_fires_the_worker_and_tells_the_listings_while_exact_money_is_billed()
    {
        store.Hire(EmployeeType.Janitor);
        var cashier = store.Hire(EmployeeType.Cashier);
        var fired = 0;
        store.Staff.OnUnpaidEmployeeFired += () => fired++;
        // Exactly the janitor's wage: short of the cashier's.
        store.Data.PlayerMoney = store.Staff.GetEmployeePrefab(new(EmployeeType.Janitor, 0))!.SalaryBill.Amount;
        // Leaves only the bills of the day raised next.
        store.Data.Data.Bills.Clear();
        // Day 21 is a multiple of 7. The cashier, hired last, comes first: 180 against 120 fails,
        // so it is fired unbilled. The janitor's 120 then matches the money exactly and is billed.
        store.Store.RaiseDayStarted(7 * 3);
        // The cashier's object is destroyed by the time this frame is over.
        store.Harness.Step();

        Assert.Equal([EmployeeType.Janitor], store.Data.Data.HiredEmployees.Select(e => e.Type));
        Assert.Equal(1, fired);
        Assert.True(cashier.IsDestroyed);
        Assert.False(store.Counter(0).HasCashier);
        Assert.Contains(("Cashier fired!", PlayerMessages.Refusal), store.Harness.Messages);
        Assert.Equal([120m], Salaries.Select(b => b.Amount));
    }

    [Fact]
    public void Hired_staff_come_back_to_work_after_a_restart_and_a_record_with_no_place_is_kept_unbilled()
    {
        store.OpenStockRoom();
        store.Hire(EmployeeType.Cashier, 1);
        store.Hire(EmployeeType.Janitor, 1);
        store.Hire(EmployeeType.Stocker, 0);
        // A cashier for a counter the store does not have (a save from a bigger store).
        store.Data.Data.HiredEmployees.Add(new(EmployeeType.Cashier, 6));

        store.Restart();

        // Three hired workers plus the record added by hand, which survives saving and loading.
        Assert.Equal(4, store.Data.Data.HiredEmployees.Count);
        Assert.True(store.Counter(1).HasCashier);
        // A respawned worker is a child of the point whose index matches its record.
        Assert.IsType<Janitor>(store.Staff.JanitorPoints[1]!.GetChild(0).SceneObject.GetComponent<Employee>());
        Assert.IsType<Stocker>(store.Staff.StockerPoints[0]!.GetChild(0).SceneObject.GetComponent<Employee>());
        Assert.Null(store.Staff.GetWorker(new(EmployeeType.Cashier, 6)));

        store.Data.PlayerMoney = 10_000m;
        store.Data.Data.Bills.Clear();
        store.Store.RaiseDayStarted(7);
        // Four records but three bills: the one without a worker costs nothing.
        Assert.Equal(3, Salaries.Count);

        // A record can be dismissed even though no worker stands behind it.
        Assert.True(store.Staff.FireEmployee(new(EmployeeType.Cashier, 6)));
        Assert.Equal(3, store.Data.Data.HiredEmployees.Count);
    }
}
