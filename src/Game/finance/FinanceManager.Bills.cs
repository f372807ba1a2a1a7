using System.Globalization;
using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Finance;

public sealed partial class FinanceManager
{
    public const string AlreadySettled = "This bill is already settled";

    /// <summary>
    /// Issues a bill of <paramref name="template"/> on <paramref name="currentDay"/>. Rent and electricity cost
    /// more in a bigger store: 10 and 5 for each expansion bought; the late penalty stays the template's.
    /// </summary>
    public Bill CreateBillFromTemplate(BillTemplate template, int currentDay)
    {
        var bill = new Bill
        {
            Type = template.Type,
            IssueDay = currentDay,
            DueDay = currentDay + template.DueOffset,
            GracePeriodDays = template.GracePeriodDays,
            Amount = template.Amount + ExpansionSurcharge(template.Type, DataManager.Data.ExpansionLevel),
            LatePenalty = template.LatePenalty,
            Status = BillStatus.Unpaid,
        };
        AddBill(bill);
        return bill;
    }

    /// <summary>What a store with <paramref name="expansionLevel"/> expansions adds to a bill of <paramref name="type"/>.</summary>
    public static decimal ExpansionSurcharge(BillType type, int expansionLevel) => type switch
    {
        BillType.Rent => expansionLevel * 10m,
        BillType.Electricity => expansionLevel * 5m,
        _ => 0m,
    };

    /// <summary>
    /// The player pays <paramref name="bill"/>'s amount (a penalty is only ever taken by paying all or by the
    /// automatic charge). Refused, changing nothing, when the balance is short or the bill is no longer unpaid.
    /// </summary>
    public bool PayBill(Bill bill)
    {
        if (bill.Status != BillStatus.Unpaid)
        {
            PlayerMessages.Log(AlreadySettled, PlayerMessages.Refusal);
            return false;
        }
        if (!DataManager.TrySpend(bill.Amount)) return false;
        bill.Status = BillStatus.Paid;
        OnBillPaid?.Invoke();
        return true;
    }

    /// <summary>
    /// The player pays every unpaid bill at once, late penalties included. Refused, changing nothing, when the
    /// balance is short of the total. With nothing to pay it succeeds whatever the balance.
    /// </summary>
    public bool PayAllBills()
    {
        var total = GetTotalOutstandingAmount();
        if (total > 0m && !DataManager.TrySpend(total)) return false;
        foreach (var bill in Bills)
            if (bill.Status == BillStatus.Unpaid) bill.Status = BillStatus.Paid;
        OnBillsUpdated?.Invoke();
        return true;
    }

    /// <summary>A new list of the unpaid bills, in list order.</summary>
    public List<Bill> GetActiveBills() => Bills.FindAll(b => b.Status == BillStatus.Unpaid);

    /// <summary>What paying every unpaid bill today costs, late penalties included.</summary>
    public decimal GetTotalOutstandingAmount()
    {
        var day = CurrentDay;
        var total = 0m;
        foreach (var bill in Bills)
            if (bill.Status == BillStatus.Unpaid) total += bill.GetTotalAmountDue(day);
        return total;
    }

    /// <summary>The day-start settling: bills settled before today leave the list, unpaid ones past their grace period are charged.</summary>
    private void UpdateBills(int day)
    {
        var bills = Bills;
        for (var i = bills.Count - 1; i >= 0; i--)
        {
            var bill = bills[i];
            if (bill.Status != BillStatus.Unpaid) bills.RemoveAt(i);
            else if (bill.IsOverdue(day)) Charge(bill, day);
        }
        OnBillsUpdated?.Invoke();
    }

    // Taken whatever the balance: the player left it too long. They did not do it themselves, so they are told.
    private void Charge(Bill bill, int day)
    {
        var total = bill.GetTotalAmountDue(day);
        DataManager.Spend(total);
        bill.Status = BillStatus.Charged;
        PlayerMessages.Log(ChargeText(bill.Type, total, total - bill.Amount), PlayerMessages.Refusal, 3f);
    }

    /// <summary>The message line's note of an automatic charge: "Rent bill charged: $187.50 ($37.50 late fee included)".</summary>
    public static string ChargeText(BillType type, decimal total, decimal lateFee) =>
        lateFee > 0m
            ? string.Format(CultureInfo.InvariantCulture, "{0} bill charged: ${1:N2} (${2:N2} late fee included)", type.ToString().ToTitleCase(), total, lateFee)
            : string.Format(CultureInfo.InvariantCulture, "{0} bill charged: ${1:N2}", type.ToString().ToTitleCase(), total);

    private void IssueRecurringBills(int day)
    {
        foreach (var template in RecurringBills)
            if (day % template.FrequencyInDays == 0) CreateBillFromTemplate(template, day);
    }

    private void AddBill(Bill bill)
    {
        Bills.Add(bill);
        OnBillCreated?.Invoke(bill);
    }
}
