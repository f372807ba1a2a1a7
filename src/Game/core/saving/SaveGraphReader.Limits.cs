using System.Formats.Nrbf;
using System.Globalization;
using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

// What a file may ask of the reader. A small file can describe a huge store: one shared record referred to from
// thousands of places, lists that claim millions of slots, records nested inside records. Each limit below is far
// beyond any store the game can build (a store packed with furniture and boxes is some 100 KB and a few thousand
// records), and each is checked before anything is built from the file, so a hostile file is refused in
// milliseconds with the reason.
internal static partial class SaveGraphReader
{
    /// <summary>The largest file read at all; a larger one is refused before a byte is decoded.</summary>
    public const long MaxFileBytes = 1L << 20;

    /// <summary>The most records a file may hold.</summary>
    public const int MaxRecords = 100_000;

    /// <summary>The most records and list slots the file may stand for once every shared reference is followed.</summary>
    public const long MaxElements = 200_000;

    /// <summary>The deepest records may lie inside one another (a save's own records go seven deep).</summary>
    public const int MaxDepth = 16;

    /// <summary>Every type a save holds, by full name and library, in any position.</summary>
    private static readonly HashSet<(string Type, string Library)> ExpectedTypes = BuildExpectedTypes();

    private static HashSet<(string, string)> BuildExpectedTypes()
    {
        string[] listed = [nameof(FurnitureData), nameof(BoxData), nameof(FurnitureBoxData), nameof(CustomPrice), nameof(EmployeeData),
            nameof(Bill), nameof(Loan), nameof(CleanableData), nameof(ShelfData), nameof(RackData)];
        string[] single = [nameof(GameData), nameof(SummaryData), nameof(MissionData), nameof(Location), nameof(Orientation),
            nameof(EmployeeType), nameof(BillType), nameof(BillStatus)];
        var game = WireLibrary.Game.FullName;
        var types = new HashSet<(string, string)>
        {
            (Int32SetName, WireLibrary.SystemCore.FullName),
            (Int32ComparerName, CoreLibrary),
            (Int32ListName, CoreLibrary),
            ("System.Int32[]", CoreLibrary),
            ("System.String", CoreLibrary),
        };
        foreach (var name in single) types.Add((Ours(name), game));
        foreach (var name in listed)
        {
            types.Add((Ours(name), game));
            types.Add((Ours(name) + "[]", game));
            types.Add((ListOf(Ours(name)), CoreLibrary));
        }
        return types;
    }

    /// <summary>The stream's bytes, or a refusal when there are more than a save can have.</summary>
    private static Stream Bounded(Stream stream)
    {
        if (stream.CanSeek)
        {
            var length = stream.Length - stream.Position;
            if (length > MaxFileBytes) throw TooLarge(length);
            return stream;
        }
        var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            copy.Write(buffer, 0, read);
            if (copy.Length > MaxFileBytes) throw TooLarge(copy.Length);
        }
        copy.Position = 0;
        return copy;
    }

    private static UnreadableSaveException TooLarge(long length) => new(string.Format(CultureInfo.InvariantCulture,
        "it is {0:N0} bytes, more than a save can be ({1:N0} bytes at most)", length, MaxFileBytes));

    /// <summary>
    /// Refuses the file unless every record in it is of a type we write, there are not too many, and the graph
    /// under <paramref name="root"/> neither nests too deep nor, with shared references followed, grows too large.
    /// Each record is visited once: the expanded size and depth of a shared record are worked out the first time.
    /// </summary>
    private static void CheckGraph(SerializationRecord root, IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records)
    {
        if (records.Count > MaxRecords)
            throw new UnreadableSaveException(string.Format(CultureInfo.InvariantCulture, "it holds {0:N0} records, more than a save can ({1:N0} at most)", records.Count, MaxRecords));
        foreach (var record in records.Values)
            // Library records name a library, not a type: the types that use one are checked themselves.
            if (record.RecordType != SerializationRecordType.BinaryLibrary) ExpectKnownType(record);

        var sizes = new Dictionary<SerializationRecord, (long Size, int Depth)>(ReferenceEqualityComparer.Instance);
        var onPath = new HashSet<SerializationRecord>(ReferenceEqualityComparer.Instance);
        // Depth first with a stack of our own rather than recursion: a hostile file may nest as deep as it likes.
        var path = new Stack<(SerializationRecord Record, List<SerializationRecord> Children, int Next)>();
        Enter(root);
        while (path.TryPop(out var frame))
        {
            if (frame.Next < frame.Children.Count)
            {
                var child = frame.Children[frame.Next];
                path.Push(frame with { Next = frame.Next + 1 });
                if (sizes.ContainsKey(child)) continue;
                if (onPath.Contains(child)) throw new UnreadableSaveException("a record in it contains itself");
                Enter(child);
                continue;
            }
            long size = 1 + SlotsOf(frame.Record);
            var depth = 1;
            foreach (var child in frame.Children)
            {
                var (childSize, childDepth) = sizes[child];
                size += childSize;
                depth = Math.Max(depth, childDepth + 1);
            }
            if (size > MaxElements)
                throw new UnreadableSaveException(string.Format(CultureInfo.InvariantCulture,
                    "its shared references stand for more than {0:N0} records and list entries", MaxElements));
            sizes[frame.Record] = (size, depth);
            onPath.Remove(frame.Record);
        }

        void Enter(SerializationRecord record)
        {
            ExpectKnownType(record);
            if (path.Count >= MaxDepth) throw new UnreadableSaveException($"its records lie more than {MaxDepth} deep inside one another");
            onPath.Add(record);
            path.Push((record, ChildrenOf(record), 0));
        }
    }

    private static void ExpectKnownType(SerializationRecord record)
    {
        var name = record.TypeName;
        var library = name.AssemblyName?.FullName ?? CoreLibrary;
        if (!ExpectedTypes.Contains((name.FullName, library)))
            throw new UnreadableSaveException($"it holds a {name.AssemblyQualifiedName}, which no save holds");
    }

    /// <summary>The records a record refers to or holds inline, once each.</summary>
    private static List<SerializationRecord> ChildrenOf(SerializationRecord record)
    {
        var children = new List<SerializationRecord>();
        switch (record)
        {
            case ClassRecord c:
                foreach (var member in c.MemberNames)
                    if (c.GetRawValue(member) is SerializationRecord child) children.Add(child);
                break;
            case SZArrayRecord<SerializationRecord> array:
                // Its slots were counted against the limit before they are listed.
                if (array.Length > MaxElements)
                    throw new UnreadableSaveException(string.Format(CultureInfo.InvariantCulture, "a list in it claims {0:N0} entries", array.Length));
                foreach (var element in array.GetArray())
                    if (element is not null) children.Add(element);
                break;
            case ArrayRecord { Rank: not 1 }:
                throw new UnreadableSaveException("it holds an array of more than one dimension");
        }
        // A record listed twice counts twice: reading follows every reference.
        return children;
    }

    /// <summary>The slots an array record holds (null ones too), which reading it allocates.</summary>
    private static long SlotsOf(SerializationRecord record) => record is ArrayRecord array ? Slots(array) : 0;

    private static long Slots(ArrayRecord array)
    {
        long slots = 1;
        foreach (var length in array.Lengths) slots *= length;
        return slots;
    }
}
