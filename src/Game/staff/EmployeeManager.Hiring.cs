/*
 * Turns a hire or fire request for one staff slot into a change of the saved hire list, a worker
 * in the scene and a message. Hiring tests every refusal first, then spawns through SpawnEmployee,
 * and only after that writes the list, takes the money and raises OnWorkersChanged. Firing runs
 * the other way: the record is struck off first, then the worker is removed. The hire list and the
 * working map must stay in step, both keyed by slot type and index.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Staff;

// Taking staff on and letting them go, with what the player is told.
public sealed partial class EmployeeManager
{
    public const string UnlockWarehouseFirst = "Unlock the warehouse first!";
    /// <summary>
    /// {0} takes the slot's type, so a janitor gives "Janitor hired successfully!".
    /// </summary>
    public const string HiredFormat = "{0} hired successfully!";
    public const string FiredFormat = "{0} fired!";
    public const string NoCounter = "No counter available for this Cashier!";
    public const string NoPointFormat = "No point available for this {0}!";

    /// <summary>
    /// Hires the slot: refused (nothing paid) while the warehouse is shut for its kind, when the player cannot pay,
    /// or when the worker cannot be put to work; otherwise the worker starts and the cost is paid.
    /// </summary>
    public bool HireEmployee(EmployeeData record)
    {
        if (data.Get() is not { } manager) return false;
        // The "or" joins the two types inside the pattern, so the warehouse test applies to
        // sorters and stockers alike; cashiers and janitors pass it.
        if (record.Type is EmployeeType.Sorter or EmployeeType.Stocker && !manager.Data.IsWarehouseUnlocked)
            return Refuse(UnlockWarehouseFirst);
        if (GetEmployeePrefab(record) is not { } template) return false;
        if (manager.Data.HiredEmployees.Contains(record))
        {
            DevLog.Warning($"The {record.Type} slot {record.PointIndex} is hired already.");
            return false;
        }
        if (!manager.CanAfford(template.Cost)) return Refuse(DataManager.NotEnoughMoney);
        // Spawning is the last step that can fail, so a failure here leaves no record to strike
        // off and no money to return.
        if (!SpawnEmployee(record, template)) return false;
        // A copy is stored, so Contains and Remove find the slot later only because records match
        // by content, not by instance.
        manager.Data.HiredEmployees.Add(new EmployeeData(record.Type, record.PointIndex));
        PlayerMessages.Log(string.Format(HiredFormat, record.Type));
        manager.Spend(template.Cost);
        PlayerSounds.Play(AudioID.Kaching);
        OnWorkersChanged?.Invoke();
        return true;
    }

    /// <summary>Lets the slot's worker go (nothing is paid back); a record whose worker never came is simply struck off.</summary>
    public bool FireEmployee(EmployeeData record)
    {
        // Remove is both the test and the deed: a slot that was not hired ends here, with no
        // message and no event.
        if (data.Get() is not { } manager || !manager.Data.HiredEmployees.Remove(record)) return false;
        PlayerMessages.Log(string.Format(FiredFormat, record.Type), PlayerMessages.Refusal);
        // The worker is fetched before its entry leaves the map.
        var worker = GetWorker(record);
        working.Remove(record);
        if (record.Type == EmployeeType.Cashier)
        {
            // A cashier goes through its counter, which must give up its hold on it; one without a
            // counter is dismissed directly.
            if (worker?.GetComponentInParent<CheckoutCounter>() is { } counter) counter.AssignCashier(null);
            else worker?.Dismiss();
        }
        else worker?.Dismiss();
        OnWorkersChanged?.Invoke();
        return true;
    }

    /// <summary>Puts the slot's worker to work: a cashier at its counter, the others at their post.</summary>
    private bool SpawnEmployee(EmployeeData record, EmployeeTemplate template)
    {
        var spawned = record.Type switch
        {
            EmployeeType.Cashier => SpawnCashier(record, template),
            EmployeeType.Janitor => TrySpawnAtPoint(record, template, JanitorPoints),
            EmployeeType.Sorter => TrySpawnAtPoint(record, template, SorterPoints),
            EmployeeType.Stocker => TrySpawnAtPoint(record, template, StockerPoints),
            _ => Unknown(record.Type),
        };
        // The helper has already reported why it failed, and the map is left untouched.
        if (spawned is null) return false;
        working[new EmployeeData(record.Type, record.PointIndex)] = spawned;
        return true;
    }

    private Employee? SpawnCashier(EmployeeData record, EmployeeTemplate template)
    {
        if (store.Get()?.GetCounterAtIndex(record.PointIndex) is not { } counter)
        {
            PlayerMessages.Log(NoCounter, PlayerMessages.Refusal);
            return null;
        }
        if (counter.HasCashier)
        {
            PlayerMessages.Log(CheckoutCounter.CashierBusyMessage, PlayerMessages.Refusal);
            return null;
        }
        var root = SceneObject.Instantiate(template, counter.CashierPoint.Position, counter.CashierPoint.Rotation);
        // Tested before the counter is told, so a counter is never handed an object without an
        // Employee.
        if (root.GetComponent<Employee>() is not { } cashier) return NotAWorker(root, template);
        counter.AssignCashier(root);
        return cashier;
    }

    private static Employee? TrySpawnAtPoint(EmployeeData record, EmployeeTemplate template, List<Transform?> points)
    {
        // With three points, indexes 0 to 2 pass; -1 and 3 are refused.
        if (record.PointIndex < 0 || record.PointIndex >= points.Count)
        {
            PlayerMessages.Log(string.Format(NoPointFormat, record.Type), PlayerMessages.Refusal);
            return null;
        }
        if (points[record.PointIndex] is not { } point)
        {
            DevLog.Error($"Spawn point for {record.Type} is null!");
            return null;
        }
        if (point.ChildCount > 0)
        {
            DevLog.Error($"{record.Type} spot at index {record.PointIndex} is already occupied.");
            return null;
        }
        var root = SceneObject.Instantiate(template, point.Position, point.Rotation);
        // Being the point's child is what marks the point as occupied for the ChildCount test
        // above.
        root.Transform.SetParent(point, keepWorldPose: true);
        return root.GetComponent<Employee>() ?? NotAWorker(root, template);
    }

    /// <summary>
    /// Destroys the useless object and returns null, so callers can return its result as their own
    /// failure.
    /// </summary>
    private static Employee? NotAWorker(SceneObject root, EmployeeTemplate template)
    {
        DevLog.Error($"The staff template {SafeText.Name(template.Name)} builds no worker.");
        SceneObject.Destroy(root);
        return null;
    }

    private static Employee? Unknown(EmployeeType type)
    {
        DevLog.Error($"Unknown employee type: {type}");
        return null;
    }

    private static bool Refuse(string message)
    {
        PlayerMessages.Log(message, PlayerMessages.Refusal);
        return false;
    }
}
