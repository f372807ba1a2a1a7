namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// How the file announces one class: its name, its library, and its members' names and types in order. Made once
/// per saved type; the values of each object are written after it, member by member.
/// </summary>
internal sealed class WireLayout
{
    public WireLayout(string typeName, WireLibrary? library, bool isValueType, WireMember[] members)
    {
        TypeName = typeName;
        Library = library;
        IsValueType = isValueType;
        Members = members;
        var libraries = new List<WireLibrary>();
        foreach (var m in members)
            if (m.Type.IsObject && m.Type.Library is { } l && !libraries.Contains(l)) libraries.Add(l);
        MemberLibraries = [.. libraries];
    }

    public string TypeName { get; }
    public WireLibrary? Library { get; }
    public bool IsValueType { get; }
    public WireMember[] Members { get; }

    /// <summary>The libraries the members' types come from, which must be announced before the class.</summary>
    public WireLibrary[] MemberLibraries { get; }

    public bool SameMembers(WireLayout other)
    {
        if (Members.Length != other.Members.Length) return false;
        for (var i = 0; i < Members.Length; i++)
            if (Members[i].Name != other.Members[i].Name || Members[i].Type != other.Members[i].Type) return false;
        return true;
    }
}
