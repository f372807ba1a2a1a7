using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// One hireable slot: a data asset under Employees/. Slots of one type are offered in file-name order, so the
/// second cashier file is the cashier for counter 1.
/// </summary>
public sealed class EmployeeProfile
{
    public EmployeeType Type { get; init; }

    /// <summary>The name the hiring listing shows.</summary>
    public string DisplayName { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>The hiring cost, in whole money units.</summary>
    public int Cost { get; init; }

    /// <summary>The salary: its amount and how often, in days, it falls due.</summary>
    public BillTemplate SalaryBill { get; init; } = new() { Type = BillType.Salary };

    /// <summary>The uniform's colour, as # and six hexadecimal digits, for the model built in code.</summary>
    public string Uniform { get; init; } = "#3C6E8F";

    /// <summary>Why this slot cannot be hired or paid as written, or null when it can.</summary>
    public string? Fault =>
        !Enum.IsDefined(Type) ? $"its type {(int)Type} is not a kind of staff"
        : Cost < 0 ? $"its cost is {Cost}; it cannot be negative"
        : SalaryBill is null ? "it has no salary bill"
        : SalaryBill.ScheduleFault is { } schedule ? "its salary's " + schedule
        : SalaryBill.BaseAmount < 0 || !float.IsFinite(SalaryBill.BaseAmount) ? $"its salary is {SalaryBill.BaseAmount}; it must be a finite amount of at least 0"
        : null;
}
