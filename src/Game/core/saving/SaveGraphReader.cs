/*
 * Loads a store in two stages: the stream is decoded and its graph checked, then ReadGameData
 * walks down from the root and builds the objects. Read wraps each stage separately, so whichever
 * one fails, the caller gets an UnreadableSaveException with a fitting message. ReadList,
 * ReadInt32List and ReadSet unpack the platform's own collections from their internal members, and
 * Size keeps a list's count within its array. Expect guards every record that these methods read.
 */
using System.Formats.Nrbf;
using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Reads a save file through the format decoder, which never loads a type: each record's type and library name
/// is checked against the names we write before any member is read, and anything else makes the file unreadable.
/// </summary>
internal static partial class SaveGraphReader
{
    /// <summary>The record under <paramref name="stream"/>'s root, or <see cref="UnreadableSaveException"/> saying why not.</summary>
    public static GameData Read(Stream stream)
    {
        ClassRecord root;
        try
        {
            // The decoder returns the root and also fills records with the records it found, which
            // CheckGraph needs below. With leaveOpen it does not close the stream it is given.
            var decoded = NrbfDecoder.Decode(Bounded(stream), out var records, new PayloadOptions(), leaveOpen: true);
            // A well-formed file may have an array or a string as its root; the cast then gives
            // null and the file is refused.
            root = decoded as ClassRecord ?? throw new UnreadableSaveException("it does not hold a store");
            CheckGraph(root, records);
        }
        catch (EndOfStreamException e)
        {
            // This handler must come before the general one, whose filter also accepts
            // EndOfStreamException and would report a cut-off file as not being a save at all.
            throw new UnreadableSaveException("the file ends too early (it was cut short)", e);
        }
        catch (Exception e) when (e is not UnreadableSaveException)
        {
            throw new UnreadableSaveException($"it is not a save file ({e.Message})", e);
        }

        try
        {
            return ReadGameData(root);
        }
        // The decoder resolves references and values lazily, so a damaged file can fail in any member read.
        catch (Exception e) when (e is not UnreadableSaveException)
        {
            // A refusal raised by Expect or Size passes the filter untouched and keeps its more
            // precise message; other failures, such as an absent member, are wrapped here with the
            // cause attached.
            throw new UnreadableSaveException($"its contents do not match a save ({e.Message})", e);
        }
    }

    /// <summary>
    /// Null and absent are treated differently: a null text, list or set gets a default, while a
    /// member missing from the record throws. CurrentSummary and CurrentMission are the two that
    /// stay null.
    /// </summary>
    private static GameData ReadGameData(ClassRecord r)
    {
        Expect(r, GameDataName);
        return new GameData
        {
            StoreName = r.GetString(Property(nameof(GameData.StoreName))) ?? "",
            NameColor = r.GetString(Property(nameof(GameData.NameColor))) ?? "#FFFFFF",
            PlayerMoney = r.GetDecimal(Property(nameof(GameData.PlayerMoney))),
            CurrentLevel = r.GetInt32(Property(nameof(GameData.CurrentLevel))),
            CurrentExperience = r.GetInt32(Property(nameof(GameData.CurrentExperience))),
            SavedFurnitures = ReadList(r, nameof(GameData.SavedFurnitures), nameof(FurnitureData), ReadFurniture) ?? new(),
            SavedBoxes = ReadList(r, nameof(GameData.SavedBoxes), nameof(BoxData), ReadBox) ?? new(),
            SavedFurnitureBoxes = ReadList(r, nameof(GameData.SavedFurnitureBoxes), nameof(FurnitureBoxData), ReadFurnitureBox) ?? new(),
            CustomPrices = ReadList(r, nameof(GameData.CustomPrices), nameof(CustomPrice), ReadCustomPrice) ?? new(),
            PendingOrdersValue = r.GetDecimal(Property(nameof(GameData.PendingOrdersValue))),
            UnpaidProductsValue = r.GetDecimal(Property(nameof(GameData.UnpaidProductsValue))),
            LicensedProducts = ReadSet(r.GetClassRecord(Property(nameof(GameData.LicensedProducts)))),
            OwnedLicenses = ReadSet(r.GetClassRecord(Property(nameof(GameData.OwnedLicenses)))),
            ExpansionLevel = r.GetInt32(Property(nameof(GameData.ExpansionLevel))),
            IsWarehouseUnlocked = r.GetBoolean(Property(nameof(GameData.IsWarehouseUnlocked))),
            TotalDays = r.GetInt32(Property(nameof(GameData.TotalDays))),
            TotalMinutes = r.GetInt32(Property(nameof(GameData.TotalMinutes))),
            CurrentSummary = ReadSummary(r.GetClassRecord(Property(nameof(GameData.CurrentSummary)))),
            CurrentMission = ReadMission(r.GetClassRecord(Property(nameof(GameData.CurrentMission)))),
            HiredEmployees = ReadList(r, nameof(GameData.HiredEmployees), nameof(EmployeeData), ReadEmployee) ?? new(),
            LastSaved = r.GetDateTime(Property(nameof(GameData.LastSaved))),
            TotalPlaytime = r.GetTimeSpan(Property(nameof(GameData.TotalPlaytime))),
            Bills = ReadList(r, nameof(GameData.Bills), nameof(Bill), ReadBill) ?? new(),
            Loans = ReadList(r, nameof(GameData.Loans), nameof(Loan), ReadLoan) ?? new(),
            SavedCleanables = ReadList(r, nameof(GameData.SavedCleanables), nameof(CleanableData), ReadCleanable) ?? new(),
        };
    }

