namespace Quorrin.Tallybrook.Staff;

/// <summary>Something one employee at a time may claim as the place it is working on (a shelf, a rack).</summary>
public interface IEmployeeTarget
{
    /// <summary>Set while an employee has claimed it; others then look elsewhere.</summary>
    bool IsTargeted { get; set; }
}
