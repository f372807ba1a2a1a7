namespace Quorrin.Tallybrook;

/// <summary>
/// One hired employee: its kind and the work point it occupies (for a cashier, its counter's index). Equal when
/// both members are, so firing removes the matching record. Public fields: the save file stores them under these names.
/// </summary>
[Serializable]
public sealed class EmployeeData : IEquatable<EmployeeData>
{
    public EmployeeType Type;
    public int PointIndex;

    public EmployeeData() { }

    public EmployeeData(EmployeeType type, int pointIndex)
    {
        Type = type;
        PointIndex = pointIndex;
    }

    public bool Equals(EmployeeData? other) => other is not null && other.Type == Type && other.PointIndex == PointIndex;
    public override bool Equals(object? obj) => Equals(obj as EmployeeData);
    public override int GetHashCode() => Type.GetHashCode() ^ PointIndex.GetHashCode();
}
