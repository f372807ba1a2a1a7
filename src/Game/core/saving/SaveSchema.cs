using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// What the file holds for each saved type, member by member in declaration order. One instance serves one write:
/// it shares the empty item array between empty lists of one element type, as the core library's lists do.
/// </summary>
internal sealed partial class SaveSchema
{
    private static readonly object Int32ComparerToken = new();
    private readonly Dictionary<string, object> emptyItems = new(StringComparer.Ordinal);

    public object Describe(object value) => value switch
    {
        GameData g => Describe(g),
        SummaryData s => Class(SummaryDataName,
            Int32(nameof(s.TotalCustomers), s.TotalCustomers),
            Money(nameof(s.PreviousBalance), s.PreviousBalance),
            Money(nameof(s.TotalRevenues), s.TotalRevenues),
            Money(nameof(s.TotalSpending), s.TotalSpending)),
        MissionData m => Class(MissionDataName,
            Int32(nameof(m.MissionID), m.MissionID),
            Int32(nameof(m.Progress), m.Progress),
            Bool(nameof(m.IsComplete), m.IsComplete)),
        Location l => Struct(LocationName,
            Float(nameof(l.X), l.X), Float(nameof(l.Y), l.Y), Float(nameof(l.Z), l.Z)),
        Orientation o => Struct(OrientationName,
            Float(nameof(o.X), o.X), Float(nameof(o.Y), o.Y), Float(nameof(o.Z), o.Z), Float(nameof(o.W), o.W)),
        EmployeeType e => EnumValue(EmployeeTypeName, (int)e),
        BillType t => EnumValue(BillTypeName, (int)t),
        BillStatus s => EnumValue(BillStatusName, (int)s),
        HashSet<int> set => Describe(set),
        List<int> list => Describe(list),
        WireClassArray or WireInt32Array => value,
        _ => DescribeRecord(value),
    };

    private WireObject Describe(GameData g) => Class(GameDataName,
        Text(nameof(g.StoreName), g.StoreName),
        Text(nameof(g.NameColor), g.NameColor),
        Money(nameof(g.PlayerMoney), g.PlayerMoney),
        Int32(nameof(g.CurrentLevel), g.CurrentLevel),
        Int32(nameof(g.CurrentExperience), g.CurrentExperience),
        ListMember(nameof(g.SavedFurnitures), nameof(FurnitureData), g.SavedFurnitures),
        ListMember(nameof(g.SavedBoxes), nameof(BoxData), g.SavedBoxes),
        ListMember(nameof(g.SavedFurnitureBoxes), nameof(FurnitureBoxData), g.SavedFurnitureBoxes),
        ListMember(nameof(g.CustomPrices), nameof(CustomPrice), g.CustomPrices),
        Money(nameof(g.PendingOrdersValue), g.PendingOrdersValue),
        Money(nameof(g.UnpaidProductsValue), g.UnpaidProductsValue),
        SetMember(nameof(g.LicensedProducts), g.LicensedProducts),
        SetMember(nameof(g.OwnedLicenses), g.OwnedLicenses),
        Int32(nameof(g.ExpansionLevel), g.ExpansionLevel),
        Bool(nameof(g.IsWarehouseUnlocked), g.IsWarehouseUnlocked),
        Int32(nameof(g.TotalDays), g.TotalDays),
        Int32(nameof(g.TotalMinutes), g.TotalMinutes),
        Reference(nameof(g.CurrentSummary), SummaryDataName, g.CurrentSummary),
        Reference(nameof(g.CurrentMission), MissionDataName, g.CurrentMission),
        ListMember(nameof(g.HiredEmployees), nameof(EmployeeData), g.HiredEmployees),
        new WireMember(Property(nameof(g.LastSaved)), MemberType.DateTime, g.LastSaved),
        new WireMember(Property(nameof(g.TotalPlaytime)), MemberType.TimeSpan, g.TotalPlaytime),
        ListMember(nameof(g.Bills), nameof(Bill), g.Bills),
        ListMember(nameof(g.Loans), nameof(Loan), g.Loans),
        ListMember(nameof(g.SavedCleanables), nameof(CleanableData), g.SavedCleanables));

    private WireObject Describe(HashSet<int> set)
    {
        // The set's own serialisation: its bucket count, and its elements only once it has allocated buckets.
        var capacity = set.EnsureCapacity(0);
        var members = new List<WireMember>
        {
            WireMember.Int32("Version", 0),
            new("Comparer", MemberType.Class(Int32ComparerName, null), Int32ComparerToken),
            WireMember.Int32("Capacity", capacity),
        };
        if (capacity > 0) members.Add(new("Elements", MemberType.Int32Array, new WireInt32Array(set.ToArray())));
        return new WireObject(Int32SetName, WireLibrary.SystemCore, false, members);
    }

    private WireObject Describe(List<int> list)
    {
        var items = new int[list.Capacity];
        list.CopyTo(items);
        var array = list.Capacity == 0 ? SharedEmpty(Int32ListName, () => new WireInt32Array([])) : new WireInt32Array(items);
        return ListObject(Int32ListName, MemberType.Int32Array, array, list.Count);
    }

    private WireObject DescribeList<T>(List<T> list, string elementType) where T : class
    {
        var name = Ours(elementType);
        var items = new object?[list.Capacity];
        for (var i = 0; i < list.Count; i++) items[i] = list[i];
        var array = list.Capacity == 0 ? SharedEmpty(name, () => new WireClassArray(name, WireLibrary.Game, [])) : new WireClassArray(name, WireLibrary.Game, items);
        return ListObject(ListOf(name), MemberType.Class(name + "[]", WireLibrary.Game), array, list.Count);
    }

    private static WireObject ListObject(string typeName, MemberType itemsType, object items, int size) => new(typeName, null, false,
    [
        new("_items", itemsType, items),
        WireMember.Int32("_size", size),
        WireMember.Int32("_version", 0),
    ]);

    private object SharedEmpty(string key, Func<object> create)
    {
        if (!emptyItems.TryGetValue(key, out var array)) emptyItems[key] = array = create();
        return array;
    }

    private static WireObject Class(string name, params WireMember[] members) => new(name, WireLibrary.Game, false, members);
    private static WireObject Struct(string name, params WireMember[] members) => new(name, WireLibrary.Game, true, members);
    private static WireObject EnumValue(string name, int value) => new(name, WireLibrary.Game, true, [WireMember.Int32("value__", value)]);

    private static WireMember Text(string property, string? value) => new(Property(property), MemberType.String, value);
    private static WireMember Money(string property, decimal value) => WireMember.Decimal(Property(property), value);
    private static WireMember Int32(string property, int value) => WireMember.Int32(Property(property), value);
    private static WireMember Bool(string property, bool value) => WireMember.Boolean(Property(property), value);
    private static WireMember Float(string property, float value) => WireMember.Single(Property(property), value);
    private static WireMember Reference(string property, string typeName, object? value) => new(Property(property), MemberType.Class(typeName, WireLibrary.Game), value);
    private static WireMember SetMember(string property, HashSet<int>? value) => new(Property(property), MemberType.Class(Int32SetName, WireLibrary.SystemCore), value);
    private static WireMember ListMember(string property, string elementType, object? list) =>
        new(Property(property), MemberType.Class(ListOf(Ours(elementType)), null), list);
}
