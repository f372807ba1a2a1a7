using System.Globalization;
using System.Text;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Writes the individual records of the .NET remoting binary format (MS-NRBF), little-endian, strings as
/// 7-bit-length-prefixed UTF-8. Which records to write, and in what order, is <see cref="SaveGraphWriter"/>'s business.
/// </summary>
internal sealed class NrbfRecordWriter(Stream stream, IReadOnlyDictionary<WireLibrary, int> libraryIds) : IDisposable
{
    // As the formatter's own writer: a lone surrogate in a name becomes U+FFFD rather than failing the save.
    private readonly BinaryWriter output = new(stream, new UTF8Encoding(false, false), leaveOpen: true);

    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
    }

    public void Header(int rootId)
    {
        Record(RecordType.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1); // header id
        output.Write(1); // major version
        output.Write(0); // minor version
    }

    public void Library(int id, string name)
    {
        Record(RecordType.BinaryLibrary);
        output.Write(id);
        output.Write(name);
    }

    /// <summary>A class record that states its members' names and types; its values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, string typeName, IReadOnlyList<WireMember> members, int? libraryId)
    {
        Record(libraryId is null ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes);
        output.Write(objectId);
        output.Write(typeName);
        output.Write(members.Count);
        foreach (var m in members) output.Write(m.Name);
        foreach (var m in members) output.Write((byte)m.Type.Binary);
        foreach (var m in members) AdditionalInfo(m.Type);
        if (libraryId is { } id) output.Write(id);
    }

    /// <summary>A class record that reuses the member list of an earlier record of the same class.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Record(RecordType.ClassWithId);
        output.Write(objectId);
        output.Write(metadataId);
    }

    public void String(int objectId, string value)
    {
        Record(RecordType.BinaryObjectString);
        output.Write(objectId);
        output.Write(value);
    }

    public void Reference(int id)
    {
        Record(RecordType.MemberReference);
        output.Write(id);
    }

    /// <summary>A run of <paramref name="count"/> nulls in as few records as the format allows.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Record(RecordType.ObjectNull);
        }
        else if (count < 256)
        {
            Record(RecordType.ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else
        {
            Record(RecordType.ObjectNullMultiple);
            output.Write(count);
        }
    }

    public void ClassArray(int objectId, int length, string elementTypeName, int? libraryId)
    {
        Record(RecordType.BinaryArray);
        output.Write(objectId);
        output.Write((byte)0); // single, zero-based
        output.Write(1); // rank
        output.Write(length);
        output.Write((byte)(libraryId is null ? BinaryType.SystemClass : BinaryType.Class));
        output.Write(elementTypeName);
        if (libraryId is { } id) output.Write(id);
    }

    /// <summary>A list's item array: as long as its capacity, the slots past its count zero.</summary>
    public void Int32Array(int objectId, List<int> list)
    {
        Int32ArrayHeader(objectId, list.Capacity);
        foreach (var v in list) output.Write(v);
        for (var i = list.Count; i < list.Capacity; i++) output.Write(0);
    }

    /// <summary>A set's elements, in the set's order.</summary>
    public void Int32Array(int objectId, HashSet<int> set)
    {
        Int32ArrayHeader(objectId, set.Count);
        foreach (var v in set) output.Write(v);
    }

    private void Int32ArrayHeader(int objectId, int length)
    {
        Record(RecordType.ArraySinglePrimitive);
        output.Write(objectId);
        output.Write(length);
        output.Write((byte)PrimitiveType.Int32);
    }

    public void Int32(int value) => output.Write(value);
    public void Int64(long value) => output.Write(value);
    public void Boolean(bool value) => output.Write(value);
    public void Single(float value) => output.Write(value);

    /// <summary>A primitive member value, inline and without a record header.</summary>
    public void Primitive(in WireMember member)
    {
        var bits = member.Bits;
        switch (member.Type.Primitive)
        {
            case PrimitiveType.Boolean: output.Write(bits != 0); break;
            case PrimitiveType.Int32: output.Write((int)bits); break;
            case PrimitiveType.Single: output.Write((int)bits); break;
            case PrimitiveType.Int64:
            case PrimitiveType.TimeSpan:
            case PrimitiveType.DateTime: output.Write(bits); break;
            case PrimitiveType.Decimal: Decimal(member.Money); break;
            default: throw new ArgumentOutOfRangeException(nameof(member), member.Type.Primitive, "Not a primitive our records use.");
        }
    }

    // The format keeps a decimal as its invariant text, which also keeps its scale ("3.1250"): a length-prefixed
    // string, written here without making one (the text is ASCII, so its UTF-8 bytes are its characters).
    public void Decimal(decimal value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        Span<byte> bytes = stackalloc byte[32];
        for (var i = 0; i < length; i++) bytes[i] = (byte)text[i];
        output.Write7BitEncodedInt(length);
        output.Write(bytes[..length]);
    }

    public void MessageEnd() => Record(RecordType.MessageEnd);

    public void Dispose() => output.Dispose();

    /// <summary>The ticks of the wall-clock time in the low 62 bits and the kind (1 UTC, 2 local) in the top two.</summary>
    public static long DateTimeBits(DateTime value) => (long)((ulong)value.Ticks | ((ulong)value.Kind << 62));

    private void Record(RecordType type) => output.Write((byte)type);

    private void AdditionalInfo(MemberType type)
    {
        switch (type.Binary)
        {
            case BinaryType.Primitive:
            case BinaryType.PrimitiveArray:
                output.Write((byte)type.Primitive);
                break;
            case BinaryType.SystemClass:
                output.Write(type.ClassName!);
                break;
            case BinaryType.Class:
                output.Write(type.ClassName!);
                output.Write(libraryIds[type.Library!]);
                break;
        }
    }
}
