/*
 * Exercises hiring and firing through the employee manager, checking money, messages, sounds,
 * saved records and the workers in the scene side by side, so a half-finished hire shows. The
 * first class works on the fixture's store. The second hires while the saved staff are still to be
 * respawned, when the same record could bring a worker in twice. The third builds a manager by
 * hand around a staff slot whose salary bill has a frequency of 0 days.
 */
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Staff;

/// <summary>Hiring and firing on the store's own staff slots: what the player is told, what is paid and who turns up.</summary>
public sealed class HiringTests : IDisposable
{
    private readonly StaffFixture store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Each row gives the reason, the worker type, the post index and part of the expected text.
    /// The reason also selects extra setup in the test; rows without any are refused because of
    /// their type and index alone. An undefined enum value prints as its number, hence the 9 in the
    /// last text.
    /// </summary>
    public static TheoryData<string, EmployeeType, int, string> Refusals => new()
    {
        { "warehouse locked", EmployeeType.Sorter, 0, EmployeeManager.UnlockWarehouseFirst },
        { "warehouse locked", EmployeeType.Stocker, 1, EmployeeManager.UnlockWarehouseFirst },
        { "not enough money", EmployeeType.Janitor, 0, DataManager.NotEnoughMoney },
        { "no counter", EmployeeType.Cashier, 5, EmployeeManager.NoCounter },
        { "no post", EmployeeType.Janitor, 4, "No point available for this Janitor!" },
        { "point occupied", EmployeeType.Janitor, 1, "Janitor spot at index 1 is already occupied." },
        { "unknown type", (EmployeeType)9, 0, "No prefabs found for employee type: 9" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_hire_says_why_and_changes_neither_the_money_nor_the_staff(string why, EmployeeType type, int index, string said)
    {
        var record = new EmployeeData(type, index);
        // One cent short of the cost, the closest amount that must still be refused.
        if (why == "not enough money") store.Data.PlayerMoney = store.Staff.GetEmployeePrefab(record)!.Cost - 0.01m;
        // A post counts as occupied when something is parented to it, worker or not.
        if (why == "point occupied") new SceneObject("Crate on the post", store.Staff.JanitorPoints[1]);
        // Read after the setup above, which may itself have changed the balance.
        var money = store.Data.PlayerMoney;
        // Clears what was said while the store was set up, so that only this hire's output is
        // searched.
        store.Harness.Messages.Clear();
        store.Harness.Warnings.Clear();

        Assert.False(store.Staff.HireEmployee(record));

        // Some refusals are shown to the player and others only logged as warnings, so both lists
        // are searched.
        var heard = store.Harness.Messages.Select(m => m.Text).Concat(store.Harness.Warnings).ToList();
        Assert.Contains(heard, line => line.Contains(said, StringComparison.Ordinal));
        if (store.Harness.Messages.Count > 0) Assert.Equal(PlayerMessages.Refusal, store.Harness.Messages[^1].Colour);
        Assert.Equal(money, store.Data.PlayerMoney);
        // The saved record and the live worker are separate, so each is checked for traces of the
        // refused hire.
        Assert.Empty(store.Data.Data.HiredEmployees);
        Assert.Empty(store.Staff.Workers);
        Assert.DoesNotContain(AudioID.Kaching, store.Harness.Sounds);
    }

    [Fact]
    public void Hiring_with_exactly_the_cost_puts_the_worker_at_its_post_and_leaves_nothing_and_firing_refunds_nothing()
    {
        var record = new EmployeeData(EmployeeType.Janitor, 0);
        // Having exactly the cost is enough, and it makes the expected balance 0.
        store.Data.PlayerMoney = store.Staff.GetEmployeePrefab(record)!.Cost;

        var janitor = store.Hire(EmployeeType.Janitor);

        Assert.Equal(0m, store.Data.PlayerMoney);
        Assert.Equal("Janitor hired successfully!", store.Harness.Messages[^1].Text);
        Assert.Contains(AudioID.Kaching, store.Harness.Sounds);
        Assert.Equal([record], store.Data.Data.HiredEmployees);
        Assert.Same(store.Staff.JanitorPoints[0], janitor.Transform.Parent);
        Assert.IsType<Janitor>(janitor);

        Assert.True(store.Staff.FireEmployee(record));
        // A frame runs before the checks that the worker is destroyed and its post is empty.
        store.Harness.Step();

        Assert.Equal(("Janitor fired!", PlayerMessages.Refusal), store.Harness.Messages[^1]);
        // The balance was 0 before the firing, so any refund would show here.
        Assert.Equal(0m, store.Data.PlayerMoney);
        Assert.Empty(store.Data.Data.HiredEmployees);
        Assert.True(janitor.IsDestroyed);
        Assert.Equal(0, store.Staff.JanitorPoints[0]!.ChildCount);
    }

    [Fact]
    public void A_cashier_stands_behind_its_counter_and_leaves_it_when_fired()
    {
        var cashier = store.Hire(EmployeeType.Cashier, 1);
        var counter = store.Counter(1);

        Assert.True(counter.HasCashier);
        Assert.False(store.Counter(0).HasCashier);
        Assert.Same(counter.CashierPoint, cashier.Transform.Parent);
        // The counter is already staffed, so a second hire for it is refused.
        Assert.False(store.Staff.HireEmployee(new EmployeeData(EmployeeType.Cashier, 1)));

        // The worker is found by type and index; a newly built record with the same two values is
        // enough.
        store.Staff.FireEmployee(new EmployeeData(EmployeeType.Cashier, 1));
        store.Harness.Step();

        // The counter's flag and its standing point are both released.
        Assert.False(counter.HasCashier);
        Assert.Equal(0, counter.CashierPoint.ChildCount);
    }
}

/// <summary>Hiring in the first moments of a store, before the saved staff have come back.</summary>
public sealed class EarlyHiringTests
{
    [Theory]
    [InlineData(EmployeeType.Janitor)]
    [InlineData(EmployeeType.Cashier)]
    public void A_worker_hired_before_the_saved_staff_come_back_starts_once_and_nobody_is_told_otherwise(EmployeeType type)
    {
        using var harness = new StoreHarness();
        harness.StoreScene();
        var staff = EmployeeManager.Instance!;
        // Plenty of money, so that cost cannot be the reason for a refusal.
        DataManager.Instance!.PlayerMoney = 100_000m;
        // A precondition of the test: if the saved staff were already back, the hire below would
        // not be an early one.
        Assert.False(staff.IsRespawned);

        Assert.True(staff.HireEmployee(new EmployeeData(type, 0)));
        // The hire is already recorded when the respawn runs, so a respawn that ignored the live
        // worker would start the same one again. RunUntil returns false if this takes longer than
        // a second.
        Assert.True(harness.RunUntil(() => staff.IsRespawned, 1f));
        harness.Step();

        Assert.Single(staff.Workers);
        // A second start would be reported as an occupied post for a janitor, or as a busy counter
        // for a cashier.
        Assert.DoesNotContain(harness.Warnings, w => w.Contains("occupied", StringComparison.Ordinal));
        Assert.DoesNotContain(harness.Messages, m => m.Text == CheckoutCounter.CashierBusyMessage);
    }
}

/// <summary>Staff slots authored wrongly: caught as the store opens, never hired, billed or divided by.</summary>
public sealed class StaffAuthoringTests
{
    [Fact]
    public void A_slot_whose_salary_never_falls_due_is_reported_at_load_and_cannot_be_hired()
    {
        using var harness = new StoreHarness();
        harness.Open();
        var never = new EmployeeProfile { Type = EmployeeType.Janitor, DisplayName = "Never Paid", Cost = 10, SalaryBill = new BillTemplate { Type = BillType.Salary, FrequencyInDays = 0 } };
        var manager = new EmployeeManager();
        // The slot and the post are in place before the manager joins the scene, because it checks
        // its slots as it starts.
        manager.EmployeePrefabs.Add(new StaffTemplate(never, 0));
        manager.JanitorPoints.Add(new SceneObject("Post").Transform);
        new SceneObject("Employee Manager").AddComponent(manager);
        harness.Step();

        Assert.Contains(harness.Warnings, w => w.Contains("Never Paid", StringComparison.Ordinal) && w.Contains("frequencyInDays is 0", StringComparison.Ordinal));
        // No cashier slot was added, and a worker type without any slot gets its own warning.
        Assert.Contains(harness.Warnings, w => w.Contains("No staff slot can be hired as a Cashier", StringComparison.Ordinal));
        Assert.False(manager.HireEmployee(new EmployeeData(EmployeeType.Janitor, 0)));
        // The post is free and a janitor slot was added, yet none is found: the faulty slot is
        // left out of hiring, not just reported.
        Assert.Contains(harness.Warnings, w => w.Contains("No prefabs found for employee type: Janitor", StringComparison.Ordinal));
        Assert.Empty(DataManager.Instance!.Data.HiredEmployees);
    }
}
