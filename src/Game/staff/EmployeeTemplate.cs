using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Staff;

/// <summary>One hireable slot's model: the worker it builds and the terms it is hired on.</summary>
public abstract class EmployeeTemplate(string name, EmployeeProfile profile) : Template(name)
{
    public EmployeeProfile Profile { get; } = profile;

    public EmployeeType Type => Profile.Type;
    public int Cost => Profile.Cost;
    public string Description => Profile.Description;
    public Finance.BillTemplate SalaryBill => Profile.SalaryBill;

    /// <summary>A portrait for the staff page: the worker dressed for work, without a behaviour. Null without a renderer.</summary>
    public abstract Engine.Rendering.Texture? Avatar { get; }

    /// <summary>Why this slot cannot be hired or paid, or null when it can.</summary>
    public string? Fault => Profile.Fault;
}
