/*
 * Turns the objects of a save into calls on a SaveGraphWriter. Write picks a case by the object's
 * runtime type and emits a layout, then the member values in the layout's order. Members that are
 * objects go to Reference and are written by a Write call of their own, while structs and enums
 * are written in place with Inline. Item arrays, set elements and the comparer are not reachable
 * as objects, so small private wrappers and a token stand for them in the graph. Layouts are
 * static and shared, but the table of empty arrays belongs to one instance.
 */
using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// What the file holds for each saved type, member by member in declaration order: each type's layout (its name and
/// its members' names and types) is made once, and an object's values are handed straight to the writer, so saving
/// boxes nothing and builds no list of members. One instance serves one write: it shares the empty item array between
/// empty lists of one element type, as the core library's lists do.
/// </summary>
internal sealed partial class SaveSchema
{
    /// <summary>
    /// Stands for the comparer that both sets of a save refer to. Being one static object, it gives
    /// each set the same reference, and Write recognises it by identity because a plain object has
    /// no type to match on.
    /// </summary>
    private static readonly object Int32ComparerToken = new();
    /// <summary>
    /// Keyed by element type, with Int32ListName for integer lists, so two racks whose Quantities
    /// have no room share one array, while an empty box list and an empty bill list do not.
    /// </summary>
    private readonly Dictionary<string, object> emptyItems = new(StringComparer.Ordinal);

    /// <summary>
    /// The order here is the order in which the private Write for GameData emits its values; change
    /// both together.
    /// </summary>
    private static readonly WireLayout GameDataLayout = Class(GameDataName,
        Text(nameof(GameData.StoreName)),
        Text(nameof(GameData.NameColor)),
        Money(nameof(GameData.PlayerMoney)),
        Int32(nameof(GameData.CurrentLevel)),
        Int32(nameof(GameData.CurrentExperience)),
        ListMember(nameof(GameData.SavedFurnitures), nameof(FurnitureData)),
        ListMember(nameof(GameData.SavedBoxes), nameof(BoxData)),
        ListMember(nameof(GameData.SavedFurnitureBoxes), nameof(FurnitureBoxData)),
        ListMember(nameof(GameData.CustomPrices), nameof(CustomPrice)),
        Money(nameof(GameData.PendingOrdersValue)),
        Money(nameof(GameData.UnpaidProductsValue)),
        SetMember(nameof(GameData.LicensedProducts)),
        SetMember(nameof(GameData.OwnedLicenses)),
        Int32(nameof(GameData.ExpansionLevel)),
        Bool(nameof(GameData.IsWarehouseUnlocked)),
        Int32(nameof(GameData.TotalDays)),
        Int32(nameof(GameData.TotalMinutes)),
        Reference(nameof(GameData.CurrentSummary), SummaryDataName),
        Reference(nameof(GameData.CurrentMission), MissionDataName),
        ListMember(nameof(GameData.HiredEmployees), nameof(EmployeeData)),
        new WireMember(Property(nameof(GameData.LastSaved)), MemberType.DateTime, null),
        new WireMember(Property(nameof(GameData.TotalPlaytime)), MemberType.TimeSpan, null),
        ListMember(nameof(GameData.Bills), nameof(Bill)),
        ListMember(nameof(GameData.Loans), nameof(Loan)),
        ListMember(nameof(GameData.SavedCleanables), nameof(CleanableData)));

    private static readonly WireLayout SummaryLayout = Class(SummaryDataName,
        Int32(nameof(SummaryData.TotalCustomers)),
        Money(nameof(SummaryData.PreviousBalance)),
        Money(nameof(SummaryData.TotalRevenues)),
        Money(nameof(SummaryData.TotalSpending)));

    private static readonly WireLayout MissionLayout = Class(MissionDataName,
        Int32(nameof(MissionData.MissionID)),
        Int32(nameof(MissionData.Progress)),
        Bool(nameof(MissionData.IsComplete)));

    /// <summary>
    /// Struct sets the layout's third argument to true. Layouts marked so are written with Inline,
    /// the others with Object.
    /// </summary>
    private static readonly WireLayout LocationLayout = Struct(LocationName,
        Float(nameof(Location.X)), Float(nameof(Location.Y)), Float(nameof(Location.Z)));

    private static readonly WireLayout OrientationLayout = Struct(OrientationName,
        Float(nameof(Orientation.X)), Float(nameof(Orientation.Y)), Float(nameof(Orientation.Z)), Float(nameof(Orientation.W)));

    /// <summary>
    /// These hold only the number behind the enum; the type name is what tells the three apart.
    /// </summary>
    private static readonly WireLayout EmployeeTypeLayout = EnumLayout(EmployeeTypeName);
    private static readonly WireLayout BillTypeLayout = EnumLayout(BillTypeName);
    private static readonly WireLayout BillStatusLayout = EnumLayout(BillStatusName);

