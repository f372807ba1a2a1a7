// Saved by name in the save file, so it lives in the root namespace (see GameData).
namespace Quorrin.Tallybrook;

/// <summary>The four kinds of staff. The value names are shown to the player ("Cashier hired successfully!").</summary>
public enum EmployeeType
{
    Cashier = 0,
    Janitor = 1,
    Sorter = 2,
    Stocker = 3,
}
