// Saved by name in the save file, so it lives in the root namespace (see GameData).
namespace Quorrin.Tallybrook;

public enum BillType
{
    Rent = 0,
    Electricity = 1,
    Salary = 2,
    Repayment = 3,
}