    // The set's own serialisation: its bucket count, and its elements only once it has allocated buckets.
    private static readonly WireLayout EmptySetLayout = new(Int32SetName, WireLibrary.SystemCore, false,
    [
        new("Version", MemberType.Int32, null),
        new("Comparer", MemberType.Class(Int32ComparerName, null), null),
        new("Capacity", MemberType.Int32, null),
    ]);

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below EmptySetLayout,
    /// whose Members it copies before adding the fourth.
    /// </summary>
    private static readonly WireLayout SetLayout = new(Int32SetName, WireLibrary.SystemCore, false,
        [.. EmptySetLayout.Members, new("Elements", MemberType.Int32Array, null)]);

    /// <summary>
    /// The comparer has no members, so its case in Write gives this layout and no values.
    /// </summary>
    private static readonly WireLayout ComparerLayout = new(Int32ComparerName, null, false, []);
    private static readonly WireLayout Int32ListLayout = ListLayout(Int32ListName, MemberType.Int32Array);

    /// <summary>Writes one object (the root, a record, a list, an array) with <paramref name="w"/>.</summary>
    public void Write(object value, SaveGraphWriter w)
    {
        // The calls for GameData and HashSet<int> bind to the private overloads by their static
        // type. Without those overloads they would bind to this method again and never end.
        switch (value)
        {
            case GameData g: Write(g, w); break;
            case SummaryData s:
                w.Object(SummaryLayout);
                w.Int32(s.TotalCustomers);
                w.Decimal(s.PreviousBalance);
                w.Decimal(s.TotalRevenues);
                w.Decimal(s.TotalSpending);
                break;
            case MissionData m:
                w.Object(MissionLayout);
                w.Int32(m.MissionID);
                w.Int32(m.Progress);
                w.Boolean(m.IsComplete);
                break;
            case HashSet<int> set: Write(set, w); break;
            case List<int> list:
                w.Object(Int32ListLayout);
                // The test is on capacity, not count: a list that was emptied but kept its room
                // still gets an array of its own.
                w.Reference(list.Capacity == 0 ? SharedEmpty(Int32ListName, static () => new Int32Items(new List<int>())) : new Int32Items(list));
                w.Int32(list.Count);
                // The _version member: the list's private change counter is not read, and a
                // constant keeps equal lists equal in the file.
                w.Int32(0);
                break;
            case Int32Items items: w.Int32Array(items.List); break;
            case SetElements elements: w.Int32Array(elements.Set); break;
            case RecordItems items: WriteItems(items, w); break;
            // Has to come before the default case, since WriteRecord does not know the token and
            // would throw.
            case var _ when ReferenceEquals(value, Int32ComparerToken): w.Object(ComparerLayout); break;
            default: WriteRecord(value, w); break;
        }
    }

    private void Write(GameData g, SaveGraphWriter w)
    {
        w.Object(GameDataLayout);
        w.Text(g.StoreName);
        w.Text(g.NameColor);
        w.Decimal(g.PlayerMoney);
        w.Int32(g.CurrentLevel);
        w.Int32(g.CurrentExperience);
        w.Reference(g.SavedFurnitures);
        w.Reference(g.SavedBoxes);
        w.Reference(g.SavedFurnitureBoxes);
        w.Reference(g.CustomPrices);
        w.Decimal(g.PendingOrdersValue);
        w.Decimal(g.UnpaidProductsValue);
        w.Reference(g.LicensedProducts);
        w.Reference(g.OwnedLicenses);
        w.Int32(g.ExpansionLevel);
        w.Boolean(g.IsWarehouseUnlocked);
        w.Int32(g.TotalDays);
        w.Int32(g.TotalMinutes);
        w.Reference(g.CurrentSummary);
        w.Reference(g.CurrentMission);
        w.Reference(g.HiredEmployees);
        // The layout declares DateTime and TimeSpan, but both values go out as 64-bit integers:
        // the date as the bits DateTimeBits makes, the play time as ticks of 100 nanoseconds.
        w.Int64(NrbfRecordWriter.DateTimeBits(g.LastSaved));
        w.Int64(g.TotalPlaytime.Ticks);
        w.Reference(g.Bills);
        w.Reference(g.Loans);
        w.Reference(g.SavedCleanables);
    }

    private static void Write(HashSet<int> set, SaveGraphWriter w)
    {
        // Asking for room for 0 elements never grows the set; it only returns the present
        // capacity, which is 0 until buckets are allocated.
        var capacity = set.EnsureCapacity(0);
        // The choice must agree with the last line of this method: three values for
        // EmptySetLayout, four for SetLayout. A set that was filled and then cleared keeps its
        // buckets, so it takes SetLayout with no elements.
        w.Object(capacity > 0 ? SetLayout : EmptySetLayout);
        w.Int32(0);
        w.Reference(Int32ComparerToken);
        w.Int32(capacity);
        if (capacity > 0) w.Reference(new SetElements(set));
    }

