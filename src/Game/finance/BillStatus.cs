// Saved by name in the save file, so it lives in the root namespace (see GameData).
namespace Quorrin.Tallybrook;

public enum BillStatus
{
    Unpaid = 0,
    Paid = 1,

    /// <summary>Taken from the balance automatically once the grace period was over.</summary>
    Charged = 2,
}
