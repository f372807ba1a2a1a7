namespace Quorrin.Tallybrook.Staff;

// The wages: at a day's start, after the store's own bills.
public sealed partial class EmployeeManager
{
    /// <summary>
    /// Each hired worker whose salary falls due today (a day that is a multiple of its frequency) is billed, or let
    /// go when the money on hand is short of it; from the last hired to the first. A record whose worker never came
    /// to work is not billed.
    /// </summary>
    private void HandleDayStarted(int day)
    {
        if (data.Get() is not { } manager) return;
        var hired = manager.Data.HiredEmployees;
        for (var i = hired.Count - 1; i >= 0; i--)
        {
            if (i >= hired.Count) continue;
            var record = hired[i];
            if (GetWorker(record) is null || GetEmployeePrefab(record) is not { } template) continue;
            var salary = template.SalaryBill;
            if (salary.FrequencyInDays < 1 || day % salary.FrequencyInDays != 0) continue;
            if (!manager.CanAfford(salary.Amount))
            {
                FireEmployee(record);
                OnUnpaidEmployeeFired?.Invoke();
            }
            else finance.Get()?.CreateBillFromTemplate(salary, day);
        }
    }
}