    /// <summary>A list of records: its item array is an object of its own, as long as the list's capacity.</summary>
    private void WriteList<T>(List<T> list, string elementType, WireLayout layout, SaveGraphWriter w) where T : class
    {
        w.Object(layout);
        // A list of 3 records with capacity 4 gets a RecordItems of 4, and the next line writes 3
        // as its _size. Capacity is therefore part of the output, and resizing a list changes the
        // file.
        w.Reference(list.Capacity == 0 ? SharedEmpty(elementType, () => new RecordItems(elementType, new List<T>(), 0)) : new RecordItems(elementType, list, list.Capacity));
        w.Int32(list.Count);
        w.Int32(0);
    }

    private static void WriteItems(RecordItems items, SaveGraphWriter w)
    {
        var list = items.List;
        // The array is announced with its full length, so the elements and nulls that follow must
        // add up to it: for count 3 and capacity 4, three elements and one null.
        w.ClassArray(items.ElementTypeName, items.Capacity);
        for (var i = 0; i < list.Count; i++) w.Element(list[i]);
        w.Nulls(items.Capacity - list.Count);
    }

    private static void Place(Location l, SaveGraphWriter w)
    {
        // Inline gives the struct's layout without making it an object of its own, so the three
        // numbers belong to the record being written.
        w.Inline(LocationLayout);
        w.Single(l.X);
        w.Single(l.Y);
        w.Single(l.Z);
    }

    private static void Turn(Orientation o, SaveGraphWriter w)
    {
        w.Inline(OrientationLayout);
        w.Single(o.X);
        w.Single(o.Y);
        w.Single(o.Z);
        w.Single(o.W);
    }

    private static void EnumValue(WireLayout layout, int value, SaveGraphWriter w)
    {
        w.Inline(layout);
        w.Int32(value);
    }

    private object SharedEmpty(string key, Func<object> create)
    {
        // The factory runs only on the first request for a key; later calls return that same
        // object, which is what makes the empty lists share it.
        if (!emptyItems.TryGetValue(key, out var array)) emptyItems[key] = array = create();
        return array;
    }

    private static WireLayout Class(string name, params WireMember[] members) => new(name, WireLibrary.Game, false, members);
    private static WireLayout Struct(string name, params WireMember[] members) => new(name, WireLibrary.Game, true, members);
    /// <summary>
    /// value__ is the name .NET gives the field that holds an enum's number; Int32 fits the cast to
    /// int made by the callers of EnumValue.
    /// </summary>
    private static WireLayout EnumLayout(string name) => new(name, WireLibrary.Game, true, [new("value__", MemberType.Int32, null)]);

    /// <summary>
    /// These are the private fields of List&lt;T&gt;, in the order both list cases write them:
    /// array, count, version.
    /// </summary>
    private static WireLayout ListLayout(string typeName, MemberType itemsType) => new(typeName, null, false,
    [
        new("_items", itemsType, null),
        new("_size", MemberType.Int32, null),
        new("_version", MemberType.Int32, null),
    ]);

    /// <summary>
    /// The list type itself carries no library, but its array is declared under the game's, because
    /// the element type is one of the game's own.
    /// </summary>
    private static WireLayout RecordListLayout(string elementType) =>
        ListLayout(ListOf(Ours(elementType)), MemberType.Class(Ours(elementType) + "[]", WireLibrary.Game));

    private static WireMember Text(string property) => new(Property(property), MemberType.String, null);
    private static WireMember Money(string property) => new(Property(property), MemberType.Decimal, null);
    private static WireMember Int32(string property) => new(Property(property), MemberType.Int32, null);
    private static WireMember Bool(string property) => new(Property(property), MemberType.Boolean, null);
    private static WireMember Float(string property) => new(Property(property), MemberType.Single, null);
    private static WireMember Reference(string property, string typeName) => new(Property(property), MemberType.Class(typeName, WireLibrary.Game), null);
    private static WireMember SetMember(string property) => new(Property(property), MemberType.Class(Int32SetName, WireLibrary.SystemCore), null);
    private static WireMember ListMember(string property, string elementType) =>
        new(Property(property), MemberType.Class(ListOf(Ours(elementType)), null), null);

    /// <summary>The item array of a list of records, as an object of the graph (so it is numbered once).</summary>
    private sealed class RecordItems(string elementType, System.Collections.IList list, int capacity)
    {
        /// <summary>
        /// Qualified with Ours here, so callers pass the short type name, which is also the key for
        /// shared empty arrays.
        /// </summary>
        public string ElementTypeName { get; } = Ours(elementType);
        public System.Collections.IList List { get; } = list;
        public int Capacity { get; } = capacity;
    }

    /// <summary>The item array of a list of integers.</summary>
    private sealed class Int32Items(List<int> list)
    {
        public List<int> List { get; } = list;
    }

    /// <summary>The element array of a set of integers.</summary>
    private sealed class SetElements(HashSet<int> set)
    {
        public HashSet<int> Set { get; } = set;
    }
}