    /// <summary>A list of our records, or null when the member holds none.</summary>
    private static List<T>? ReadList<T>(ClassRecord owner, string property, string elementType, Func<ClassRecord, T> read)
    {
        var list = owner.GetClassRecord(Property(property));
        if (list is null) return null;
        // The list itself is a platform type, so the core library is named here; the element type
        // inside it is still one of ours.
        Expect(list, ListOf(Ours(elementType)), CoreLibrary);
        // A null array gets past the cast and fails at items.Length on the next line, which Read
        // reports as unreadable contents.
        var items = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        // The count is checked before GetArray builds the array and before the loop indexes it.
        // With room for 4 and a size of 3, entries 0 to 2 are read, the last is ignored as spare,
        // and the result has a capacity of 4.
        var size = Size(list, items.Length);
        var records = items.GetArray();
        // The list keeps the room the file gave it, so writing it again gives the same file.
        var result = new List<T>(records.Length);
        for (var i = 0; i < size; i++)
        {
            // Null is accepted only in the spare room after the counted entries; inside the count,
            // a null or anything but a class record refuses the file.
            var element = records[i] as ClassRecord ?? throw new UnreadableSaveException($"an entry of {property} is missing");
            result.Add(read(element));
        }
        return result;
    }

    private static List<int> ReadInt32List(ClassRecord? list)
    {
        // A null list becomes an empty one here, whereas ReadList returns null and leaves that
        // choice to its caller.
        if (list is null) return new();
        Expect(list, Int32ListName, CoreLibrary);
        var items = (SZArrayRecord<int>)list.GetArrayRecord("_items")!;
        var size = Size(list, items.Length);
        var values = items.GetArray();
        // Sized to the whole array so the capacity survives; adding at most that many values never
        // makes the list grow.
        var result = new List<int>(values.Length);
        for (var i = 0; i < size; i++) result.Add(values[i]);
        return result;
    }

    private static HashSet<int> ReadSet(ClassRecord? set)
    {
        if (set is null) return new();
        Expect(set, Int32SetName, WireLibrary.SystemCore.FullName);
        // The comparer is checked but not carried over: the new set uses the default comparison
        // for integers. A null comparer is accepted.
        if (set.GetClassRecord("Comparer") is { } comparer) Expect(comparer, Int32ComparerName, CoreLibrary);
        // A set that has never held storage is serialized without Elements, and asking for an
        // absent member throws, so its presence is tested first.
        if (!set.HasMember("Elements")) return new();
        var elements = (SZArrayRecord<int>?)set.GetArrayRecord("Elements");
        // Adding a value twice has no effect, so stored elements 3, 5, 3 give a set of two.
        var result = new HashSet<int>();
        if (elements is not null)
            foreach (var id in elements.GetArray()) result.Add(id);
        return result;
    }

    private static int Size(ClassRecord list, int capacity)
    {
        var size = list.GetInt32("_size");
        // Zero and the full capacity are both allowed: with room for 4, sizes 0 to 4 pass, while
        // -1 and 5 are refused.
        if (size < 0 || size > capacity) throw new UnreadableSaveException($"a list claims {size} entries but has room for {capacity}");
        return size;
    }

    /// <summary>Refuses a record whose type, or whose library, is not the one we write there.</summary>
    private static void Expect(ClassRecord record, string typeName, string library = "")
    {
        var name = record.TypeName;
        var actualLibrary = name.AssemblyName?.FullName ?? "";
        // Leaving the library out means the game's own, so callers name one only for platform
        // types.
        var expectedLibrary = library.Length == 0 ? WireLibrary.Game.FullName : library;
        if (name.FullName != typeName || !SameLibrary(actualLibrary, expectedLibrary))
            throw new UnreadableSaveException($"it holds a {name.AssemblyQualifiedName} where a {typeName} belongs");
    }

    /// <summary>
    /// Names must match character for character, so a differing version within the name is a
    /// mismatch. An unnamed library passes only where the core library is expected, never for a
    /// game type.
    /// </summary>
    private static bool SameLibrary(string actual, string expected) =>
        string.Equals(actual, expected, StringComparison.Ordinal)
        // The decoder may leave the core library unnamed.
        || (expected == CoreLibrary && actual.Length == 0);
}
